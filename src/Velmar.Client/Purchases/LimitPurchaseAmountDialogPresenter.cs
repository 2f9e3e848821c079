/*
 * Lets the close button close the limit notice through its model.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class LimitPurchaseAmountDialogPresenter
    : DialogPresenterBase<LimitPurchaseAmountDialogPresenter, LimitPurchaseAmountDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
