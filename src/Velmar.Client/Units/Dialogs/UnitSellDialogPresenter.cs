/*
 * Shows the units and their price from the model; either button signals its answer through the
 * model, which then closes the dialog.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitSellDialogPresenter : DialogPresenterBase<UnitSellDialogPresenter, UnitSellDialogModel>
{
    protected override void Run()
    {
        sellAmount.Text = $"×{model.SellAmount}";
        iconScrollView.UpdateContents(model.ScrollItems);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
