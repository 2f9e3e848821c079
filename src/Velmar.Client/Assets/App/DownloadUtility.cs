using Velmar.Dialogs;
using Velmar.Tops;

namespace Velmar.Downloads;

/// <summary>Sizes as the player reads them, and the dialogs of the download of all assets.</summary>
public static class DownloadUtility
{
    static readonly string[] units = ["B", "KB", "MB", "GB"];

    /// <param name="scale">The unit that the size is given in: 0 for bytes.</param>
    /// <remarks>Nothing left to fetch reads "0 B": the size keeps its leading zero.</remarks>
    public static string ConvertToReadableSize(double size, int scale = 0, int standard = 1024) =>
        scale == units.Length - 1 || size <= standard
            ? $"{size:0.##} {units[scale]}"
            : ConvertToReadableSize(size / standard, scale + 1, standard);

    public static void ShowConfirmBatchDownloadDialog() =>
        Scope.Current.Start(() => BatchDownloadConfirmationDialogPresenter.Queue(new()));

    /// <summary>Ends when the dialog has closed.</summary>
    public static async Task ShowCompleteBatchDownloadDialog()
    {
        var dialog = new OneButtonDialogModel(
            GetText<TopText>(TopText.SuccessAllAssetDownloadDialogTitle),
            GetText<TopText>(TopText.SuccessAllAssetDownloadDialogMessage),
            GetText<TopText>(TopText.Confirm),
            buttonType: DialogButtonType.Negative
        );
        await OneButtonDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
