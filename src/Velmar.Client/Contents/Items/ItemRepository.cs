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
    const string ItemIconRoot = "2D/Items/{0}/item_{0}_s";
    const string StoreIconRoot = "2D/Icons/raremetal";

    public string GetIconRootPath(int itemId) => itemId == Stones ? StoreIconRoot : string.Format(ItemIconRoot, itemId);

    public string GetItemName(int itemId) => ContentOf(itemId).Name;

    public string GetItemDescription(int itemId) => ContentOf(itemId).Description;

    public ItemDefine.ItemCategory GetItemCategory(int itemId) => (ItemDefine.ItemCategory)RowOf(itemId).ItemCategory;

    public int GetUserItemCount(int itemId)
    {
        var user = UserDataCache.Instance.UserData;
        if (itemId == Stones)
            return user.UserPurchase?.UserPurchasePointQuantity is { } stones ? stones.Free + stones.Product : 0;
        return user.UserItemParameters?.FirstOrDefault(held => held.ItemId == itemId)?.Quantity
            ?? user.GetLimitedItemQuantity(itemId);
    }

    public string GetBackgroundName(int itemId) => ContentIconBackground.OfRarity(RowOf(itemId).Rarity);

    public string GetFrameName(int itemId) => ItemIconModel.FrameOf(RowOf(itemId).Rarity);

    public int GetRarity(int itemId) => itemId == Stones ? StoneRarity : RowOf(itemId).Rarity;

    static ItemParamMaster RowOf(int itemId) => DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(itemId);

    static Content ContentOf(int itemId) =>
        Game.ContentFactory.GetContent(
            itemId == Stones ? ContentCategory.MixStoreCoin : ContentCategory.Item,
            itemId,
            0
        );
}
