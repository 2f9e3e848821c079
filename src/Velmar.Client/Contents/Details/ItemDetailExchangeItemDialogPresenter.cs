/*
 * Adds a route button and a button to the exchange to the shared content dialog.
 */
namespace Velmar.Rewards;

public sealed class ItemDetailExchangeItemDialogPresenter
    : ContentDialogPresenter<ItemDetailExchangeItemDialogPresenter, ItemDetailExchangeItemDialogModel>
{
    readonly ButtonComponent shop;
    readonly ButtonComponent obtainingRoot;

    public ItemDetailExchangeItemDialogPresenter()
    {
        buttons.AddChild(PositiveButton(out shop, TextOf<ItemListText>("ToExchange")));
        routeSlot.AddChild(RouteButtonOf(out obtainingRoot));
    }

    protected override ButtonComponent RouteButton => obtainingRoot;

    protected override bool HasObtainingRoot => model.HasObtainingRoot;

    protected override void Run()
    {
        base.Run();
        // IsDisplayShop is constantly true, so this button shows even when the route button is
        // hidden.
        shop.Node.IsActive = model.IsDisplayShop;
        // OpenShop closes the dialog and waits for the closing to end before it loads the
        // exchange.
        shop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenShop()));
    }
}
