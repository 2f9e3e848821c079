/*
 * Runs the downloaders against the test server, or a folder, through a manager made by Connect.
 * The class is itself the progress receiver: starts, completions and errors go to `events`, and
 * progress to `reports`, so a test can check both what was stored and what was told. Faults and
 * slow files are set on the server by file before the batch runs.
 */
using Stowmere;

namespace Velmar.Client.Tests.Assets;

public sealed class DownloaderTests : AssetLibraryTest, IDownloadProgressReceiver
{
    readonly List<string> events = [];
    readonly List<DownloadProgressData> reports = [];

    [Theory]
    [InlineData("refused")]
    [InlineData("broken off")]
    [InlineData("garbled")]
    public void A_failing_file_is_tried_four_times_leaves_nothing_and_spares_the_rest(string fault)
    {
        var bad = Server.AddText("bad");
        var good = Server.AddText("good");
        // A fault replaces the server's answer for this one file name, so the good file in the
        // same batch is served as usual.
        Server.Faults[bad.FileName] = fault switch
        {
            "refused" => TestAssetServer.Refuse,
            "broken off" => TestAssetServer.BreakOff,
            // Whole, but not the file that the catalog names.
            _ => context => context.Response.Body.WriteAsync(new byte[bad.Size]).AsTask(),
        };
        var manager = Connect(new SimpleDownloader(Server.Url, this, maxRetryNumber: 3, parallelDownloadNumber: 6));

        var error = Assert.Throws<AggregateDownloadFailedException>(() =>
            Game.Run(manager.DownloadCatalogItemsAsync([bad, good]))
        );

        // The version in the address is the "1" that Connect updated to.
        Assert.Equal($"{Server.Url}/Asset/{bad.FileName}?v=1", Assert.Single(error.AssetFileBrokenExceptions).Url);
        // One first try and three retries make four requests.
        Assert.Equal(4, Server.RequestsFor(bad));
        // The good file stays stored though its batch failed, and no part of the bad one is left
        // beside it.
        Assert.Equal([good.FileName], Game.Run(manager.CollectAllAssetFilesAsync()).Select(file => file.FileName));
        // The batch reports one error and no completion. The catalog update in Connect reported
        // nothing, so the list begins with the batch.
        Assert.Equal(["start 2", "error"], events);
        Assert.Equal(["Download error"], Game.TakeErrors().Select(entry => entry.Message));
    }

    [Fact]
    public void A_file_that_runs_on_past_its_catalogued_size_is_broken_off_not_stored_whole()
    {
        // Far more than the few megabytes that the sockets between the two may hold.
        const long Offered = 256 << 20;
        var endless = Server.AddText("endless");
        Server.Faults[endless.FileName] = async context =>
        {
            var chunk = new byte[64 << 10];
            try
            {
                // Offers up to 4,096 chunks of 64 KiB. When the client hangs up, the write is
                // cancelled or fails, and the catch lets the handler end quietly, as that is the
                // expected course.
                for (var written = 0L; written < Offered; written += chunk.Length)
                    await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException) { }
        };
        var manager = Connect(new SimpleDownloader(Server.Url, this, maxRetryNumber: 1, parallelDownloadNumber: 1));

        var failure = Assert.Throws<AggregateDownloadFailedException>(() =>
            Game.Run(manager.DownloadCatalogItemsAsync([endless]))
        );

        // One first try and one retry: running on past the size is retried like other failures.
        Assert.Equal(2, Server.RequestsFor(endless));
        // Broken off where it passed the size, not read to its end and then found unlike the catalog.
        Assert.Contains("runs on past", Assert.Single(failure.AssetFileBrokenExceptions).Message);
        Assert.Empty(Game.Run(manager.CollectAllAssetFilesAsync()));
        Assert.Equal(["Download error"], Game.TakeErrors().Select(entry => entry.Message));
    }

    [Fact]
    public void No_more_transfers_are_open_than_the_limit_and_progress_adds_up()
    {
        CatalogItem[] items = [.. Enumerable.Range(0, 5).Select(number => Server.AddText($"text {number}"))];
        // Slowed so that the transfers overlap; quick ones might end before a second began, and
        // the limit would go untested.
        Array.ForEach(items, Server.Slow);
        var manager = Connect(new SimpleDownloader(Server.Url, this, maxRetryNumber: 0, parallelDownloadNumber: 2));
        Assert.Equal($"/1/{RuntimeConst.EncryptedCatalogFileName}?v=1", Assert.Single(Server.Requests));

        Game.Run(manager.DownloadCatalogItemsAsync(items));

        Assert.Equal(2, Server.MostOpen);
        // Several reports can carry the same count, so repeats are dropped. What is left must rise
        // from 0 to 5 without a gap.
        Assert.Equal([0, 1, 2, 3, 4, 5], reports.Select(report => report.DownloadedCount).Distinct());
        // The last report before the closing one already adds up to the whole, but for float
        // rounding; the closing one is exactly 1.
        Assert.Equal(1, reports[^2].Progress, tolerance: 1e-5);
        Assert.Equal(new(5, items.Sum(item => item.Size), 5, 1), reports[^1]);
        Assert.Equal(["start 5", "complete"], events);
    }

    [Fact]
    public void While_frames_wait_for_a_batch_its_files_are_told_in_its_order_not_as_they_end()
    {
        var (slow, quick) = (Server.AddText("slow"), Server.AddText("quick, and longer"));
        Server.Slow(slow);
        var manager = Connect(new SimpleDownloader(Server.Url, this, maxRetryNumber: 0, parallelDownloadNumber: 2));

        Game.Run(manager.DownloadCatalogItemsAsync([slow, quick]));

        // The quick file ends first, yet the first report is the slow one's share of the bytes.
        // The second report adds it to the count at the same progress, so the quick file is still
        // untold by then.
        Assert.Equal((float)slow.Size / (slow.Size + quick.Size), reports[0].Progress, tolerance: 1e-6);
        Assert.Equal(new(2, slow.Size + quick.Size, 1, reports[0].Progress), reports[1]);
    }

    [Fact]
    public void A_local_repository_serves_like_a_server()
    {
        var repository = Path.Combine(AppPaths.Persistent, "repository");
        var item = Server.AddText("text");
        // Lays the files out as the downloader looks for them: the catalog at the top of the
        // folder and the item under Asset.
        foreach (var name in new[] { RuntimeConst.EncryptedCatalogFileName, $"Asset/{item.FileName}" })
            AtomicFile.Write(Path.Combine(repository, name), Game.Run(Http.Get($"{Server.Url}/{name}")).Body);

        // The update inside Connect reads its catalog from the folder too, as this downloader is
        // given no server address.
        var manager = Connect(new SimpleLocalRepositoryDownloader(repository, this));

        Assert.Equal("text", Game.Run(manager.LoadImmediatelyAsync<TextAsset>("text"))!.Text);
        Assert.Equal(["start 1", "complete"], events);
    }

    void IDownloadProgressReceiver.OnStart(DownloadMethod method, DownloadProgressData data) =>
        events.Add($"start {data.TotalCount}");

    void IDownloadProgressReceiver.OnProgress(DownloadProgressData data) => reports.Add(data);

    void IDownloadProgressReceiver.OnComplete() => events.Add("complete");

    void IDownloadProgressReceiver.OnError() => events.Add("error");
}
