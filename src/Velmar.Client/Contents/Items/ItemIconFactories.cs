using Velmar.Apis.CommonResponse;
using Velmar.Database;
using Velmar.Database.Item;

namespace Velmar.Items;

/// <summary>Icons of what the player holds, of every row, or of both. The data is a snapshot, shared by its models.</summary>
public abstract class CountedIconFactory<TData>(ReferenceType type, bool isDisplay) : KeyedIconFactory<TData>
    where TData : ItemIconDataBase
{
    protected static DatabaseManager Tables => DatabaseManager.Instance;

    public TData[] GetCategoryIconData(int category) => [.. Icons.Where(data => data.Category == category)];

    public override IconModelBase CreateIconModel(IconDataBase data) => new ItemIconModel((TData)data, isDisplay);

    protected static ItemEffectMaster? EffectOf(int itemEffectId) =>
        Tables.ItemEffectMasterTable.TryFindByItemEffectId(itemEffectId, out var effect) ? effect : null;

    /// <param name="isUserOnly">Whether only the holdings are listed, or every row beside them.</param>
    protected abstract IEnumerable<TData> Held(UserData user, bool isUserOnly);

    /// <summary>With a quantity of 0, by rising id.</summary>
    protected abstract IEnumerable<TData> EveryRow();

    protected sealed override IEnumerable<TData> Load() =>
        type switch
        {
            ReferenceType.User => Held(UserDataCache.Instance.UserData, isUserOnly: true),
            ReferenceType.Master => EveryRow(),
            ReferenceType.MasterAndUser => Held(UserDataCache.Instance.UserData, isUserOnly: false)
                .UnionBy(EveryRow(), data => data.Id)
                .OrderBy(data => data.Id),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}

/// <summary>Icons of items. One that is used up stays, with a count of 0.</summary>
public class ItemIconFactory(ReferenceType type, bool isDisplay)
    : CountedIconFactory<ConsumptionItemIconData>(type, isDisplay)
{
    protected override IEnumerable<ConsumptionItemIconData> Held(UserData user, bool isUserOnly) =>
        from held in user.UserItemParameters ?? []
        orderby held.ItemId
        select DataOf(Tables.ItemParamMasterTable.FindByItemId(held.ItemId), held.Quantity);

    protected override IEnumerable<ConsumptionItemIconData> EveryRow() =>
        Tables.ItemParamMasterTable.All.Select(row => DataOf(row, 0));

    static ConsumptionItemIconData DataOf(ItemParamMaster row, int quantity) =>
        new(EffectOf(row.ItemEffectId), row, quantity);
}

/// <summary>Icons of limited items, in the server's order. The stacks of one item make one icon, with the latest expiry.</summary>
public sealed class LimitedItemIconFactory(ReferenceType type)
    : CountedIconFactory<LimitedItemIconData>(type, isDisplay: false)
{
    protected override IEnumerable<LimitedItemIconData> Held(UserData user, bool isUserOnly) =>
        from held in user.UserLimitedItems ?? []
        group held by held.LimitedItemId into stacks
        select DataOf(
            Tables.LimitedItemMasterTable.FindByLimitedItemId(stacks.Key),
            stacks.Sum(stack => stack.Quantity),
            stacks.Select(stack => stack.ExpireAt).Max(StringComparer.Ordinal)
        );

    protected override IEnumerable<LimitedItemIconData> EveryRow() =>
        Tables.LimitedItemMasterTable.All.Select(row => DataOf(row, 0, row.ExpireAt));

    static LimitedItemIconData DataOf(LimitedItemMaster row, int quantity, string? expireAt) =>
        new(EffectOf(row.ItemEffectId), row, quantity, expireAt);
}

/// <summary>
/// Icons of the materials of one category, or of all. One that is used up is no longer held, though beside every row
/// it is listed with a count of 0.
/// </summary>
public sealed class MaterialIconFactory(ReferenceType type, MaterialCategory materialCategory, bool isDisplay)
    : CountedIconFactory<MaterialItemIconData>(type, isDisplay)
{
    protected override IEnumerable<MaterialItemIconData> Held(UserData user, bool isUserOnly) =>
        OfCategory(
            from held in user.UserMaterialParameters ?? []
            where !isUserOnly || held.Quantity != 0
            orderby held.MaterialId
            select new MaterialItemIconData(
                Tables.MaterialParamMasterTable.FindByMaterialId(held.MaterialId),
                held.Quantity
            )
        );

    protected override IEnumerable<MaterialItemIconData> EveryRow() =>
        OfCategory(Tables.MaterialParamMasterTable.All.Select(row => new MaterialItemIconData(row, 0)));

    IEnumerable<MaterialItemIconData> OfCategory(IEnumerable<MaterialItemIconData> materials) =>
        materials.Where(data => materialCategory == MaterialCategory.None || data.Category == (int)materialCategory);
}
