using Velmar.Database;

namespace Velmar.Quests;

public enum EventQuestType
{
    EventV2 = 1,
    BossBattleEvent,
}

/// <summary>What the quest modes share.</summary>
public static class QuestUtility
{
    static readonly Dictionary<EventQuestType, string> EventTypeAssetDirectories = new()
    {
        [EventQuestType.EventV2] = "2D/EventQuest/SideStories/",
        [EventQuestType.BossBattleEvent] = "2D/EventQuest/BossBattle/",
    };

    /// <summary>The one category of the items that restore stamina.</summary>
    public static int[] StaminaCureItemCategories { get; } = [(int)ItemDefine.ItemCategory.StaminaCure];

    public static int GetCurrentStamina()
    {
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        return stamina.Stamina.CurrentValue;
    }

    /// <summary>
    /// What a battle of the quest costs. The stamina campaigns that lower it belong to battle preparation, whose
    /// calculator this will ask once it exists; until then the quest's own cost stands.
    /// </summary>
    public static int GetConsumeStamina(IQuestEntity questEntity) => questEntity.LostPoint;

    /// <summary>Ends with a slash.</summary>
    public static string GetEventAssetDirectory(EventQuestType eventType, int eventId) =>
        $"{EventTypeAssetDirectories[eventType]}{eventId}/";

    public static string GetEventAssetDirectory(int eventId) =>
        GetEventAssetDirectory(
            (EventQuestType)DatabaseManager.Instance.EventMasterTable.FindByEventId(eventId).EventType,
            eventId
        );
}
