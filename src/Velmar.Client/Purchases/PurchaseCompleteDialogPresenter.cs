using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed partial class PurchaseCompleteDialogPresenter
    : DialogPresenterBase<PurchaseCompleteDialogPresenter, PurchaseCompleteDialogModel>
{
    protected override void Run()
    {
        body.Text = model.Body ?? "";
        (description.Text, description.Node.IsActive) = (model.Description, model.Description != "");
        transitionButton.Node.IsActive = model.ExistTransition;
        transitionButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ToMission()));
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
