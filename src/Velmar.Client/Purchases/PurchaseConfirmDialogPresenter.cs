using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed class PurchaseConfirmDialogPresenter
    : DialogPresenterBase<PurchaseConfirmDialogPresenter, PurchaseConfirmDialogModel>
{
    readonly ButtonComponent settlementLaw;
    readonly ButtonComponent transactionLaw;
    readonly ScrollArea scrollRect;
    readonly RectNode contentsRoot;
    readonly Label productName;
    readonly Image productImage;
    readonly Label price;
    readonly RectNode[] labels;
    readonly RectNode unlimitedLabel;
    readonly RichLabel stockLimit;
    readonly Label timeLimit;
    readonly Label itemDescription;
    readonly ButtonComponent purchaseButton;
    readonly ButtonComponent cancelButton;

    public PurchaseConfirmDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ShopText>(ShopText.PurchaseConfirmation),
                body: Column(
                        Row(
                                Box(SpriteImage(out productImage).Fill()).Size(128, 128),
                                Column(
                                        Line(out productName, TextLook.Headline),
                                        Row(
                                                Tag(TextOf<PurchaseText>("Recommend"), Theme.Amber)
                                                    .As(out var recommend),
                                                Tag(TextOf<PurchaseText>("Limited"), Theme.Cyan).As(out var limited),
                                                Tag(TextOf<PurchaseText>("Purchased"), Theme.Dim).As(out var purchased),
                                                Line(TextOf<PurchaseText>("Unlimited"), TextLook.Caption)
                                                    .As(out unlimitedLabel),
                                                Line(out stockLimit, TextLook.Caption),
                                                Line(out timeLimit, TextLook.Caption)
                                            )
                                            .Gap(Theme.Unit),
                                        Row(
                                                Line(TextOf<ShopText>(ShopText.Price), TextLook.Caption),
                                                Line(out price, TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit),
                                        Row(
                                                SmallButton(
                                                    out settlementLaw,
                                                    TextOf<CommonText>(CommonText.FundSettlementTitle)
                                                ),
                                                SmallButton(
                                                    out transactionLaw,
                                                    TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle)
                                                )
                                            )
                                            .Gap(Theme.Unit)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(20),
                        Scrolling(
                                out scrollRect,
                                Column(
                                        Paragraph(out itemDescription, TextLook.Body),
                                        // The contents and the bonus side by side: stacked, the bonus fell under
                                        // the foot of the scrolling area.
                                        Row().Gap(Theme.Margin).Aligned(Anchor.TopLeft).As(out contentsRoot)
                                    )
                                    .Gap(12)
                            )
                            .Size(height: 230)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out purchaseButton, TextOf<PurchaseText>(PurchaseText.Purchase))
                )
            )
        );
        labels = [recommend, limited, purchased];
    }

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
        Start(() => ToTopNextFrame());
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
