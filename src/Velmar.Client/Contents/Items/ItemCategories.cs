using Velmar.Database;
using static Velmar.Defines.ItemDefine;
using ListType = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;

namespace Velmar.Items;

/// <summary>What the categories of item are called, and what they are for.</summary>
public static class ItemUtility
{
    public static string GetItemName(ItemCategory itemCategory) =>
        GetText<ItemCategoryText>(string.Format("CategoryName_{0:D2}", (int)itemCategory));

    /// <summary>Limited items keep their category in a table of their own.</summary>
    public static ItemCategory GetItemCategory(int itemId, bool isLimitedItem) =>
        (ItemCategory)(
            isLimitedItem
                ? DatabaseManager.Instance.LimitedItemMasterTable.FindByLimitedItemId(itemId).ItemCategory
                : DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(itemId).ItemCategory
        );

    /// <summary>The kind of unit that is grown with such items, if one is.</summary>
    public static ListType? Grows(this ItemCategory category) =>
        category switch
        {
            ItemCategory.ArvExp or ItemCategory.ArvSkill or ItemCategory.ArvLinkLevel or ItemCategory.ArvOptionEffect =>
                ListType.ARV,
            ItemCategory.CharacterExp or ItemCategory.PilotOptionEffect => ListType.Pilot,
            ItemCategory.SceneCardExp or ItemCategory.SceneCardSkill => ListType.SceneCard,
            _ => null,
        };
}

/// <summary>What the categories of material are called, and what they are for.</summary>
public static class MaterialUtility
{
    public static string GetMaterialCategoryName(MaterialCategory materialCategory) =>
        GetText<MaterialCategoryText>(string.Format("CategoryName_{0:D2}", (int)materialCategory));

    /// <summary>The kind of unit that is grown with such materials, if one is.</summary>
    public static ListType? Grows(this MaterialCategory category) =>
        category switch
        {
            MaterialCategory.ArvEvolve or MaterialCategory.ArvAwakening or MaterialCategory.ArvLinkLevel =>
                ListType.ARV,
            MaterialCategory.CharacterEnhance
            or MaterialCategory.CharacterLinkLevel
            or MaterialCategory.CharacterEvolve => ListType.Pilot,
            _ => null,
        };
}
