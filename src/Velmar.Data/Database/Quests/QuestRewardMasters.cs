namespace Velmar.Database.Quest;

/// <summary>One of a stage's missions.</summary>
/// <param name="missionType">A <see cref="Quests.QuestMissionType"/>.</param>
/// <param name="missionClearValue">The number in its condition.</param>
/// <param name="missionDetailValue">The attribute, frame, pilot, Arv or affiliation in its condition.</param>
[Master]
public sealed partial class QuestMissionMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int missionGroupId,
    [Key, NamesNothing("its place in its group")] int missionId,
    int missionType,
    int missionClearValue,
    int missionDetailValue,
    [References<QuestMissionRewardMaster>] int rewardGroupId
);

/// <summary>One reward of a stage mission; the item may be a content of any category.</summary>
[Master]
public sealed partial class QuestMissionRewardMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int rewardGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory), IsRequired = true)] int itemId,
    int itemQuantity
);

/// <summary>One reward for the first clear of a stage; the highest sub id is shown first.</summary>
[Master]
public sealed partial class QuestRewardGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int rewardGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);
