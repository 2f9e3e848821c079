/*
 * Fills the finished layout from the model in Run: an empty description hides its line, and the OK
 * button appears only when ExistTransition is true, so Close may be the sole way out.
 */
using Velmar.Dialogs;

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
