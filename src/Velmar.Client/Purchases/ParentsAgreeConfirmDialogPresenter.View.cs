/*
 * Builds the dialog that asks a minor for a parent's agreement. Its title and body use the same
 * texts as the notice that the model makes on a refusal, so changing either text changes both
 * dialogs.
 */
namespace Velmar.Purchases;

public sealed partial class ParentsAgreeConfirmDialogPresenter
{
    readonly ButtonComponent agreeButton;
    readonly ButtonComponent cancelButton;

    public ParentsAgreeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>(PurchaseText.ParentalConfirmationHeader),
                body: Message(Paragraph(TextOf<PurchaseText>(PurchaseText.ParentalConfirmationBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out agreeButton, TextOf<PurchaseText>("Agree"))
                )
            )
        );
}
