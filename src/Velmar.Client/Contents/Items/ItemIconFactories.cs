/*
 * Builds the icon data of consumption items, limited items and materials, and wraps it in models
 * for the views. In each factory, Refresh clears the map and refills it from the player's data,
 * the master table or both, as the ReferenceType says. The getters only read that map, so until
 * the first Refresh the lists are empty and a lookup by id throws. The Create methods keep
 * nothing: they turn data handed to them into a new model. ItemIconSources holds the player data
 * access, the effect lookup and the sorted copy that the factories share.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Item;

namespace Velmar.Items;

/// <summary>Icons of items. One that is used up stays, with a count of 0.</summary>
public class ItemIconFactory(ReferenceType type, bool isDisplay) : IIconFactory
{
    /// <summary>
    /// Keeps the order of insertion, so the order in which Refresh adds entries is the order of the
    /// lists, while a lookup by id stays direct.
    /// </summary>
    readonly OrderedDictionary<long, ConsumptionItemIconData> map = [];

    /// <summary>
    /// Must run again after the player's data changes, since entries carry the quantities read
    /// here. Arrays handed out earlier keep the old entries.
    /// </summary>
    public virtual void Refresh()
    {
        map.Clear();
        var tables = DatabaseManager.Instance;
        switch (type)
        {
            case ReferenceType.User:
                // Sorted here because the map would otherwise take the order of the player's list.
                // An absent list gives no icons, and an id listed twice makes Add throw.
                foreach (var held in (ItemIconSources.User.UserItemParameters ?? []).OrderBy(held => held.ItemId))
                    Add(map, DataOf(tables.ItemParamMasterTable.FindByItemId(held.ItemId), held.Quantity));
                break;
            case ReferenceType.Master:
                // Follows the table's own order, without sorting, and gives each row a count of 0.
                foreach (var row in tables.ItemParamMasterTable.All)
                    Add(map, DataOf(row, 0));
                break;
            case ReferenceType.MasterAndUser:
                // Collects both sources by id before the map is touched. With item 5 held three
                // times and rows 4, 5 and 6 in the table, the result is 4 with 0, 5 with 3 and 6
                // with 0.
                var byId = new SortedDictionary<long, ConsumptionItemIconData>();
                foreach (var held in ItemIconSources.User.UserItemParameters ?? [])
                    byId[held.ItemId] = DataOf(tables.ItemParamMasterTable.FindByItemId(held.ItemId), held.Quantity);
                // Must come after the held items: TryAdd skips an id that is already there, so a
                // row never replaces a real quantity with 0.
                foreach (var row in tables.ItemParamMasterTable.All)
                    byId.TryAdd(row.ItemId, DataOf(row, 0));
                ItemIconSources.CopyInto(map, byId);
                break;
            default:
                // A type without a case is noticed here and not in the constructor. The map has
                // been cleared by then and stays empty.
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>
    /// The array is new at each call, but its entries are the map's own objects, so a count changed
    /// through a model shows up here too.
    /// </summary>
    public virtual IconDataBase[] GetAllIconData() => [.. map.Values];

    /// <summary>
    /// Scans the whole map and keeps its order; a category without entries gives an empty array.
    /// </summary>
    public ConsumptionItemIconData[] GetCategoryIconData(int category) =>
        [.. map.Values.Where(data => data.Category == category)];

    /// <summary>
    /// Throws for an id that the last Refresh did not add, such as an item the player does not hold
    /// when the type is User.
    /// </summary>
    public IconDataBase GetIconData(long id) => map[id];

    /// <summary>
    /// Goes through the virtual CreateIconModel, so a subclass that overrides only that one also
    /// changes the icons in scroll lists.
    /// </summary>
    public virtual IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    /// <summary>
    /// Takes only this factory's kind of data; the cast throws on the data of limited items or
    /// materials.
    /// </summary>
    public virtual IconModelBase CreateIconModel(IconDataBase data) =>
        new ItemIconModel((ConsumptionItemIconData)data, isDisplay, 0);

    static ConsumptionItemIconData DataOf(ItemParamMaster row, int quantity) =>
        new(ItemIconSources.EffectOf(row.ItemEffectId), row, quantity);

    static void Add(OrderedDictionary<long, ConsumptionItemIconData> map, ConsumptionItemIconData data) =>
        map.Add(data.Id, data);
}

/// <summary>Icons of limited items, in the server's order. The stacks of one item make one icon, with the latest expiry.</summary>
public sealed class LimitedItemIconFactory(ReferenceType type) : IIconFactory
{
    /// <summary>
    /// Filled in the order in which Refresh adds, as the lists are read straight from it.
    /// </summary>
    readonly OrderedDictionary<long, LimitedItemIconData> map = [];

    public void Refresh()
    {
        map.Clear();
        var tables = DatabaseManager.Instance;
        switch (type)
        {
            case ReferenceType.User:
                // Held yields one entry per id, placed where its first stack stood: stacks of 7, 3
                // and 7 give 7, then 3. Quantities are summed, and expiries are compared as
                // ordinal text, which finds the latest only while their format sorts by time.
                foreach (var data in Held(ItemIconSources.User.UserLimitedItems))
                    map.Add(data.Id, data);
                break;
            case ReferenceType.Master:
                // Nothing is held in this case, so the expiry comes from the master row and not
                // from a stack.
                foreach (var row in tables.LimitedItemMasterTable.All)
                    map.Add(row.LimitedItemId, DataOf(row, 0, row.ExpireAt));
                break;
            case ReferenceType.MasterAndUser:
                var byId = new SortedDictionary<long, LimitedItemIconData>();
                // The sorted dictionary puts the entries in rising id, so the server's order holds
                // only for the User case.
                foreach (var data in Held(ItemIconSources.User.UserLimitedItems))
                    byId[data.Id] = data;
                foreach (var row in tables.LimitedItemMasterTable.All)
                    byId.TryAdd(row.LimitedItemId, DataOf(row, 0, row.ExpireAt));
                ItemIconSources.CopyInto(map, byId);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    public IconDataBase[] GetAllIconData() => [.. map.Values];

    public LimitedItemIconData[] GetCategoryIconData(int category) =>
        [.. map.Values.Where(data => data.Category == category)];

    public IconDataBase GetIconData(long id) => map[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    /// <summary>
    /// The count starts hidden for limited items; SetIsDisplayCount on the model can show it later.
    /// </summary>
    public IconModelBase CreateIconModel(IconDataBase data) =>
        new ItemIconModel((LimitedItemIconData)data, isDisplay: false, 0);

    /// <summary>An absent list holds nothing.</summary>
    static IEnumerable<LimitedItemIconData> Held(IEnumerable<UserLimitedItem>? held) =>
        from stack in held ?? []
        group stack by stack.LimitedItemId into stacks
        select DataOf(
            DatabaseManager.Instance.LimitedItemMasterTable.FindByLimitedItemId(stacks.Key),
            stacks.Sum(stack => stack.Quantity),
            stacks.Select(stack => stack.ExpireAt).Max(StringComparer.Ordinal)
        );

    static LimitedItemIconData DataOf(LimitedItemMaster row, int quantity, string? expireAt) =>
        new(ItemIconSources.EffectOf(row.ItemEffectId), row, quantity, expireAt);
}

/// <summary>
/// Icons of the materials of one category, or of all. One that is used up is no longer held, though beside every row
/// it is listed with a count of 0.
/// </summary>
public sealed class MaterialIconFactory(ReferenceType type, MaterialCategory materialCategory, bool isDisplay)
    : IIconFactory
{
    /// <summary>
    /// Holds only materials that pass IsShown, so the getters need not check the factory's category
    /// again.
    /// </summary>
    readonly OrderedDictionary<long, MaterialItemIconData> map = [];

    public void Refresh()
    {
        map.Clear();
        var table = DatabaseManager.Instance.MaterialParamMasterTable;
        switch (type)
        {
            case ReferenceType.User:
                foreach (
                    var held in (ItemIconSources.User.UserMaterialParameters ?? []).OrderBy(held => held.MaterialId)
                )
                {
                    // Skipped before the row is looked up, so a used up material needs no master
                    // row in this case.
                    if (held.Quantity == 0)
                        continue;
                    var row = table.FindByMaterialId(held.MaterialId);
                    if (IsShown(row))
                        map.Add(row.MaterialId, new(row, held.Quantity));
                }
                break;
            case ReferenceType.Master:
                foreach (var row in table.All.Where(IsShown))
                    map.Add(row.MaterialId, new(row, 0));
                break;
            case ReferenceType.MasterAndUser:
                var byId = new SortedDictionary<long, MaterialItemIconData>();
                // A quantity of 0 needs no skipping here, because the loop over the table would
                // add the same material with 0 anyway.
                foreach (var held in ItemIconSources.User.UserMaterialParameters ?? [])
                {
                    var row = table.FindByMaterialId(held.MaterialId);
                    if (IsShown(row))
                        byId[row.MaterialId] = new(row, held.Quantity);
                }
                foreach (var row in table.All.Where(IsShown))
                    byId.TryAdd(row.MaterialId, new(row, 0));
                ItemIconSources.CopyInto(map, byId);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    public IconDataBase[] GetAllIconData() => [.. map.Values];

    public MaterialItemIconData[] GetCategoryIconData(int category) =>
        [.. map.Values.Where(data => data.Category == category)];

    public IconDataBase GetIconData(long id) => map[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) =>
        new ItemIconModel((MaterialItemIconData)data, isDisplay, 0);

    /// <summary>
    /// None switches the filter off and lets every row through; any other value must equal the
    /// row's category number.
    /// </summary>
    bool IsShown(Database.Material.MaterialParamMaster row) =>
        materialCategory == MaterialCategory.None || row.MaterialCategory == (int)materialCategory;
}

/// <summary>What the three item icon factories read alike.</summary>
static class ItemIconSources
{
    /// <summary>
    /// Read anew at each access and not kept, so a Refresh sees the user data that is current at
    /// that moment.
    /// </summary>
    public static UserData User => UserDataCache.Instance.UserData;

    /// <summary>The effect row of an item, or none where the table lacks it.</summary>
    public static ItemEffectMaster? EffectOf(int itemEffectId) =>
        DatabaseManager.Instance.ItemEffectMasterTable.TryFindByItemEffectId(itemEffectId, out var effect)
            ? effect
            : null;

    /// <summary>Fills a factory's map in rising id, once every entry has been found.</summary>
    public static void CopyInto<TData>(OrderedDictionary<long, TData> map, SortedDictionary<long, TData> byId)
    {
        // The map must be empty, as Add throws on an id it already has; each Refresh clears it
        // first.
        foreach (var (id, data) in byId)
            map.Add(id, data);
    }
}
