/*
 * Builds the small download question with an empty message label, which Run fills from the model
 * because the size varies.
 */
namespace Velmar.Dialogs;

public sealed partial class DownloadConfirmDialogPresenter
{
    public DownloadConfirmDialogPresenter() =>
        Build(
            Question(
                DialogSize.Small,
                TextOf<CommonText>(CommonText.ConfirmDownloadTitle),
                out messageText,
                CancelOrGo(out closeButton, out downloadButton, TextOf<CommonText>("Download"))
            )
        );
}
