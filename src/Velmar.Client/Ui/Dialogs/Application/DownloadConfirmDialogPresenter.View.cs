namespace Velmar.Dialogs;

public sealed partial class DownloadConfirmDialogPresenter
{
    public DownloadConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<CommonText>(CommonText.ConfirmDownloadTitle),
                body: Message(Paragraph(out messageText, TextLook.Body)),
                footer: CancelOrGo(out closeButton, out downloadButton, TextOf<CommonText>("Download"))
            )
        );
}
