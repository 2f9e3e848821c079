namespace Velmar.Database.Item;

/// <summary>Whether an item names anywhere to get it: a quest, the gacha, an event or the exchange.</summary>
public static class ItemParamMasterExtensions
{
    /// <summary>An <see cref="ObtainableQuestType"/>; the index counts from 1.</summary>
    public static int GetObtainableQuestType(this ItemParamMaster master, int index) =>
        master.ObtainableQuestTypeAt(index);

    /// <summary>The index counts from 1.</summary>
    public static int GetObtainableQuestId(this ItemParamMaster master, int index) => master.ObtainableQuestIdAt(index);

    public static bool ExistsObtainableRoot(this ItemParamMaster master) =>
        ObtainableExtensions.AnyObtainableQuestType(master.GetObtainableQuestType)
        || master.IsPulvo
        || master.IsEvent > 0
        || master.IsExchange > 0;
}

/// <summary>A time-limited item has no route columns: only its quests can give it.</summary>
public static class LimitedItemParamMasterExtensions
{
    /// <summary>An <see cref="ObtainableQuestType"/>; the index counts from 1.</summary>
    public static int GetObtainableQuestType(this LimitedItemMaster master, int index) =>
        master.ObtainableQuestTypeAt(index);

    /// <summary>The index counts from 1.</summary>
    public static int GetObtainableQuestId(this LimitedItemMaster master, int index) =>
        master.ObtainableQuestIdAt(index);

    public static bool ExistsObtainableRoot(this LimitedItemMaster master) =>
        ObtainableExtensions.AnyObtainableQuestType(master.GetObtainableQuestType);
}
