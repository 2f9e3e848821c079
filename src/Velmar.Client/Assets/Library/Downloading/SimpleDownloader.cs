/*
 * Makes one pass over a batch or catalog through the base class, which does the retrying, then
 * logs what failed and rethrows it to the caller.
 */
namespace Stowmere;

/// <summary>Downloads over HTTP with no time-out, and tells only the log about its troubles.</summary>
public sealed class SimpleDownloader(
    string downloadRootUrl,
    IDownloadProgressReceiver progressReceiver,
    int maxRetryNumber,
    int parallelDownloadNumber
) : HttpDownloader(downloadRootUrl, progressReceiver, maxRetryNumber, parallelDownloadNumber)
{
    public override async Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData)
    {
        try
        {
            await Download(downloadData);
        }
        catch (AggregateDownloadFailedException error)
        {
            foreach (var failure in error.AssetFileBrokenExceptions)
                Log.Warning(failure.ToString());
            // Download throws without telling the receiver, so a failed batch is reported to it
            // here.
            Receiver.OnError();
            throw;
        }
    }

    public override async Task<byte[]> DownloadCatalog(string version)
    {
        try
        {
            return await Fetch(RuntimeUtility.GetCatalogUrl(DownloadRootUrl, version));
        }
        catch (DownloadFailedException failure)
        {
            // Fetch reports nothing to the receiver, so no OnError follows here.
            Log.Warning(failure.ToString());
            throw;
        }
    }

    /// <summary>
    /// The attempt counts from 0: with maxRetryNumber 2, failed replies log RetryCount 0 and 1, and
    /// the third ends the transfer instead.
    /// </summary>
    protected override void OnRetry(string url, int attempt, string? error) =>
        Log.Warning(
            $"An error occurred while downloading a file. Retrying. Url:{url}, RetryCount:{attempt}, ErrorMessage:{error}"
        );
}
