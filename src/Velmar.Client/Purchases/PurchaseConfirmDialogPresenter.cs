/*
 * Puts the model's values into the nodes that the constructor has built. Run adds the content
 * rows, fills the texts, hides each limit or note that is empty, and connects the buttons to the
 * model. The scroll position is reset separately, a frame later, by ToTopNextFrame.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class PurchaseConfirmDialogPresenter
    : DialogPresenterBase<PurchaseConfirmDialogPresenter, PurchaseConfirmDialogModel>
{
    readonly RectNode[] labels;

    protected override void Run()
    {
        foreach (var row in model.ProductContentModels)
        {
            var view = new ProductContentPresenter();
            contentsRoot.AddChild(view.Node);
            view.UpdateContent(row);
        }
        var product = model.ProductModel;
        (productName.Text, productImage.Sprite) = (product.ProductName, product.ProductImage);
        // Run is synchronous, so the reset is started and not awaited; the rest of the dialog is
        // filled meanwhile.
        Start(() => ToTopNextFrame());
        // At most one badge shows: label type 2 gives index 1, the limited badge, while 0 gives
        // -1, which matches no index and hides all three.
        foreach (var (index, label) in labels.Index())
            label.IsActive = index == (int)product.LabelType - 1;
        unlimitedLabel.IsActive = string.IsNullOrEmpty(product.StockText) && string.IsNullOrEmpty(product.LeftTimeText);
        (stockLimit.Text, stockLimit.Node.IsActive) = (
            product.StockText ?? "",
            !string.IsNullOrEmpty(product.StockText)
        );
        (timeLimit.Text, timeLimit.Node.IsActive) = (
            product.LeftTimeText ?? "",
            !string.IsNullOrEmpty(product.LeftTimeText)
        );
        (price.Text, itemDescription.Text) = (product.LocalizePrice ?? "", model.ItemDescription);
        (priceNote.Text, priceNote.Node.IsActive) = (model.PriceNote, model.PriceNote != "");
        purchaseButton.OnClick.Subscribe(this, model.OnClickPurchase);
        cancelButton.OnClick.Subscribe(this, model.Close);
        settlementLaw.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenSettlementLaw()));
        transactionLaw.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenTransactionLaw()));
    }

    /// <summary>Once the rows have been laid out.</summary>
    async Task ToTopNextFrame()
    {
        await Wait.NextFrame();
        scrollRect.Offset = 0;
    }
}
