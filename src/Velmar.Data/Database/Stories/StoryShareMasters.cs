namespace Velmar.Database.Story;

/// <summary>The campaign in which a story can be shared; its start is included and its end is not.</summary>
[Master]
public sealed partial class StoryShareMaster(
    [Key] int storyId,
    string shareStartDate,
    string shareEndDate,
    int shareRewardGroupId,
    string shareBannerPath,
    int shareScreenshotGroupId
);

/// <summary>One of the screenshots that a share campaign offers.</summary>
[Master]
public sealed partial class StoryScreenshotGroupMaster(
    [Key, Index] int shareScreenshotGroupId,
    [Key] int subId,
    string path
);
