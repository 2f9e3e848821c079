namespace Stowmere;

/// <summary>How far a batch of downloads is. <paramref name="Progress"/> runs from 0 to 1.</summary>
public readonly record struct DownloadProgressData(int TotalCount, long TotalSize, int DownloadedCount, float Progress)
{
    /// <summary>A batch that has not begun.</summary>
    public static DownloadProgressData Of(IReadOnlyCollection<DownloadData> batch) =>
        new(batch.Count, batch.Sum(data => data.CatalogItem.Size), 0, 0);

    public override string ToString() =>
        $"TotalCount: {TotalCount}, TotalSize: {TotalSize}, DownloadedCount: {DownloadedCount}, Progress: {Progress}";
}

/// <summary>Follows a batch of downloads from its start to its completion or failure.</summary>
public interface IDownloadProgressReceiver
{
    void OnStart(DownloadMethod method, DownloadProgressData data);

    void OnProgress(DownloadProgressData data);

    void OnComplete();

    void OnError();
}

/// <summary>Ignores all progress.</summary>
public sealed class NullDownloadProgressReceiver : IDownloadProgressReceiver
{
    public void OnStart(DownloadMethod method, DownloadProgressData data) { }

    public void OnProgress(DownloadProgressData data) { }

    public void OnComplete() { }

    public void OnError() { }
}

/// <summary>Writes all progress to the log.</summary>
public sealed class DebugLogDownloadProgressReceiver : IDownloadProgressReceiver
{
    public void OnStart(DownloadMethod method, DownloadProgressData data) => Write($"OnStart: {method}, {data}");

    public void OnProgress(DownloadProgressData data) => Write($"OnProgress: {data}");

    public void OnComplete() => Write("OnComplete");

    public void OnError() => Write("OnError");

    static void Write(string line) => Log.Info("[DebugLogDownloadProgressReceiver] " + line);
}
