namespace Velmar.Purchases;

public sealed partial class LimitPurchaseAmountDialogPresenter
{
    public LimitPurchaseAmountDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>(PurchaseText.LimitAgeTitle),
            Message(Paragraph(TextOf<PurchaseText>("LimitPurchaseAmountBody")))
        );
}
