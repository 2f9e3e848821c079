/*
 * Builds the download question and fills the message and button fields; the message text comes
 * later, from Run's subscription to DownloadSize.
 */
namespace Velmar.Tops;

public sealed partial class BatchDownloadConfirmationDialogPresenter
{
    public BatchDownloadConfirmationDialogPresenter() =>
        Build(
            Question(
                DialogSize.Medium,
                TextOf<TopText>(TopText.AllAssetDownloadDialogTitle),
                out message,
                CancelOrGo(out cancelButton, out downloadButton, TextOf<CommonText>("Download"))
            )
        );
}
