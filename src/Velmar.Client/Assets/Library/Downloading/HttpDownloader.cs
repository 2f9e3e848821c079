using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Stowmere;

/// <summary>
/// What the HTTP downloaders share: transfers with a parallel limit, retries and progress. A batch's files go from a
/// queue to the slots in the background, one after another with no frame between them; the main thread hears only of
/// their progress, their retries and their ends, once a frame, in the order of the batch.
/// </summary>
public abstract class HttpDownloader(
    string downloadRootUrl,
    IDownloadProgressReceiver progressReceiver,
    int maxRetryNumber,
    int parallelDownloadNumber
) : IDownloader
{
    readonly SemaphoreSlim semaphore = new(parallelDownloadNumber, parallelDownloadNumber);
    readonly int slots = parallelDownloadNumber;
    readonly int maxRetries = maxRetryNumber;

    protected string DownloadRootUrl => downloadRootUrl;

    protected IDownloadProgressReceiver Receiver => progressReceiver;

    /// <summary>
    /// How long one attempt may take, on the game's clock from the frame that sees it begin. Running out of it fails the
    /// file with no further attempt.
    /// </summary>
    protected virtual double TimeoutSeconds => double.PositiveInfinity;

    /// <summary>The batch that is running, or ran last.</summary>
    DownloadProgressData progress;

    public abstract Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData);

    public abstract Task<byte[]> DownloadCatalog(string version);

    protected virtual void OnRetry(string url, int attempt, string? error) { }

    /// <summary>Fetches into memory, and reports no progress.</summary>
    protected async Task<byte[]> Fetch(string url)
    {
        var transfer = new Transfer(0, url, null, 0, (_, token) => Http.GetInBackground(url, token));
        await Run([transfer], reportsProgress: false);
        return transfer.Failure is { } failure ? throw failure : transfer.Body;
    }

    /// <summary>One pass over a batch. Its failure is not reported to the receiver: the caller may yet try again.</summary>
    protected async Task Download(IReadOnlyCollection<DownloadData> downloadData)
    {
        progress = DownloadProgressData.Of(downloadData);
        progressReceiver.OnStart(downloadData.First().DownloadMethod, progress);
        var totalSize = Math.Max(progress.TotalSize, 1);
        Transfer[] transfers =
        [
            .. downloadData.Select(
                (data, index) =>
                {
                    var url = RuntimeUtility.GetCatalogItemUrl(downloadRootUrl, data);
                    var share = (float)data.CatalogItem.Size / totalSize;
                    return new Transfer(index, url, data, share, (arrived, token) => Store(url, data, arrived, token));
                }
            ),
        ];
        await Run(transfers, reportsProgress: true);
        if (
            transfers.Select(transfer => transfer.Failure).OfType<DownloadFailedException>().ToArray()
            is [_, ..] failures
        )
            throw new AggregateDownloadFailedException("The download failed.", failures);
        ReportCompletion();
    }

    protected void ReportCompletion()
    {
        progressReceiver.OnProgress(progress with { DownloadedCount = progress.TotalCount, Progress = 1 });
        progressReceiver.OnComplete();
    }

    /// <summary>
    /// Works the transfers in the background until all have ended, each failure kept on its transfer. While headless
    /// frames wait for the work, nothing is reported before its end, so each run hears the same reports in the same order.
    /// </summary>
    async Task Run(Transfer[] transfers, bool reportsProgress)
    {
        var batch = new Batch(this, transfers, reportsProgress);
        var work = Background.Run(batch.Work);
        var begun = TimeProvider.System.GetTimestamp();
        using (
            Observable
                .EveryUpdate()
                .Where(_ => work.IsCompleted || !Background.HoldsClockSince(begun))
                .Subscribe(_ => batch.Report())
        )
            await work;
        batch.Report();
    }

    /// <summary>A stored file counts as downloaded, so it gets its name only once it is whole and as catalogued.</summary>
    static async Task<HttpReply> Store(string url, DownloadData data, DownloadProgress arrived, CancellationToken token)
    {
        var partial = data.StorePath + ".partial";
        try
        {
            var reply = await Http.DownloadInBackground(
                url,
                partial,
                arrived,
                token,
                file =>
                    IsAsCatalogued(file, data.CatalogItem)
                        ? null
                        : "The file that arrived is not the one that the catalog names.",
                longest: Math.Max(data.CatalogItem.Size, 0)
            );
            if (reply.IsSuccess)
                File.Move(partial, data.StorePath, overwrite: true);
            return reply;
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>A file spoiled on the way is tried again, rather than stored and found damaged when it is loaded.</summary>
    static bool IsAsCatalogued(string file, CatalogItem item)
    {
        using var stream = File.OpenRead(file);
        return stream.Length == item.Size && Convert.ToHexStringLower(MD5.HashData(stream)) == item.Hash;
    }

    void AddProgress(float share)
    {
        if (share != 0)
            progressReceiver.OnProgress(progress = progress with { Progress = progress.Progress + share });
    }

    void CountDownloaded() =>
        progressReceiver.OnProgress(progress = progress with { DownloadedCount = progress.DownloadedCount + 1 });

    /// <summary>One file, or the catalog, from its place in the batch to its end.</summary>
    sealed class Transfer(
        int index,
        string url,
        DownloadData? data,
        float share,
        Func<DownloadProgress, CancellationToken, Task<HttpReply>> request
    )
    {
        Attempt? current;

        public int Index => index;

        public string Url => url;

        public DownloadData? Data => data;

        /// <summary>Its size's part of the batch's.</summary>
        public float Share => share;

        public long Size => Math.Max(data?.CatalogItem.Size ?? 0, 1);

        public Func<DownloadProgress, CancellationToken, Task<HttpReply>> Request => request;

        /// <summary>The attempt that runs, or ran last. Set in the background, read on the main thread.</summary>
        public Attempt? Current
        {
            get => Volatile.Read(ref current);
            set => Volatile.Write(ref current, value);
        }

        /// <summary>How much of it has been reported, on the main thread.</summary>
        public float Reported { get; set; }

        /// <summary>Whether its end has been reported, on the main thread.</summary>
        public bool IsEnded { get; set; }

        public byte[] Body { get; set; } = [];

        public DownloadFailedException? Failure { get; set; }
    }

    /// <summary>One request of a transfer. Only the main thread sets its deadline, on the game's clock.</summary>
    sealed class Attempt
    {
        public DownloadProgress Arrived { get; } = new();

        public CancellationTokenSource Timeout { get; } = new();

        public double Deadline { get; set; } = double.NaN;
    }

    /// <summary>Something that happened to a transfer in the background: a retry, or with none, its end.</summary>
    readonly record struct Event(Transfer Transfer, int? Retry, string? Error)
    {
        public static int InOrder(Event one, Event other) =>
            (one.Transfer.Index, one.Retry ?? int.MaxValue).CompareTo(
                (other.Transfer.Index, other.Retry ?? int.MaxValue)
            );
    }

    /// <summary>A queue of transfers, worked by as many slots as may be open, and what they report.</summary>
    sealed class Batch(HttpDownloader downloader, Transfer[] transfers, bool reportsProgress)
    {
        readonly ConcurrentQueue<Transfer> waiting = new(transfers);
        readonly Transfer?[] running = new Transfer?[Math.Min(downloader.slots, transfers.Length)];
        readonly ConcurrentQueue<Event> happened = [];
        readonly List<Event> due = [];

        public Task Work() => Task.WhenAll(Enumerable.Range(0, running.Length).Select(WorkSlot));

        /// <summary>On the main thread: starts the time-outs, ends those run out, and reports what happened.</summary>
        public void Report()
        {
            var now = Time.UnscaledNow;
            for (var slot = 0; slot < running.Length; slot++)
            {
                if (Volatile.Read(ref running[slot]) is not { IsEnded: false, Current: { } attempt } transfer)
                    continue;
                if (double.IsNaN(attempt.Deadline))
                    attempt.Deadline = now + downloader.TimeoutSeconds;
                else if (now > attempt.Deadline)
                    attempt.Timeout.Cancel();
                Reach(transfer, Math.Min((float)attempt.Arrived.Bytes / transfer.Size, 1));
            }
            while (happened.TryDequeue(out var next))
                due.Add(next);
            due.Sort(Event.InOrder);
            foreach (var (transfer, retry, error) in due)
            {
                if (retry is { } attempt)
                    downloader.OnRetry(transfer.Url, attempt, error);
                else
                    End(transfer);
            }
            due.Clear();
        }

        void End(Transfer transfer)
        {
            transfer.IsEnded = true;
            if (transfer.Failure is not null)
                return;
            Reach(transfer, 1);
            if (reportsProgress)
                downloader.CountDownloaded();
        }

        void Reach(Transfer transfer, float fraction)
        {
            if (reportsProgress)
                downloader.AddProgress(transfer.Share * (fraction - transfer.Reported));
            transfer.Reported = fraction;
        }

        async Task WorkSlot(int slot)
        {
            while (waiting.TryDequeue(out var transfer))
            {
                await downloader.semaphore.WaitAsync();
                Volatile.Write(ref running[slot], transfer);
                try
                {
                    await Attempts(transfer);
                }
                finally
                {
                    Volatile.Write(ref running[slot], null);
                    downloader.semaphore.Release();
                }
                happened.Enqueue(new(transfer, null, null));
            }
        }

        /// <summary>Keeps its slot through all its attempts, and fails only as a download.</summary>
        async Task Attempts(Transfer transfer)
        {
            try
            {
                for (var attempt = 0; ; attempt++)
                {
                    var reply = await Send(transfer);
                    if (reply.IsSuccess)
                    {
                        transfer.Body = reply.Body;
                        return;
                    }
                    if (attempt >= downloader.maxRetries)
                    {
                        var maxRetryNumber = downloader.maxRetries;
                        transfer.Failure = new(
                            transfer.Url,
                            $"An error occurred while downloading a file. The download is stopped because the retry limit was reached. Url:{transfer.Url}, RetryLimit{maxRetryNumber}, ErrorMessage:{reply.Error}",
                            transfer.Data
                        );
                        return;
                    }
                    happened.Enqueue(new(transfer, attempt, reply.Error));
                }
            }
            catch (DownloadFailedException failure)
            {
                transfer.Failure = failure;
            }
        }

        static async Task<HttpReply> Send(Transfer transfer)
        {
            var attempt = new Attempt();
            transfer.Current = attempt;
            try
            {
                return await transfer.Request(attempt.Arrived, attempt.Timeout.Token);
            }
            catch (OperationCanceledException) when (attempt.Timeout.IsCancellationRequested)
            {
                throw new DownloadFailedException(
                    transfer.Url,
                    "The download timed out.",
                    transfer.Data,
                    new TimeoutException()
                );
            }
            catch (Exception error)
            {
                throw new DownloadFailedException(
                    transfer.Url,
                    "An exception occurred inside the web request.",
                    transfer.Data,
                    error
                );
            }
        }
    }
}
