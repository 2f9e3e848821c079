/*
 * Guards a batch with two checks, free space first and then consent, and runs it in a loop that
 * narrows to the failed files after each pass. Both checks come once, before the loop, so a retry
 * repeats neither. Each dialog helper waits until its dialog has closed, so the batch goes on or
 * ends only after that. The consent switch is static and thus shared by all instances.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Downloads;

namespace Velmar.Assets;

/// <summary>
/// The game's downloader. It checks the free space, may ask before a large batch, and offers to try failed files again.
/// A batch that the player refuses ends as cancelled.
/// </summary>
public sealed class SimpleDownloader(
    string downloadRootUrl,
    IDownloadProgressReceiver progressReceiver,
    int maxRetryNumber,
    int parallelDownloadNumber
) : HttpDownloader(downloadRootUrl, progressReceiver, maxRetryNumber, parallelDownloadNumber)
{
    /// <summary>
    /// Counted in decimal bytes, while DownloadUtility divides by 1024, so a batch of exactly this
    /// size reads as 95.37 MB.
    /// </summary>
    public const long DataSizeThreshold = 100_000_000;

    const int retryCount = 3;
    const int timeoutSecond = 60;

    /// <summary>Whether a batch of <see cref="DataSizeThreshold"/> bytes or more needs the player's consent.</summary>
    public static bool IsConfirm { get; set; }

    protected override double TimeoutSeconds => timeoutSecond;

    /// <summary>Sets <see cref="IsConfirm"/> until the result is disposed.</summary>
    public static IDisposable Confirming(bool isConfirm)
    {
        // The old value is captured so that scopes can nest: with true outside and false inside,
        // disposing the inner one brings back true. Dispose them in reverse order, or an older
        // value overwrites a newer one.
        var before = IsConfirm;
        IsConfirm = isConfirm;
        return Disposable.Create(() => IsConfirm = before);
    }

    public override async Task DownloadAndStoreCatalogItems(IReadOnlyCollection<DownloadData> downloadData)
    {
        var size = DownloadProgressData.Of(downloadData).TotalSize;
        // The free space already excludes the reserve of StorageChecker, and a batch that would
        // exactly fill the rest is refused too.
        if ((ulong)size >= StorageChecker.GetDeviceAvailableFreeSpace())
        {
            await OpenShortageDialog(size);
            throw new OperationCanceledException();
        }
        if (IsConfirm && size >= DataSizeThreshold && !await ConfirmDialog(size))
            throw new OperationCanceledException();

        for (var pass = 0; ; pass++)
        {
            try
            {
                await Download(downloadData);
                return;
            }
            catch (AggregateDownloadFailedException error)
            {
                // Passes 0, 1 and 2 may ask; pass 3 fails without a dialog, so a batch gets four
                // attempts at most. The receiver hears of the error only when no further pass
                // follows.
                if (pass >= retryCount || !await OpenRetryDialog())
                {
                    Receiver.OnError();
                    throw;
                }
                // Only what failed goes into the next pass: if 2 of 10 files fail, the next pass
                // fetches 2. Failures without download data are dropped.
                downloadData =
                [
                    .. error.AssetFileBrokenExceptions.Select(failure => failure.DownloadData).OfType<DownloadData>(),
                ];
                ReportCompletion();
            }
        }
    }

    public override Task<byte[]> DownloadCatalog(string version) =>
        Fetch($"{DownloadRootUrl}/{RuntimeConst.EncryptedCatalogFileName}?v={version}");

    static async Task OpenShortageDialog(long size)
    {
        var body = string.Format(
            GetText<CommonText>(CommonText.ConfirmShortageBody),
            DownloadUtility.ConvertToReadableSize(size)
        );
        var dialog = new MediumOneButtonDialogModel(
            GetText<CommonText>(CommonText.ConfirmShortageTitle),
            body,
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        )
        {
            ForceEnableInputAndroidBackKey = true,
        };
        await MediumOneButtonDialogPresenter.Queue(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
    }

    static async Task<bool> ConfirmDialog(long size)
    {
        var dialog = new DownloadConfirmDialogModel(size) { ForceEnableInputAndroidBackKey = true };
        // Requested before the dialog is created and awaited after it has closed. Closing without
        // a result gives false, which counts as a refusal.
        var result = dialog.OnResult.LastOrDefaultAsync();
        await DownloadConfirmDialogPresenter.Create(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
        return await result;
    }

    static async Task<bool> OpenRetryDialog()
    {
        var dialog = new TwoButtonDialogModel(
            GetText<CommonText>(CommonText.RetryDownloadTitle),
            GetText<CommonText>(CommonText.RetryDownloadBody),
            GetText<CommonText>(CommonText.Ok),
            GetText<CommonText>(CommonText.Cancel)
        )
        {
            ForceEnableInputAndroidBackKey = true,
        };
        // Stays false unless OnExecute fires, so closing the dialog in another way means no retry.
        var isRetry = false;
        using var choice = dialog.OnExecute.Subscribe(_ => isRetry = true);
        await TwoButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
        return isRetry;
    }
}
