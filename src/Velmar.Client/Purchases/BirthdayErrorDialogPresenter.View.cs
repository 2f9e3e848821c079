/*
 * Builds the birthday error dialog from a title, one paragraph and a close button, with nothing
 * taken from the model.
 */
namespace Velmar.Purchases;

public sealed partial class BirthdayErrorDialogPresenter
{
    readonly ButtonComponent closeButton;

    public BirthdayErrorDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayErrorTitle"),
                Message(Paragraph(TextOf<PurchaseText>("BirthdayErrorBody"))),
                CloseFooter(out closeButton)
            )
        );
}
