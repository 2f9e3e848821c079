using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>Shows an <see cref="ItemDetailModel"/>.</summary>
public sealed class ItemDetailPresenter : RectComponent
{
    readonly ItemIconPresenter itemIcon;
    readonly Label itemNameText;
    readonly Label itemDescriptionText;
    readonly Label useLimitText;
    readonly RectNode useLimit;
    readonly Label getCoinText;
    readonly RectNode sellPrice;
    readonly ButtonComponent sellButton;
    readonly ButtonComponent routeButton;

    public ItemDetailPresenter() =>
        Build(
            Card(
                    Row(Embed(out itemIcon), Line(out itemNameText, TextLook.Title).Grow()).Gap(20),
                    Paragraph(out itemDescriptionText, TextLook.Body).Aligned(Anchor.TopLeft),
                    AlertLine(out useLimitText).As(out useLimit),
                    StatRow(TextOf<ItemListText>("SalePrice"), out getCoinText).As(out sellPrice),
                    NegativeButton(out routeButton, TextOf<ItemListText>("WhereToGet")),
                    PositiveButton(out sellButton, TextOf<ItemListText>("Sell"))
                )
                .Size(width: 480)
        );

    public void Initialize(ItemDetailModel model)
    {
        model.Item.Subscribe(_ => Show(model)).AddTo(this);
        sellButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnSell()));
        routeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnRoute()));
    }

    void Show(ItemDetailModel model)
    {
        itemIcon.Node.IsActive = model.ItemIconModel is not null;
        if (model.ItemIconModel is { } icon)
            itemIcon.UpdateContent(icon);
        (itemNameText.Text, itemDescriptionText.Text) = (model.ItemName, model.ItemDescription);
        (useLimit.IsActive, useLimitText.Text) = (model.IsViewUseLimit, model.UseLimit);
        (sellPrice.IsActive, getCoinText.Text) = (model.IsViewSellPrice, model.GetCoin);
        sellButton.Node.IsActive = model.IsViewSellButton;
        routeButton.Node.IsActive = model.IsViewRouteButton;
        sellButton.SetInteractable(!model.IsBlockSell);
    }
}
