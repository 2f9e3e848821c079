/*
 * Lays out the dialog shown after a purchase: a body paragraph, a caption-styled description, and
 * Close and OK buttons. The out arguments hand the new controls to the readonly fields, which Run
 * later fills and wires.
 */
namespace Velmar.Purchases;

public sealed partial class PurchaseCompleteDialogPresenter
{
    readonly Label body;
    readonly Label description;
    readonly ButtonComponent transitionButton;
    readonly ButtonComponent closeButton;

    public PurchaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("CompleteTitle"),
                body: Message(Paragraph(out body, TextLook.Body), Paragraph(out description, TextLook.Caption)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out transitionButton, TextOf<CommonText>(CommonText.Ok))
                )
            )
        );
}
