/*
 * Drives the progress receiver by hand, without a real download, and looks at the LoadingManager
 * spawned into the game to see what the player would. The manager must be spawned before a
 * receiver starts, and frames must run before a change in what is shown can be judged.
 */
using Stowmere;
using Velmar.Assets;

namespace Velmar.Client.Tests.Assets;

/// <summary>The overlay's gauge, which a batch of downloads shows unless it fetches ahead behind a screen in use.</summary>
public sealed class DownloadGaugeTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_batch_begun_quietly_shows_nothing_and_hides_nothing_of_a_shown_one()
    {
        var loading = game.Spawn(new LoadingManager());
        var (shown, quiet) = (new AssetDownloadProgressReceiver(), new AssetDownloadProgressReceiver());
        var batch = new DownloadProgressData(TotalCount: 3, TotalSize: 30, DownloadedCount: 0, Progress: 0);

        shown.OnStart(DownloadMethod.Wait, batch);
        // Quietness covers the start alone: the scope is closed again by the time this batch
        // completes, and its completion must still leave the shown one up.
        using (AssetDownloadProgressReceiver.Quietly())
            quiet.OnStart(DownloadMethod.Wait, batch);
        quiet.OnComplete();
        game.Run(Wait.Seconds(1));
        Assert.True(loading.IsLoading);

        shown.OnComplete();
        game.Run(Wait.Seconds(1));
        Assert.False(loading.IsLoading);

        // Repeated with nothing else shown, since above the loud batch would have hidden a wrongly
        // shown quiet one.
        using (AssetDownloadProgressReceiver.Quietly())
            quiet.OnStart(DownloadMethod.Wait, batch);
        game.Run(Wait.Seconds(1));
        Assert.False(loading.IsLoading);
    }

    /// <summary>The gauge moves only as a file finishes: one file's to its share in percent, a batch's to its count.</summary>
    [Theory]
    [InlineData(1, 0, 0.5f, 0)]
    [InlineData(1, 0, 0.999f, 0)]
    [InlineData(1, 1, 1f, 100)]
    [InlineData(4, 0, 0.5f, 0)]
    [InlineData(4, 2, 0.6f, 2)]
    public void The_gauge_shows_a_files_share_or_a_batchs_count(int total, int done, float progress, int shown)
    {
        var loading = game.Spawn(new LoadingManager());
        var receiver = new AssetDownloadProgressReceiver();
        receiver.OnStart(DownloadMethod.Wait, new(total, 100, 0, 0));
        receiver.OnProgress(new(total, 100, 0, progress / 2));

        // Progress alone moves nothing: one file at 0.999 still shows 0, and a batch of four with
        // two done shows 2 whatever its 0.6 says.
        receiver.OnProgress(new(total, 100, done, progress));

        Assert.Equal(shown, loading.ShowResourceLoadingView().GaugeValue);
        receiver.OnComplete();
    }
}
