namespace Velmar.Database.Item;

/// <summary>Whether an item names anywhere to get it: a quest, the gacha, an event or the exchange.</summary>
public static class ItemParamMasterExtensions
{
    public static bool ExistsObtainableRoot(this ItemParamMaster master) =>
        master.NamesObtainableQuest() || master.IsPulvo || master.IsEvent > 0 || master.IsExchange > 0;
}

/// <summary>A time-limited item has no route columns: only its quests can give it.</summary>
public static class LimitedItemParamMasterExtensions
{
    public static bool ExistsObtainableRoot(this LimitedItemMaster master) => master.NamesObtainableQuest();
}
