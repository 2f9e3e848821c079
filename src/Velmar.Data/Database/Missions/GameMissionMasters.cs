using Velmar.Database.Character;
using Velmar.Database.Event;
using Velmar.Database.Pulvo;
using Velmar.Database.Quest;
using Velmar.Database.Texts.GameMission;
using Velmar.Database.Transition;
using Velmar.Database.Unlock;

namespace Velmar.Database.GameMission;

/// <summary>A tab of a mission screen, or a pack of special missions. An empty date is no bound.</summary>
/// <param name="specialMissionId">The pack under which it is sold; 0 for none.</param>
[Master]
public sealed partial class GameMissionGroupMaster(
    [Key] int gameMissionGroupId,
    int missionType,
    string startAt,
    string endAt,
    [References<GameSpecialMissionMaster>(None = NoRow.Zero)] int specialMissionId,
    [References<EventMaster>(None = NoRow.Zero)] int eventId,
    [References<GameMissionTextMaster>] string titleKey
);

/// <summary>One mission.</summary>
/// <param name="conditionType">999 marks the mission that completes its group.</param>
/// <param name="conditionId">For quest wins (2) a quest of any mode, for draws (4) a gacha; 0 counts any.</param>
/// <param name="conditionValue">The progress that clears it.</param>
/// <param name="transitionId">Leads to where it is played; 0 for nowhere.</param>
[Master]
public sealed partial class GameMissionMaster(
    [Key] int gameMissionId,
    [Index, References<GameMissionGroupMaster>] int gameMissionGroupId,
    [References<UnlockMaster>(None = NoRow.Zero)] int mustUnlockId,
    [References<GameMissionMaster>(None = NoRow.Zero)] int preMissionId,
    int conditionCategory,
    int conditionType,
    [References<PulvoMaster>(When = nameof(conditionType), Is = [4], None = NoRow.Zero)]
    [Validated("a quest of any mode, for a mission that counts quest wins; 0 counts any")]
        int conditionId,
    int conditionValue,
    string startAt,
    string endAt,
    string receiveLimitAt,
    [References<GameMissionTextMaster>] string titleKey,
    [References<GameMissionTextMaster>] string messageKey,
    [References<TransitionMaster>(None = NoRow.Zero)] int transitionId
)
{
    const int QuestWinsCondition = 2;

    public void Advise(RecordValidator<GameMissionMaster> validator)
    {
        if (ConditionType == QuestWinsCondition && ConditionId != 0)
            validator.CheckQuest(ConditionId, nameof(ConditionId));
    }
}

/// <summary>One reward of a mission; a mission may give several, each a row under the mission's id.</summary>
[Master(KeysRepeat = true)]
public sealed partial class GameMissionRewardMaster(
    [Key, References<GameMissionMaster>] int gameMissionId,
    [NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

/// <summary>The character who presents a mission group; the row with the lowest count is used.</summary>
[Master]
public sealed partial class GameMissionGroupSettingsMaster(
    [Key, References<GameMissionGroupMaster>] int gameMissionGroupId,
    [Key] int clearedCount,
    [References<CharacterParamMaster>(None = NoRow.Zero)] int characterId,
    [NamesNothing("the name of a voice category")] string voiceKey
);

/// <summary>A pack of special missions.</summary>
[Master]
public sealed partial class GameSpecialMissionMaster(
    [Key] int gameSpecialMissionId,
    int sortNo,
    [References<GameMissionTextMaster>] string nameKey,
    string bannerPath
);
