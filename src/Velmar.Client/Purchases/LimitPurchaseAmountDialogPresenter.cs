using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class LimitPurchaseAmountDialogPresenter
    : ClosableDialogPresenter<LimitPurchaseAmountDialogPresenter, LimitPurchaseAmountDialogModel> { }
