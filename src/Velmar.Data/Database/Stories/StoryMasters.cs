using Velmar.Database.Texts.Story;

namespace Velmar.Database.Story;

/// <summary>A series of stories.</summary>
/// <param name="storyType">A <see cref="Stories.StoryType"/>.</param>
/// <param name="movieGroupId">The group whose first movie plays behind its list.</param>
[Master]
public sealed partial class StorySeriesMaster(
    [Key] int seriesId,
    int storyType,
    int movieGroupId,
    string seriesTitleKey
);

/// <summary>One story of a series.</summary>
/// <param name="eventId">0 when it belongs to no event.</param>
/// <param name="releaseDate">Included; empty for no bound.</param>
/// <param name="closeDate">Excluded; empty for no bound.</param>
/// <param name="storyTitleKey">The same key with "_episode" and "_detail" appended gives its other titles.</param>
[Master]
public sealed partial class StoryMaster(
    [Key] int storyId,
    [Index] int seriesId,
    int eventId,
    string releaseDate,
    string closeDate,
    string storyTitleKey,
    string storyStaffJobKey,
    string storyStaffNameKey,
    string storyCastJobKey,
    string storyCastNameKey,
    string storySummaryKey,
    string storyThumbnailPath
);

/// <summary>One part of a story.</summary>
/// <param name="storyConstitutionId">The sequence of scripts and battles that it plays.</param>
[Master]
public sealed partial class StoryPartMaster(
    [Key] int partId,
    [Index] int storyId,
    int orderNo,
    int rewardGroupId,
    int storyConstitutionId,
    int isAnimation,
    int isBattle
);

/// <summary>One entry of a part's sequence: a script or a battle.</summary>
/// <param name="constitutionType">A <see cref="Stories.StoryConstitutionType"/>.</param>
/// <param name="scriptPath">The scenario's load path, or the name of a battle's script if it has one.</param>
[Master]
public sealed partial class StoryConstitutionMaster(
    [Key, Index] int storyConstitutionId,
    [Key] int constitutionNo,
    int constitutionType,
    string scriptPath,
    int constitutionBattleId
);

/// <summary>A battle within a story, fought with a fixed deck.</summary>
[Master]
public sealed partial class StoryConstitutionBattleMaster(
    [Key] int constitutionBattleId,
    int waveGroupId,
    int backgroundId,
    int bgmDataId,
    int fixedDeckId,
    int battleStoryId,
    int rageParametersId,
    [References<StoryConstitutionBattleTextMaster>(None = NoRow.Empty)] string winConditionKey,
    [References<StoryConstitutionBattleTextMaster>(None = NoRow.Empty)] string loseConditionKey
);

/// <summary>One reward of a story part.</summary>
[Master]
public sealed partial class StoryRewardGroupMaster(
    [Key, Index] int rewardGroupId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int contentQuantity
);
