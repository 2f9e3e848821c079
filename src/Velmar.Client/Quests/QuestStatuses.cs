namespace Velmar.Quests;

/// <summary>The server's word on a main quest or an episode. The server sends no record for a locked one.</summary>
public enum MainQuestStatus
{
    Lock = -1,
    Unlock = 0,
    Unlocked = 1,
    Challenged = 2,
    Cleared = 3,
}

public static class QuestEntityEx
{
    /// <summary>The mode follows from the entity's class, as each mode's client half names it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No mode has this class.</exception>
    public static QuestType GetQuestType(this IQuestEntity? entity) =>
        QuestModeClient.OfEntity(entity)?.Mode.Type
        ?? throw new ArgumentOutOfRangeException(nameof(entity), entity?.GetType().Name, "no quest mode");

    /// <summary>Whether the entity's mode declares that the auto-round may repeat it.</summary>
    public static bool IsAutoRoundUsableQuestType(this IQuestEntity? entity) =>
        QuestMode.Of(entity.GetQuestType()).OffersAutoRound;
}
