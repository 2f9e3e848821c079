namespace Velmar.Database.Story;

/// <summary>The campaign in which a story can be shared; its start is included and its end is not.</summary>
[Master]
public sealed partial class StoryShareMaster(
    [Key] int storyId,
    string shareStartDate,
    string shareEndDate,
    [References<StoryRewardGroupMaster>(None = NoRow.Zero)] int shareRewardGroupId,
    string shareBannerPath,
    [References<StoryScreenshotGroupMaster>(None = NoRow.Zero)] int shareScreenshotGroupId
);

/// <summary>One of the screenshots that a share campaign offers.</summary>
[Master]
public sealed partial class StoryScreenshotGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int shareScreenshotGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    string path
);
