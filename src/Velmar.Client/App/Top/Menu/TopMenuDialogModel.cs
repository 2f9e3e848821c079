using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The title's menu. Each entry asks its opener for another dialog, and closes the menu.</summary>
/// <param name="isDataDownload">Whether the account has downloaded assets to complete or delete.</param>
public sealed class TopMenuDialogModel(bool isDataDownload) : DialogModelBase
{
    readonly Subject<MediumTwoButtonDialogModel> showCacheDeleteDialog = new();
    readonly Subject<Unit> showForumDialog = new();
    readonly Subject<BatchDownloadConfirmationDialogModel> showBatchDownloadDialog = new();

    public bool IsDataDownload => isDataDownload;

    public Observable<MediumTwoButtonDialogModel> ShowCacheDeleteDialog => showCacheDeleteDialog;

    public Observable<Unit> ShowForumDialog => showForumDialog;

    public Observable<BatchDownloadConfirmationDialogModel> ShowBatchDownloadDialog => showBatchDownloadDialog;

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
