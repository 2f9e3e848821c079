namespace Velmar.Database.Quest;

/// <summary>One of a stage's missions.</summary>
/// <param name="missionType">A <see cref="Quests.QuestMissionType"/>.</param>
/// <param name="missionClearValue">The number in its condition.</param>
/// <param name="missionDetailValue">The attribute, frame, pilot, Arv or affiliation in its condition.</param>
[Master]
public sealed partial class QuestMissionMaster(
    [Key, Index] int missionGroupId,
    [Key] int missionId,
    int missionType,
    int missionClearValue,
    int missionDetailValue,
    int rewardGroupId
);

/// <summary>One reward of a stage mission; the item may be a content of any category.</summary>
[Master]
public sealed partial class QuestMissionRewardMaster(
    [Key, Index] int rewardGroupId,
    [Key] int subId,
    int contentCategory,
    int itemId,
    int itemQuantity
);

/// <summary>One reward for the first clear of a stage; the highest sub id is shown first.</summary>
[Master]
public sealed partial class QuestRewardGroupMaster(
    [Key, Index] int rewardGroupId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int contentQuantity
);
