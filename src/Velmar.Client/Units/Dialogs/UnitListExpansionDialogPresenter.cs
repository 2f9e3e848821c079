/*
 * Fills the expansion question from its model and picks one of two variants by CanExecute: enough
 * stones show the cost and OK, too few show the stones held and the buy button.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListExpansionDialogPresenter
    : DialogPresenterBase<UnitListExpansionDialogPresenter, UnitListExpansionDialogModel>
{
    protected override void Run()
    {
        // With 30 stones held and a cost of 50, the second stone figure comes to -20, but
        // CanExecute is then false and its row stays hidden.
        figures.Show(
            model.DialogBody,
            model.DialogTitle,
            (model.BeforeLimit, model.AfterLimit),
            (model.NowStoreItemCount, model.NowStoreItemCount - model.UseStoreItemCount),
            spends: model.CanExecute
        );
        nowStoreItemCount.Text = Formats.Count(model.NowStoreItemCount);
        heldRow.IsActive = !model.CanExecute;
        (okButton.Node.IsActive, buyStoreItemButton.Node.IsActive) = (model.CanExecute, !model.CanExecute);
        okButton.OnClick.Subscribe(this, model.Execute);
        buyStoreItemButton.OnClick.Subscribe(this, model.BuyStoreItem);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
