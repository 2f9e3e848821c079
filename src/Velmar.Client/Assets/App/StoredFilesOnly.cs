using Stowmere;

namespace Velmar.Assets;

/// <summary>
/// The downloader of a manager that reads what an earlier run stored, before the asset server is known: a file that
/// is missing or found damaged stays so, with no dialog, until the game's own manager fetches it.
/// </summary>
sealed class StoredFilesOnly : IDownloader
{
    const string Reason = "The asset server is not known yet.";

    public Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData) =>
        throw new AggregateDownloadFailedException(
            Reason,
            [.. downloadData.Select(data => new DownloadFailedException(data.StorePath, Reason, data))]
        );

    public Task<byte[]> DownloadCatalog(string version) => throw new InvalidOperationException(Reason);
}
