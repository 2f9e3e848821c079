using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Lock;
using Velmar.Rewards;
using Velmar.UnitGrowingList;
using static Velmar.Defines.ItemDefine;
using static Velmar.MainContentsUnlockIds;
using ArvTab = Velmar.ArvGrowing.ArvGrowingSceneData.TabType;
using CardTab = Velmar.SceneCardGrowing.SceneCardGrowingSceneData.TabType;
using PilotTab = Velmar.CharacterGrowing.CharacterGrowingSceneData.TabType;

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
