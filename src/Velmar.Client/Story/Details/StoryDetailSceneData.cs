using Velmar.Scenarios;

namespace Velmar.StoryDetail;

/// <summary>The story that the detail screen shows, and the rewards that a story just read has given.</summary>
public sealed class StoryDetailSceneData
{
    public int SeriesId;
    public int StoryId;
    public bool IsDebug;

    /// <summary>Null when the screen must fetch the story itself, as after reading.</summary>
    public StoryEntity? StoryEntity;

    public StoryRewardData[]? rewardContents;

    /// <summary>The caller sets the series and the story.</summary>
    public static StoryDetailSceneData Create(
        StoryEntity? storyEntity,
        StoryRewardData[]? rewardContents,
        bool isDebug
    ) =>
        new()
        {
            StoryEntity = storyEntity,
            rewardContents = rewardContents,
            IsDebug = isDebug,
        };
}
