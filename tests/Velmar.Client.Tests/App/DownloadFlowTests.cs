/*
 * Runs whole downloads against a test asset server whose Faults and Hold make chosen files fail,
 * stall or wait. A test starts a download without waiting for it, steps frames with Await until a
 * dialog shows, taps a button with Answer, and then lets game.Run finish the task or throw its
 * exception. Request counts on the server show what was fetched again, and the overlay, frame rate
 * and logged errors show what the download left behind.
 */
using Stowmere;
using Velmar.Client.Tests.Assets;
using Velmar.Defines;
using Velmar.Downloads;
using AppDownloader = Velmar.Assets.SimpleDownloader;

namespace Velmar.Client.Tests.App;

public sealed class DownloadFlowTests : AppTest
{
    [Fact]
    public void A_retry_fetches_only_the_files_that_failed()
    {
        var (good, flaky) = (Server.AddText("good"), Server.AddText("flaky"));
        Server.Faults[flaky.FileName] = TestAssetServer.Refuse;
        ScreenController.ApplyInGameFpsSetting(30);
        var download = Connect().DownloadCatalogItemsAsync([good, flaky]);

        Await("Download interrupted");
        // The in-game limit of 30 gives way to 60 while the download is open, and has to be back
        // at 30 once it ends.
        Assert.Equal(60, Screen.FrameRateLimit);
        // The fault must go before the answer, or the retry would be refused as well.
        Server.Faults.Clear();
        Answer("okButton");
        game.Run(download);

        // A refused file is asked for four times in a round, so the flaky one counts 4 + 1 = 5
        // requests, while the good one is not asked for again.
        Assert.Equal((1, 5, 30), (Server.RequestsFor(good), Server.RequestsFor(flaky), Screen.FrameRateLimit));
        AssertOverlayIsDown();
    }

    [Fact]
    public void After_three_retries_the_game_starts_over()
    {
        var dead = Server.AddText("dead");
        Server.Faults[dead.FileName] = TestAssetServer.Refuse;
        var download = Connect().DownloadImmediatelyAsync("dead");

        for (var retry = 0; retry < 3; retry++)
        {
            Await("Download interrupted");
            Answer("okButton");
        }

        Assert.Throws<AggregateDownloadFailedException>(() => game.Run(download));
        // The first round and three retries make four rounds of four requests each, so 16.
        Assert.Equal(16, Server.RequestsFor(dead));
        Assert.Equal(["Download error"], game.TakeErrors().Select(entry => entry.Message));
        Await("Something went wrong");
        Input.PressKey(Key.Back);
        game.StepUntil(() => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.Splash);
    }

    [Fact]
    public void Stalled_transfers_time_out_once_leave_no_file_and_the_one_queued_behind_them_has_its_own_time()
    {
        // These six take up all the places for running transfers, which is why the seventh file
        // has had no request after 59 seconds.
        CatalogItem[] stalled = [.. Enumerable.Range(0, 6).Select(number => Server.AddText($"stalled {number}"))];
        foreach (var item in stalled)
            Server.Faults[item.FileName] = TestAssetServer.Stall;
        var queued = Server.AddText("queued");
        var release = Server.Hold(queued);
        var manager = Connect();
        var download = manager.DownloadCatalogItemsAsync([.. stalled, queued]);
        // Waits in real time without stepping a frame, so that all six transfers are under way
        // before the game's seconds are counted.
        Assert.True(
            SpinWait.SpinUntil(() => stalled.All(item => Server.RequestsFor(item) > 0), TimeSpan.FromSeconds(30))
        );

        var hold = Background.HoldsClockFor;
        Background.HoldsClockFor = null;
        game.StepSeconds(59);
        Assert.False(dialogs.IsShow);
        Assert.Equal(0, Server.RequestsFor(queued));
        // Brings the total to 60.1 seconds, so the time limit must lie between 59 and 60.1.
        game.StepSeconds(1.1f);
        Assert.True(SpinWait.SpinUntil(() => Server.RequestsFor(queued) > 0, TimeSpan.FromSeconds(30)));
        // The queued file now stands 62.1 seconds after the start of the batch; it would have
        // timed out too if its time ran from there and not from its own start.
        game.StepSeconds(2);
        release.SetResult();
        Background.HoldsClockFor = hold;
        Await("Download interrupted");
        Answer("cancelButton");

        var error = Assert.Throws<AggregateDownloadFailedException>(() => game.Run(download));
        Assert.Equal(
            [.. stalled.Select(item => item.FileName)],
            error.AssetFileBrokenExceptions.Select(failure => failure.DownloadData!.Value.CatalogItem.FileName)
        );
        Assert.All(
            error.AssetFileBrokenExceptions,
            failure => Assert.Equal("The download timed out.", failure.Message)
        );
        // A timeout is not tried again within the round, unlike a refusal, which costs four
        // requests.
        Assert.All(stalled, item => Assert.Equal(1, Server.RequestsFor(item)));
        // Only the file that arrived whole is found on disk, although the batch as a whole failed.
        Assert.Equal([queued.FileName], game.Run(manager.CollectAllAssetFilesAsync()).Select(file => file.FileName));
        Assert.Equal(["Download error"], game.TakeErrors().Select(entry => entry.Message));
    }

