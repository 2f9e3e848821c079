using Velmar.Rewards;

namespace Velmar.ItemList;

public sealed class ItemDetailEnhanceItemDialogPresenter
    : ContentDialogPresenter<ItemDetailEnhanceItemDialogPresenter, ItemDetailEnhanceItemDialogModel>
{
    readonly ButtonComponent enhance;

    public ItemDetailEnhanceItemDialogPresenter() =>
        buttons.AddChild(PositiveButton(out enhance, TextOf<ItemListText>("ToEnhance")));

    protected override void Run()
    {
        base.Run();
        enhance.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Enhance()));
    }

    protected override bool HasObtainingRoot => model.HasObtainableQuest;

    protected override Task OpenObtainingQuest() => model.OpenQuestList();
}
