/*
 * Adds two buttons to the shared content dialog: one for the routes, and one that leads to the
 * growth list or, while that is locked, runs the lock popup's own response.
 */
using Velmar.Rewards;

namespace Velmar.ItemList;

public sealed class ItemDetailEnhanceItemDialogPresenter
    : ContentDialogPresenter<ItemDetailEnhanceItemDialogPresenter, ItemDetailEnhanceItemDialogModel>
{
    readonly ButtonComponent enhance;
    readonly ButtonComponent obtainingRoot;

    public ItemDetailEnhanceItemDialogPresenter()
    {
        buttons.AddChild(PositiveButton(out enhance, TextOf<ItemListText>("ToEnhance")));
        routeSlot.AddChild(RouteButtonOf(out obtainingRoot));
    }

    protected override ButtonComponent RouteButton => obtainingRoot;

    protected override void Run()
    {
        base.Run();
        enhance.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Enhance()));
    }

    protected override bool HasObtainingRoot => model.HasObtainableQuest;

    /// <summary>
    /// Ends in the same shared steps as the base version, because OpenQuestList only calls the
    /// model's OpenObtainingQuest.
    /// </summary>
    protected override Task OpenObtainingQuest() => model.OpenQuestList();
}
