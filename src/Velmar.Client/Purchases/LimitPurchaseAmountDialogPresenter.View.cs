/*
 * Builds the notice about the monthly purchase limit from a title, one paragraph and a close
 * button; no amount is filled in here.
 */
namespace Velmar.Purchases;

public sealed partial class LimitPurchaseAmountDialogPresenter
{
    readonly ButtonComponent closeButton;

    public LimitPurchaseAmountDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>(PurchaseText.LimitAgeTitle),
                Message(Paragraph(TextOf<PurchaseText>("LimitPurchaseAmountBody"))),
                CloseFooter(out closeButton)
            )
        );
}
