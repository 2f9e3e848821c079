using Stowmere;
using Velmar.Database;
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
    Func<IconDataBase, bool> listed = Listing(type);

    /// <summary>Which items a growth lists.</summary>
    public enum EnhanceType
    {
        ArvNormal = 0,
        ArvSkill = 1,
        ArvLinkLevel = 2,
        CharacterNormal = 3,
        CharacterLinkLevel = 4,
        SceneCardNormal = 5,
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
        listed = Listing(type);
        await base.Refresh(assetManager);
    }

    public override bool Contents(IconModelBase model) => listed(model.IconData.CurrentValue) && base.Contents(model);

    /// <summary>
    /// What each kind lists: the experience items of its unit, the skill items that are held, or the one material that a
    /// link step takes.
    /// </summary>
    static Func<IconDataBase, bool> Listing(EnhanceType type) =>
        type switch
        {
            EnhanceType.ArvNormal => data => IsItemOf(data, ItemCategory.ArvExp),
            EnhanceType.ArvSkill => data =>
                IsItemOf(data, ItemCategory.ArvSkill) && ((ConsumptionItemIconData)data).Quantity != 0,
            EnhanceType.ArvLinkLevel => IsOne(new ArvGrowthRules(DatabaseManager.Instance).LinkMaterialId),
            EnhanceType.CharacterNormal => data => IsItemOf(data, ItemCategory.CharacterExp),
            EnhanceType.CharacterLinkLevel => IsOne(new PilotGrowthRules(DatabaseManager.Instance).LinkMaterialId),
            EnhanceType.SceneCardNormal => data => IsItemOf(data, ItemCategory.SceneCardExp),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No growth lists such items."),
        };

    static bool IsItemOf(IconDataBase data, ItemCategory category) =>
        data is ConsumptionItemIconData item && item.ItemCategory == (int)category;

    static Func<IconDataBase, bool> IsOne(int materialId) => data => data.Id == materialId;
}
