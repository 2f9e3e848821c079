/*
 * Fills the history dialog once from a finished model, without subscribing to its values.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class PurchaseHistoryDialogPresenter
    : DialogPresenterBase<PurchaseHistoryDialogPresenter, PurchaseHistoryDialogModel>
{
    protected override void Run()
    {
        // Counts the rows built, not the purchases received: entries missing from the tables are
        // dropped, so the notice can appear over a history that was not empty.
        notDisplayItemTextObj.IsActive = model.ScrollItemModelList.Count == 0;
        scrollView.UpdateContents(model.ScrollItemModelList);
        closeButton.OnClick.Subscribe(this, model.Close);
        (paidStoreCoin.Text, freeStoreCoin.Text, totalStoreCoin.Text) = (
            Formats.Count(model.PaidStoreCoin),
            Formats.Count(model.FreeStoreCoin),
            Formats.Count(model.PaidStoreCoin + model.FreeStoreCoin)
        );
    }
}
