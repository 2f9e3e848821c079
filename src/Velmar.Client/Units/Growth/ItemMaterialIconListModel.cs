using Stowmere;
using Velmar.Items;
using Velmar.Units;
using static Velmar.Defines.ItemDefine;

namespace Velmar.Enhance;

/// <summary>The experience items of one kind of growth, with how many units of each are chosen.</summary>
public sealed class ItemMaterialIconListModel(
    ItemMaterialIconListModel.EnhanceType type,
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel
) : IconListModel(iconRepository, createModel)
{
    readonly ReactiveProperty<int> selectCount = new();

    public enum EnhanceType
    {
        ArvNormal,
        ArvLinkLevel,
        ArvSkill,
        CharacterNormal,
        CharacterLinkLevel,
        SceneCardNormal,
    }

    public EnhanceType Type => type;

    /// <summary>How many units are chosen in all.</summary>
    public ReadOnlyReactiveProperty<int> SelectCount => selectCount;

    IEnumerable<MaterialScrollItemIconModel> Cells => ItemModels.CurrentValue.OfType<MaterialScrollItemIconModel>();

    public void AddSelectCount(int count) => selectCount.Value = Math.Max(0, selectCount.Value + count);

    public void SelectClear()
    {
        foreach (var cell in Cells)
            cell.Clear();
        selectCount.Value = 0;
    }

    /// <summary>Each chosen item, in the order of the list, with how many units of it.</summary>
    public List<(ItemIconModel Item, int Count)> GetSelectItemData() =>
        [
            .. Cells
                .Where(cell => cell.UseCount.CurrentValue > 0)
                .Select(cell => (cell.ItemIconModel, cell.UseCount.CurrentValue)),
        ];

    /// <summary>Chooses again from nothing for the experience still missing, as every level tab chooses.</summary>
    public void AutoSelect(int needExp)
    {
        SelectClear();
        var cells = Cells.ToList();
        var choice = GrowingLevelPlan.Choose(
            cells.Select(cell => ((int)cell.Item.Id, cell.Item.Quantity, cell.EffectValue)),
            itemId => cells.First(cell => cell.Item.Id == itemId).Item.Rarity,
            needExp
        );
        foreach (var cell in cells)
            if (choice.GetValueOrDefault((int)cell.Item.Id) is > 0 and var count)
                cell.AddMulti(count);
    }

    public override async Task Refresh(IAssetManager assetManager)
    {
        selectCount.Value = 0;
        await base.Refresh(assetManager);
    }

    public override bool Contents(IconModelBase model) =>
        model.IconData.CurrentValue is ConsumptionItemIconData item
        && item.ItemCategory == (int)CategoryOf(type)
        && !item.IsHide
        && base.Contents(model);

    static ItemCategory CategoryOf(EnhanceType type) =>
        type switch
        {
            EnhanceType.ArvNormal => ItemCategory.ArvExp,
            EnhanceType.ArvSkill => ItemCategory.ArvSkill,
            EnhanceType.CharacterNormal => ItemCategory.CharacterExp,
            EnhanceType.SceneCardNormal => ItemCategory.SceneCardExp,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Link materials are not items."),
        };
}
