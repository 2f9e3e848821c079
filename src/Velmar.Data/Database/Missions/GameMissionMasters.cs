namespace Velmar.Database.GameMission;

/// <summary>A tab of a mission screen, or a pack of special missions. An empty date is no bound.</summary>
/// <param name="specialMissionId">The pack under which it is sold; 0 for none.</param>
[Master]
public sealed partial class GameMissionGroupMaster(
    [Key] int gameMissionGroupId,
    int missionType,
    string startAt,
    string endAt,
    int specialMissionId,
    int eventId,
    string titleKey
);

/// <summary>One mission.</summary>
/// <param name="conditionType">999 marks the mission that completes its group.</param>
/// <param name="conditionValue">The progress that clears it.</param>
/// <param name="transitionId">Leads to where it is played; 0 for nowhere.</param>
[Master]
public sealed partial class GameMissionMaster(
    [Key] int gameMissionId,
    [Index] int gameMissionGroupId,
    int mustUnlockId,
    int preMissionId,
    int conditionCategory,
    int conditionType,
    int conditionId,
    int conditionValue,
    string startAt,
    string endAt,
    string receiveLimitAt,
    string titleKey,
    string messageKey,
    int transitionId
);

/// <summary>One reward of a mission; a mission may give several.</summary>
[Master]
public sealed partial class GameMissionRewardMaster(
    [Key, Index] int gameMissionId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int contentQuantity
);

/// <summary>The character who presents a mission group; the row with the lowest count is used.</summary>
[Master]
public sealed partial class GameMissionGroupSettingsMaster(
    [Key] int gameMissionGroupId,
    [Key] int clearedCount,
    int characterId,
    string voiceKey
);

/// <summary>A pack of special missions.</summary>
[Master]
public sealed partial class GameSpecialMissionMaster(
    [Key] int gameSpecialMissionId,
    int sortNo,
    string nameKey,
    string bannerPath
);
