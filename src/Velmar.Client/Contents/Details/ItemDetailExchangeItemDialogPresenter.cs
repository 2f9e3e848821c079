namespace Velmar.Rewards;

public sealed class ItemDetailExchangeItemDialogPresenter
    : ContentDialogPresenter<ItemDetailExchangeItemDialogPresenter, ItemDetailExchangeItemDialogModel>
{
    readonly ButtonComponent shop;

    public ItemDetailExchangeItemDialogPresenter() =>
        buttons.AddChild(PositiveButton(out shop, TextOf<ItemListText>("ToExchange")));

    protected override bool HasObtainingRoot => model.HasObtainingRoot;

    protected override void Run()
    {
        base.Run();
        shop.Node.IsActive = model.IsDisplayShop;
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenShop()));
    }
}
