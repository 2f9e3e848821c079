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
        using (AssetDownloadProgressReceiver.Quietly())
            quiet.OnStart(DownloadMethod.Wait, batch);
        quiet.OnComplete();
        game.Run(Wait.Seconds(1));
        Assert.True(loading.IsLoading);

        shown.OnComplete();
        game.Run(Wait.Seconds(1));
        Assert.False(loading.IsLoading);

        using (AssetDownloadProgressReceiver.Quietly())
            quiet.OnStart(DownloadMethod.Wait, batch);
        game.Run(Wait.Seconds(1));
        Assert.False(loading.IsLoading);
    }
}
