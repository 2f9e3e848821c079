using System.Security.Cryptography;

namespace Stowmere;

/// <summary>What the HTTP downloaders share: transfers with a parallel limit, retries and progress.</summary>
public abstract class HttpDownloader(
    string downloadRootUrl,
    IDownloadProgressReceiver progressReceiver,
    int maxRetryNumber,
    int parallelDownloadNumber
) : IDownloader
{
    readonly SemaphoreSlim semaphore = new(parallelDownloadNumber, parallelDownloadNumber);

    protected string DownloadRootUrl => downloadRootUrl;

    protected IDownloadProgressReceiver Receiver => progressReceiver;

    /// <summary>How long one attempt may take, in real time. Running out of it fails the file with no further attempt.</summary>
    protected virtual double TimeoutSeconds => double.PositiveInfinity;

    /// <summary>The batch that is running, or ran last.</summary>
    DownloadProgressData progress;

    public abstract Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData);

    public abstract Task<byte[]> DownloadCatalog(string version);

    protected virtual void OnRetry(string url, int attempt, string? error) { }

    /// <summary>Fetches into memory, and reports no progress.</summary>
    protected Task<byte[]> Fetch(string url) => DownloadAsync(url, data: null, token => Http.Get(url, token));

    /// <summary>One pass over a batch. Its failure is not reported to the receiver: the caller may yet try again.</summary>
    protected async Task Download(IReadOnlyCollection<DownloadData> downloadData)
    {
        progress = DownloadProgressData.Of(downloadData);
        progressReceiver.OnStart(downloadData.First().DownloadMethod, progress);
        var outcomes = await Task.WhenAll([.. downloadData.Select(Store)]);
        if (outcomes.OfType<DownloadFailedException>().ToArray() is { Length: > 0 } failures)
            throw new AggregateDownloadFailedException("ダウンロードに失敗しました。", failures);
        ReportCompletion();
    }

    protected void ReportCompletion()
    {
        progressReceiver.OnProgress(progress with { DownloadedCount = progress.TotalCount, Progress = 1 });
        progressReceiver.OnComplete();
    }

    async Task<DownloadFailedException?> Store(DownloadData data)
    {
        var url = RuntimeUtility.GetCatalogItemUrl(downloadRootUrl, data);
        var size = Math.Max(data.CatalogItem.Size, 1);
        var downloadSizeRatio = (float)data.CatalogItem.Size / Math.Max(progress.TotalSize, 1);
        var previousProgress = 0f;
        try
        {
            await DownloadAsync(url, data, Attempt);
        }
        catch (DownloadFailedException failure)
        {
            return failure;
        }
        Reach(1);
        progressReceiver.OnProgress(progress = progress with { DownloadedCount = progress.DownloadedCount + 1 });
        return null;

        // A stored file counts as downloaded, so it gets its name only once it is whole.
        async Task<HttpReply> Attempt(CancellationToken token)
        {
            var partial = data.StorePath + ".partial";
            var arrived = new DownloadProgress();
            using var reports = Observable
                .EveryUpdate()
                .Subscribe(_ => Reach(Math.Min((float)arrived.Bytes / size, 1)));
            try
            {
                var reply = await Http.Download(
                    url,
                    partial,
                    arrived,
                    token,
                    file =>
                        IsAsCatalogued(file, data.CatalogItem)
                            ? null
                            : "The file that arrived is not the one that the catalog names."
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

        void Reach(float fraction)
        {
            AddProgress(downloadSizeRatio * (fraction - previousProgress));
            previousProgress = fraction;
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

    /// <summary>One transfer. It keeps its slot through all its attempts, and fails only as a download.</summary>
    async Task<byte[]> DownloadAsync(string url, DownloadData? data, Func<CancellationToken, Task<HttpReply>> request)
    {
        using var slot = await semaphore.Enter();
        for (var attempt = 0; ; attempt++)
        {
            var reply = await Send(url, data, request);
            if (reply.IsSuccess)
                return reply.Body;
            if (attempt >= maxRetryNumber)
                throw new DownloadFailedException(
                    url,
                    $"ファイルのダウンロードでエラーが発生しました。リトライ上限に達したためダウンロードを中断します。 Url:{url}, リトライ上限{maxRetryNumber},　ErrorMessage:{reply.Error}",
                    data
                );
            OnRetry(url, attempt, reply.Error);
        }
    }

    async Task<HttpReply> Send(string url, DownloadData? data, Func<CancellationToken, Task<HttpReply>> request)
    {
        var deadline = Time.UnscaledNow + TimeoutSeconds;
        using var timeout = new CancellationTokenSource();
        using var clock = Observable
            .EveryUpdate()
            .Where(_ => Time.UnscaledNow > deadline)
            .Subscribe(_ => timeout.Cancel());
        try
        {
            return await request(timeout.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            throw new DownloadFailedException(url, "タイムアウトしました", data, new TimeoutException());
        }
        catch (Exception error)
        {
            throw new DownloadFailedException(url, "The web request failed.", data, error);
        }
    }
}
