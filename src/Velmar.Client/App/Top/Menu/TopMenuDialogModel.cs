using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The title's menu. Each entry asks its opener for another dialog, and closes the menu.</summary>
/// <param name="manager">The title's asset manager, which the dialogs opened from the menu work on.</param>
/// <param name="isDataDownload">Whether the account has downloaded assets to complete or delete.</param>
public sealed class TopMenuDialogModel(IAssetManager manager, bool isDataDownload)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<MediumTwoButtonDialogModel> showCacheDeleteDialog = new();
    readonly Subject<Unit> showForumDialog = new();
    readonly Subject<BatchDownloadConfirmationDialogModel> showBatchDownloadDialog = new();

    /// <summary>An error that the menu has to tell; the opener shows it and opens the menu again.</summary>
    readonly Subject<OneButtonDialogModel> showErrorDialog = new();
    readonly IAssetManager assetManager = manager;

    public bool IsDataDownload => isDataDownload;

    public Observable<MediumTwoButtonDialogModel> ShowCacheDeleteDialog => showCacheDeleteDialog;

    public Observable<Unit> ShowForumDialog => showForumDialog;

    public Observable<BatchDownloadConfirmationDialogModel> ShowBatchDownloadDialog => showBatchDownloadDialog;

    public Observable<OneButtonDialogModel> ShowErrorDialog => showErrorDialog;

    public void DataDownload() => CloseWith(showBatchDownloadDialog, new());

    public void Forum() => CloseWith(showForumDialog);

    public void CacheDelete() =>
        CloseWith(
            showCacheDeleteDialog,
            new(
                GetText<TopText>(TopText.DeleteCacheDialogTitle),
                GetText<TopText>(TopText.DeleteCacheDialogMessage),
                GetText<TopText>(TopText.Confirm),
                GetText<CommonText>(CommonText.CallOffShort)
            )
        );
}
