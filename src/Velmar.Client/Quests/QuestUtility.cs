using Velmar.Database;
using Velmar.Quests.BattlePrepares;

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

    /// <summary>What a battle of the quest costs, after the stamina campaigns of its mode.</summary>
    public static int GetConsumeStamina(IQuestEntity questEntity) =>
        new CampaignConsumePointCalculator(questEntity.GetQuestType(), questEntity.QuestId)
            .Calculate(new ConsumeBattlePointData(questEntity.LostPoint))
            .LostPoint;

    /// <summary>Ends with a slash.</summary>
    public static string GetEventAssetDirectory(EventQuestType eventType, int eventId) =>
        $"{EventTypeAssetDirectories[eventType]}{eventId}/";

    public static string GetEventAssetDirectory(int eventId) =>
        GetEventAssetDirectory(
            (EventQuestType)DatabaseManager.Instance.EventMasterTable.FindByEventId(eventId).EventType,
            eventId
        );
}
