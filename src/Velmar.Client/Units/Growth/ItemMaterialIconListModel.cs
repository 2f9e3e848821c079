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

    /// <summary>
    /// Chooses again from nothing: the items that give most first, as many as fit the experience still missing, then
    /// the smallest one that covers what is left.
    /// </summary>
    public void AutoSelect(int needExp)
    {
        SelectClear();
        var usable = Cells.Where(cell => cell.EffectValue > 0 && cell.Item.Quantity > 0).ToList();
        var missing = needExp;
        foreach (var cell in usable.OrderByDescending(cell => cell.EffectValue).ThenBy(cell => cell.Item.Id))
        {
            var count = Math.Min(cell.Item.Quantity, missing / cell.EffectValue);
            if (count > 0)
                cell.AddMulti(count);
            missing -= count * cell.EffectValue;
        }
        if (missing <= 0)
            return;
        var left = usable.Where(cell => cell.UseCount.CurrentValue < cell.Item.Quantity).ToList();
        var last = left.OrderBy(cell => cell.EffectValue).FirstOrDefault(cell => cell.EffectValue >= missing);
        (last ?? left.MaxBy(cell => cell.EffectValue))?.Add();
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
