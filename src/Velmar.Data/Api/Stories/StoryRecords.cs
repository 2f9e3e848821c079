using Velmar.Apis.Contents;

namespace Velmar.Apis.Story;

/// <summary>Asks for the player's progress in a series.</summary>
[Request<StoryListData>("story/list")]
public sealed partial class StoryListRequest(int seriesId);

/// <summary>The stories of a series that have been released to the player.</summary>
[ApiRecord]
public sealed partial class StoryListData(StoryData[] releaseStories);

/// <summary>The player's progress in one story.</summary>
[ApiRecord]
public sealed partial class StoryData(
    int storyId,
    bool isNew,
    bool isCampaign,
    bool isCompleted,
    bool isShared,
    int continuousPlayingPartId,
    PartData[]? partData
);

/// <summary>The state of one part of a story.</summary>
/// <param name="status">0 not released, 3 cleared, any other playable.</param>
[ApiRecord]
public sealed partial class PartData(int partId, int status);

/// <summary>Begins a part.</summary>
/// <param name="isContinuousPlay">True only for the first of several parts played in a row.</param>
[Request("story/part/start")]
public sealed partial class StoryPartStartRequest(int partId, bool isContinuousPlay);

/// <summary>Ends a part.</summary>
[Request<StoryPartEndData>("story/part/end")]
public sealed partial class StoryPartEndRequest(int partId);

/// <summary>What the end of a part released and gave.</summary>
[ApiRecord]
public sealed partial class StoryPartEndData(
    PartData updatePartData,
    StoryData[] newReleaseStories,
    PartRewardContent[] clearRewardContents,
    PartRewardContent[] continuousPlayRewardInfo
);

/// <summary>One reward of a story part.</summary>
[ApiRecord]
public sealed partial class PartRewardContent(int partId, int contentCategory, int contentId, int contentQuantity);

/// <summary>Reports that the player has shared a story.</summary>
[Request<StoryShareData>("story/share")]
public sealed partial class StoryShareRequest(int storyId);

/// <summary>The rewards for sharing.</summary>
[ApiRecord]
public sealed partial class StoryShareData(Content[] shareRewardContents);
