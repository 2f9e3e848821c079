/*
 * Adds a route button and two footer buttons, one to release a pilot and one to break limits, of
 * which Run shows one at most.
 */
using Velmar.Rewards;

namespace Velmar.ItemList;

public sealed class ItemDetailOverLimitItemDialogPresenter
    : ContentDialogPresenter<ItemDetailOverLimitItemDialogPresenter, ItemDetailOverLimitItemDialogModel>
{
    readonly ButtonComponent overLimit;
    readonly ButtonComponent upperOverLimit;
    readonly ButtonComponent obtainingRoot;

    public ItemDetailOverLimitItemDialogPresenter()
    {
        buttons.Holding(
            PositiveButton(out overLimit, TextOf<ItemListText>("ToRelease")),
            PositiveButton(out upperOverLimit, TextOf<ItemListText>("ToOverLimit"))
        );
        routeSlot.AddChild(RouteButtonOf(out obtainingRoot));
    }

    protected override ButtonComponent RouteButton => obtainingRoot;

    protected override bool HasObtainingRoot => model.HasObtainingRoot;

    /// <summary>
    /// Suppose the only unheld pilot for these pieces costs 30. While IsRelease is false, 30 pieces
    /// show overLimit alone and 29 show neither button. Once IsRelease is true, upperOverLimit
    /// shows alone, whatever the count.
    /// </summary>
    protected override void Run()
    {
        base.Run();
        (overLimit.Node.IsActive, upperOverLimit.Node.IsActive) = (
            !model.IsRelease && model.Releasable,
            model.IsRelease
        );
        overLimit.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Unlock()));
        upperOverLimit.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.UpperOverLimit()));
    }
}
