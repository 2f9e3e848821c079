namespace Velmar.Apis.Event.Type2.Quest;

/// <summary>Asks for the quests of an event.</summary>
[Request<ListData>("event/type2/quest/list")]
public sealed partial class ListRequest(int eventId);

/// <summary>The quests that are open to the player, with the points and the bonus rate in hundredths.</summary>
[ApiRecord]
public sealed partial class ListData(Type2QuestData[] questLists, int userEventPoint, int eventBonusParam);

/// <summary>The player's progress in one event quest, as in a <see cref="Apis.Quest.QuestData"/>.</summary>
/// <param name="dayBattleCount">The plays that are left today.</param>
[ApiRecord]
public sealed partial class Type2QuestData(
    int questId,
    int status,
    int missionGroupId,
    Dictionary<int, bool>? clearMissionData,
    int dayBattleCount
);
