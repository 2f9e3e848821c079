/*
 * Connects the shop dialog's controls to its model. Run starts the tabs, then subscribes the
 * labels, lists and empty notice to the model's values and the keys to its actions; the store
 * notice alone is set once and hidden when empty. The value subscriptions are tied to this
 * presenter with AddTo, and the model is disposed along with it.
 */
using Velmar.Dialogs;

namespace Velmar;

public sealed partial class PurchaseDialogPresenter : DialogPresenterBase<PurchaseDialogPresenter, PurchaseDialogModel>
{
    protected override void Run()
    {
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        model.DialogHeaderText.Subscribe(text => dialogHeaderText.Text = text).AddTo(this);
        // Null rows are skipped, so a list keeps its present content until the model supplies a
        // real set.
        model
            .StoreCoinScrollModels.WhereNotNull()
            .Subscribe(rows => storeCoinScrollView.UpdateContents(rows))
            .AddTo(this);
        model.ItemScrollModels.WhereNotNull().Subscribe(rows => itemPackScrollView.UpdateContents(rows)).AddTo(this);
        model.AnyProducts.Subscribe(any => noProduct.IsActive = !any).AddTo(this);
        settlementLaw.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenSettlementLaw()));
        transactionLaw.OnClick.Subscribe(this, model.OpenTransactionLaw);
        purchaseHistory.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPurchaseHistory()));
        close.OnClick.Subscribe(this, model.Close);
        model.PaidStoreCoin.Subscribe(count => paidStoreCoin.Text = Formats.Count(count)).AddTo(this);
        model.FreeStoreCoin.Subscribe(count => freeStoreCoin.Text = Formats.Count(count)).AddTo(this);
        model.TotalStoreCoin.Subscribe(count => totalStoreCoin.Text = Formats.Count(count)).AddTo(this);
        (storeNotice.Text, storeNotice.Node.IsActive) = (model.StoreNotice, model.StoreNotice != "");
    }

    protected override void OnDestroy()
    {
        // The model may still be null here if the dialog is destroyed before it was given one.
        model?.Dispose();
        base.OnDestroy();
    }
}
