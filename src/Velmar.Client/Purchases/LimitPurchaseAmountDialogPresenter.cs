using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed class LimitPurchaseAmountDialogPresenter
    : ClosableDialogPresenter<LimitPurchaseAmountDialogPresenter, LimitPurchaseAmountDialogModel>
{
    public LimitPurchaseAmountDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<PurchaseText>(PurchaseText.LimitAgeTitle),
            Message(Paragraph(TextOf<PurchaseText>("LimitPurchaseAmountBody")))
        );
}
