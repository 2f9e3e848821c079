using Velmar.Rewards;

namespace Velmar.ItemList;

public sealed class ItemDetailPulvoTicketDialogPresenter
    : ContentDialogPresenter<ItemDetailPulvoTicketDialogPresenter, ItemDetailPulvoTicketDialogModel>
{
    readonly ButtonComponent positive;

    public ItemDetailPulvoTicketDialogPresenter() =>
        buttons.AddChild(PositiveButton(out positive, TextOf<CommonText>(CommonText.Use)));

    protected override bool HasObtainingRoot => model.HasObtainingRoot;

    protected override void Run()
    {
        base.Run();
        positive.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPulvo()));
    }
}
