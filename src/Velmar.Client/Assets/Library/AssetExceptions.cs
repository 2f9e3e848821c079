namespace Stowmere;

/// <summary>The catalog has no such load path.</summary>
public sealed class NullAssetException(string loadPath)
    : Exception("A nonexistent asset bundle was specified." + loadPath)
{
    public string LoadPath => loadPath;
}

/// <summary>One transfer failed.</summary>
public sealed class DownloadFailedException(string url, string message, DownloadData? data, Exception? inner = null)
    : Exception(message, inner)
{
    public string Url => url;

    /// <summary>Null for the catalog.</summary>
    public DownloadData? DownloadData => data;
}

/// <summary>A batch of downloads failed.</summary>
public sealed class AggregateDownloadFailedException(string message, IReadOnlyList<DownloadFailedException> failures)
    : Exception(message)
{
    /// <summary>The transfers that failed, in the order of the batch.</summary>
    public IReadOnlyList<DownloadFailedException> AssetFileBrokenExceptions => failures;
}

/// <summary>A stored file is not what the catalog says.</summary>
public sealed class AssetFileBrokenException(AssetLoadData assetLoadData, string message) : Exception(message)
{
    public AssetLoadData AssetLoadData => assetLoadData;
}

/// <summary>Stored files were broken. They have been deleted, so the next load downloads them again.</summary>
public sealed class AggregateFileBrokenException(string message, IReadOnlyList<AssetFileBrokenException> failures)
    : Exception(message)
{
    public IReadOnlyList<AssetFileBrokenException> AssetFileBrokenExceptions => failures;
}
