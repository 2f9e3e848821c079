/*
 * Answers questions about an item by its id, from the item master table for names, looks and
 * rarity, and from the cached user data for the held count. It keeps no state, so each call reads
 * the current data. Stones are told apart by their id before a row is looked up, and get fixed
 * texts, icon and rarity.
 */
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Item;

namespace Velmar.Items;

/// <summary>Questions about one item. The id 0 stands for stones, which have no row.</summary>
public interface IItemReposiroty
{
    string GetIconRootPath(int itemId);
    string GetItemName(int itemId);
    string GetItemDescription(int itemId);
    ItemDefine.ItemCategory GetItemCategory(int itemId);

    /// <summary>Items and limited items share their ids here, items first.</summary>
    int GetUserItemCount(int itemId);

    string GetBackgroundName(int itemId);
    string GetFrameName(int itemId);
    int GetRarity(int itemId);
}

/// <inheritdoc cref="IItemReposiroty"/>
public sealed class ItemRepository : IItemReposiroty
{
    const int Stones = 0;
    const int StoneRarity = 5;
    /// <summary>
    /// The id fills both places: item 12 gives "2D/Items/12/item_12_s".
    /// </summary>
    const string ItemIconRoot = "2D/Items/{0}/item_{0}_s";
    const string StoreIconRoot = "2D/Icons/raremetal";

    public string GetIconRootPath(int itemId) => itemId == Stones ? StoreIconRoot : string.Format(ItemIconRoot, itemId);

    public string GetItemName(int itemId) =>
        itemId == Stones ? GetText<CommonText>(CommonText.StoreCoin) : GetText<ItemNameText>(RowOf(itemId).NameKey);

    public string GetItemDescription(int itemId) =>
        itemId == Stones
            ? GetText<CommonText>(CommonText.StoreCoinDescription)
            : GetText<ItemDescriptionText>(RowOf(itemId).DescriptionKey);

    public ItemDefine.ItemCategory GetItemCategory(int itemId) => (ItemDefine.ItemCategory)RowOf(itemId).ItemCategory;

    public int GetUserItemCount(int itemId)
    {
        var user = UserDataCache.Instance.UserData;
        // Free and Product stones count together, so 30 and 20 give 50; without purchase data the
        // answer is 0.
        if (itemId == Stones)
            return user.UserPurchase?.UserPurchasePointQuantity is { } stones ? stones.Free + stones.Product : 0;
        // The limited items are asked only when no item entry has the id. An entry with a quantity
        // of 0 is an answer and ends the search.
        return user.UserItemParameters?.FirstOrDefault(held => held.ItemId == itemId)?.Quantity
            ?? user.UserLimitedItems?.FirstOrDefault(held => held.LimitedItemId == itemId)?.Quantity
            ?? 0;
    }

    public string GetBackgroundName(int itemId) => ContentIconBackground.OfRarity(RowOf(itemId).Rarity);

    public string GetFrameName(int itemId) => ItemIconModel.FrameOf(RowOf(itemId).Rarity);

    public int GetRarity(int itemId) => itemId == Stones ? StoneRarity : RowOf(itemId).Rarity;

    static ItemParamMaster RowOf(int itemId) => DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(itemId);
}
