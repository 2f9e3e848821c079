/*
 * Adds a route button and a use button to the shared content dialog for a ticket.
 */
using Velmar.Rewards;

namespace Velmar.ItemList;

public sealed class ItemDetailPulvoTicketDialogPresenter
    : ContentDialogPresenter<ItemDetailPulvoTicketDialogPresenter, ItemDetailPulvoTicketDialogModel>
{
    readonly ButtonComponent positive;
    readonly ButtonComponent obtainingRoot;

    public ItemDetailPulvoTicketDialogPresenter()
    {
        buttons.AddChild(PositiveButton(out positive, TextOf<CommonText>(CommonText.Use)));
        routeSlot.AddChild(RouteButtonOf(out obtainingRoot));
    }

    /// <summary>
    /// The base Run sets this button's visibility and click handler, so the constructor must have
    /// assigned it by then.
    /// </summary>
    protected override ButtonComponent RouteButton => obtainingRoot;

    protected override bool HasObtainingRoot => model.HasObtainingRoot;

    protected override void Run()
    {
        base.Run();
        // Using the ticket spends nothing here: OpenPulvo only closes the dialog and then loads
        // the Pulvo scene.
        positive.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPulvo()));
    }
}
