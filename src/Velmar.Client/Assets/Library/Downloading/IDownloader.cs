namespace Stowmere;

/// <summary>Which operation of the asset manager asked for a download.</summary>
public enum DownloadMethod
{
    Wait,
    Immediately,
    DownloadCatalogItems,
}

/// <summary>One file to fetch, and where it goes.</summary>
public readonly record struct DownloadData(
    DownloadMethod DownloadMethod,
    string? Version,
    string StorePath,
    CatalogItem CatalogItem
);

/// <summary>Moves files from the asset server to the device, as they are served. It runs one batch at a time.</summary>
public interface IDownloader
{
    /// <exception cref="AggregateDownloadFailedException">Some files failed; the others are stored.</exception>
    Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData);

    /// <summary>The catalog of that version, still enciphered.</summary>
    Task<byte[]> DownloadCatalog(string version);
}
