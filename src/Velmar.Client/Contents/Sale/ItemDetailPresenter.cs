namespace Velmar.ItemList;

/// <summary>Shows an <see cref="ItemDetailModel"/>.</summary>
public sealed partial class ItemDetailPresenter : RectComponent
{
    public void Initialize(ItemDetailModel model)
    {
        model.Item.Subscribe(_ => Show(model)).AddTo(this);
        model.DialogDisposable.AddTo(this);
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
