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

    /// <summary>Ends with a slash.</summary>
    public static string GetEventAssetDirectory(EventQuestType eventType, int eventId) =>
        $"{EventTypeAssetDirectories[eventType]}{eventId}/";

    public static string GetEventAssetDirectory(int eventId) =>
        GetEventAssetDirectory(
            (EventQuestType)DatabaseManager.Instance.EventMasterTable.FindByEventId(eventId).EventType,
            eventId
        );
}
