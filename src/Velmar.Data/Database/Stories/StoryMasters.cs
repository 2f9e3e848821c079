using Velmar.Database.Battles;
using Velmar.Database.Event;
using Velmar.Database.FixedUnit;
using Velmar.Database.Texts.Story;

namespace Velmar.Database.Story;

/// <summary>A series of stories.</summary>
/// <param name="storyType">A <see cref="Stories.StoryType"/>.</param>
/// <param name="movieGroupId">The group whose first movie plays behind its list.</param>
[Master(Settable = true)]
public sealed partial class StorySeriesMaster(
    [Key] int seriesId,
    int storyType,
    [References<MovieGroupMaster>(None = NoRow.Zero)] int movieGroupId,
    [References<StorySeriesTitleTextMaster>] string seriesTitleKey
);

/// <summary>One story of a series.</summary>
/// <param name="eventId">0 when it belongs to no event.</param>
/// <param name="releaseDate">Included; empty for no bound.</param>
/// <param name="closeDate">Excluded; empty for no bound.</param>
/// <param name="storyTitleKey">The same key with "_episode" and "_detail" appended gives its other titles.</param>
[Master(Settable = true)]
public sealed partial class StoryMaster(
    [Key] int storyId,
    [Index, References<StorySeriesMaster>(IsRequired = true)] int seriesId,
    [References<EventMaster>(IsRequired = true, None = NoRow.Zero)] int eventId,
    string releaseDate,
    string closeDate,
    [References<StoryTitleTextMaster>(IsRequired = true)] string storyTitleKey,
    [References<StoryStaffJobTextMaster>(IsRequired = true, None = NoRow.Empty)] string storyStaffJobKey,
    [References<StoryStaffNameTextMaster>(IsRequired = true, None = NoRow.Empty)] string storyStaffNameKey,
    [References<StoryCastJobTextMaster>(IsRequired = true, None = NoRow.Empty)] string storyCastJobKey,
    [References<StoryCastNameTextMaster>(IsRequired = true, None = NoRow.Empty)] string storyCastNameKey,
    [References<StorySummaryTextMaster>(IsRequired = true, None = NoRow.Empty)] string storySummaryKey,
    string storyThumbnailPath
);

/// <summary>One part of a story.</summary>
/// <param name="storyConstitutionId">The sequence of scripts and battles that it plays.</param>
[Master(Settable = true)]
public sealed partial class StoryPartMaster(
    [Key] int partId,
    [Index, References<StoryMaster>(IsRequired = true)] int storyId,
    int orderNo,
    [References<StoryRewardGroupMaster>(None = NoRow.Zero)] int rewardGroupId,
    [References<StoryConstitutionMaster>] int storyConstitutionId,
    int isAnimation,
    int isBattle
);

/// <summary>One entry of a part's sequence: a script or a battle.</summary>
/// <param name="constitutionType">A <see cref="Stories.StoryConstitutionType"/>.</param>
/// <param name="scriptPath">The scenario's load path, or the name of a battle's script if it has one.</param>
[Master(Settable = true)]
public sealed partial class StoryConstitutionMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int storyConstitutionId,
    [Key] int constitutionNo,
    int constitutionType,
    string scriptPath,
    [References<StoryConstitutionBattleMaster>(
        IsRequired = true,
        None = NoRow.Zero,
        When = nameof(constitutionType),
        Is = [(int)Stories.StoryConstitutionType.Battle]
    )]
        int constitutionBattleId
);

/// <summary>A battle within a story, fought with a fixed deck.</summary>
[Master(Settable = true)]
public sealed partial class StoryConstitutionBattleMaster(
    [Key] int constitutionBattleId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId))] int waveGroupId,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    [NamesNothing("the number of the battle's music set, whose asset the battle loads; 0 stands for 1")] int bgmDataId,
    [References<FixedDeckMaster>(IsRequired = true, None = NoRow.Zero)] int fixedDeckId,
    [NamesNothing("read by nothing; always 0")] int battleStoryId,
    [NamesNothing("read by nothing; always 0")] int rageParametersId,
    [References<StoryConstitutionBattleTextMaster>(None = NoRow.Empty)] string winConditionKey,
    [References<StoryConstitutionBattleTextMaster>(None = NoRow.Empty)] string loseConditionKey
);

/// <summary>One reward of a story part.</summary>
[Master]
public sealed partial class StoryRewardGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int rewardGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);
