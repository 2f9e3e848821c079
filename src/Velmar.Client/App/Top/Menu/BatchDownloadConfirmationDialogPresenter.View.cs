namespace Velmar.Tops;

public sealed partial class BatchDownloadConfirmationDialogPresenter
{
    public BatchDownloadConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>(TopText.AllAssetDownloadDialogTitle),
                body: Message(Paragraph(out message, TextLook.Body)),
                footer: CancelOrGo(out cancelButton, out downloadButton, TextOf<CommonText>("Download"))
            )
        );
}