    /// <summary>
    /// A file of the full download that fails is logged as an error and asks whether to try it again: a retry fetches
    /// that file again, and stopping ends the run.
    /// </summary>
    [Theory]
    [InlineData("okButton", true)]
    [InlineData("cancelButton", false)]
    public void A_failed_file_of_the_full_download_is_logged_and_offers_a_retry(string button, bool retries)
    {
        var file = Server.AddText("file");
        var manager = Connect();
        var batch = new Velmar.Tops.BatchDownloadConfirmationDialogModel { AssetManager = manager };
        // The calculation uses the connected manager, and only the download itself meets the
        // failing one.
        game.Run(batch.Calculation());
        var failing = new StubAssetManager(fails: true);
        batch.AssetManager = failing;
        var run = batch.BatchDownload();

        Await("The download failed.\nRetry?");
        Assert.Equal("Download Error The files are out of reach.", Assert.Single(game.TakeErrors()).Message);
        Assert.Equal(
            ["Download failed", "Retry", "Stop"],
            Texts.Where(text => text is "Download failed" or "Retry" or "Stop").Distinct().Order(StringComparer.Ordinal)
        );
        // The working manager goes back in before the button is tapped, so a retry reaches the
        // server and the stub's list stays at one request.
        batch.AssetManager = manager;
        Answer(button);

        Assert.Equal(["download file"], failing.Requests);
        if (retries)
        {
            Await("All data has been downloaded.");
            Assert.Equal(1, Server.RequestsFor(file));
        }
        else
        {
            game.Run(run);
            Assert.Equal(0, Server.RequestsFor(file));
            AssertOverlayIsDown();
        }
    }

    [Theory]
    [InlineData(long.MaxValue / 2, "Not enough space")]
    [InlineData(AppDownloader.DataSizeThreshold, "95.37 MB")]
    public void A_batch_that_does_not_fit_or_is_declined_is_cancelled(long size, string question)
    {
        // The content is a single byte; the checks go by the size that the catalogue declares, so
        // no large file is needed. The second case sits exactly on the threshold and is already
        // asked about.
        var large = Server.Add("large", [1], size: size);
        using var asking = AppDownloader.Confirming(true);
        var download = Connect().DownloadImmediatelyAsync("large");

        Await(question);
        Input.PressKey(Key.Back);

        // ThrowsAny also accepts derived types such as TaskCanceledException, which Assert.Throws
        // would reject.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Run(download));
        Assert.Equal(0, Server.RequestsFor(large));
        AssertOverlayIsDown();
    }

    /// <summary>
    /// A unit is used only once the size exceeds it: 1024 stays in bytes, while 1025 / 1024 = 1.001
    /// is shown as 1 KB. GB is the largest unit here, so 5 × 1024 GB reads as 5120 GB.
    /// </summary>
    [Theory]
    [InlineData(0, "0 B")]
    [InlineData(1024, "1024 B")]
    [InlineData(1025, "1 KB")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(5L << 40, "5120 GB")]
    public void Sizes_read_in_the_unit_that_they_exceed(long size, string expected) =>
        Assert.Equal(expected, DownloadUtility.ConvertToReadableSize(size));

    /// <summary>
    /// Matches part of a shown text, so a caller can name a piece of a longer message; settling
    /// afterwards lets the dialog come to rest before it is tapped.
    /// </summary>
    void Await(string text)
    {
        game.StepUntil(() => Texts.Any(shown => shown.Contains(text)));
        Settle();
    }

    void Answer(string button)
    {
        game.Tap(Shown(button));
        Settle();
    }
}
