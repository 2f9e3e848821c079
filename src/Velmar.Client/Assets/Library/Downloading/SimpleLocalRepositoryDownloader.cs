namespace Stowmere;

/// <summary>Copies files, one a frame, from a directory that is laid out like the asset server.</summary>
public sealed class SimpleLocalRepositoryDownloader(
    string repositoryUploadDirectory,
    IDownloadProgressReceiver progressReceiver
) : IDownloader
{
    static int copying;

    /// <summary>
    /// Whether a copy is under way: it takes a frame a file on the main thread, so nothing else tells that the game is not
    /// yet at rest.
    /// </summary>
    public static bool IsAnyUnderWay => copying > 0;

    /// <summary>Files are copied one after another, so no more than one of its slots is ever taken.</summary>
    readonly SemaphoreSlim semaphore = new(5, 5);

    public async Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData)
    {
        copying++;
        try
        {
            await Copy(downloadData);
        }
        finally
        {
            copying--;
        }
    }

    async Task Copy(IReadOnlyCollection<DownloadData> downloadData)
    {
        var progress = DownloadProgressData.Of(downloadData);
        progressReceiver.OnStart(downloadData.First().DownloadMethod, progress);
        var doneSize = 0L;
        foreach (var (index, (_, _, storePath, item)) in downloadData.Index())
        {
            using (await semaphore.Enter())
            {
                var source = $"{repositoryUploadDirectory}/{RuntimeConst.EncryptedAssetDirectoryName}/{item.FileName}";
                AtomicFile.Write(storePath, File.ReadAllBytes(source));
                await Wait.NextFrame();
                doneSize += item.Size;
                progressReceiver.OnProgress(
                    progress with
                    {
                        DownloadedCount = index + 1,
                        Progress = (float)doneSize / progress.TotalSize,
                    }
                );
            }
        }
        progressReceiver.OnComplete();
    }

    public Task<byte[]> DownloadCatalog(string version) =>
        Background.Run(() =>
        {
            var path = $"{repositoryUploadDirectory}/{RuntimeConst.EncryptedCatalogFileName}";
            using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        });
}
