/*
 * Adds just a route button to the shared content dialog, shown when the opener asked for it and a
 * route exists.
 */
namespace Velmar.Rewards;

public sealed class ItemDetailDialogPresenter : ContentDialogPresenter<ItemDetailDialogPresenter, ItemDetailDialogModel>
{
    readonly ButtonComponent obtainableRoot;

    public ItemDetailDialogPresenter() => routeSlot.AddChild(RouteButtonOf(out obtainableRoot));

    protected override ButtonComponent RouteButton => obtainableRoot;

    protected override bool HasObtainingRoot => model.HasObtainableRoot;
}
