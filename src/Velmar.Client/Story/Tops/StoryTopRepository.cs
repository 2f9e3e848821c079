using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Networks;
using Velmar.Stories;
using Velmar.StoryLists;

namespace Velmar.StoryTops;

/// <summary>A series on the story top: open or not, and why not.</summary>
public class StorySeriesEntity(StorySeriesMaster master, bool unlocked, string? unlockCondition)
{
    public const string TopButtonPath = "2D/Stories/Series_{0:D2}/button_storytop_{0:D2}";

    public StorySeriesMaster Master => master;
    public bool Unlocked => unlocked;
    public string? UnlockCondition => unlockCondition;
    public int SeriesId => master.SeriesId;
    public string ButtonSpritePath => string.Format(TopButtonPath, SeriesId);

    public virtual StoryListSceneData CreateStoryListSceneData() =>
        StoryListSceneData.Create(SeriesId, isDebug: false, isShared: false);
}

/// <summary>A series of the local twin, whose list needs no server.</summary>
public sealed class TestStorySeriesEntity(
    StorySeriesMaster master,
    bool unlocked,
    string? unlockCondition,
    bool isShared
) : StorySeriesEntity(master, unlocked, unlockCondition)
{
    public bool IsShared => isShared;

    public override StoryListSceneData CreateStoryListSceneData() =>
        StoryListSceneData.Create(SeriesId, isDebug: true, isShared);
}

public static class StorySeriesFactory
{
    /// <summary>The side stories open once one of them is released; the other series are always open.</summary>
    public static IEnumerable<StorySeriesEntity> CreateEntities() =>
        DatabaseManager.Instance.StorySeriesMasterTable.All.Select(series =>
            series.SeriesId == (int)StorySeries.SideStory
                ? new StorySeriesEntity(series, IsAnySideStoryReleased(), GetText<StoryText>(StoryText.StoryUnlock))
                : new StorySeriesEntity(series, true, null)
        );

    static bool IsAnySideStoryReleased() =>
        DatabaseManager
            .Instance.StoryMasterTable.FindBySeriesId((int)StorySeries.SideStory)
            .Any(story => ServerInfo.Instance.ValidTime(story.ReleaseDate, story.CloseDate));
}

/// <summary>What the story top shows of the series and their new stories.</summary>
public interface IStoryTopRepository
{
    Task<IEnumerable<StorySeriesEntity>> CreateStoryTopData();

    bool IsBadge(StorySeries storySeries);
}

/// <inheritdoc/>
public sealed class StoryTopRepository(IRequestFactory requestFactory) : IStoryTopRepository
{
    public Task<IEnumerable<StorySeriesEntity>> CreateStoryTopData() =>
        Task.FromResult(StorySeriesFactory.CreateEntities());

    /// <summary>The server marks a series in the new-story badge while it has a story the player has not listed.</summary>
    public bool IsBadge(StorySeries storySeries) =>
        UserDataCache.Instance.UserData.UserBadges?.FirstOrDefault(badge => badge.BadgeType == (int)BadgeType.NewStory)
            is { } badge
        && HasBits(badge.Number, storySeries);

    internal static bool HasBits(int number, StorySeries storySeries)
    {
        var bit = BitOf(storySeries);
        return (number & bit) == bit;
    }

    static int BitOf(StorySeries storySeries) =>
        storySeries switch
        {
            StorySeries.Brakmere => 1,
            StorySeries.SideStory => 2,
            StorySeries.Quorinth => 4,
            _ => 0,
        };

    // The request is the screen's way to the server, though nothing on it asks yet.
    readonly IRequest request = requestFactory.Create();
}

/// <summary>The local twin: every series open, with the badges and the shared flag that its scene data names.</summary>
public sealed class TestStoryTopRepository(StoryTopSceneData sceneData) : IStoryTopRepository
{
    public Task<IEnumerable<StorySeriesEntity>> CreateStoryTopData() =>
        Task.FromResult<IEnumerable<StorySeriesEntity>>([
            .. StorySeriesFactory
                .CreateEntities()
                .Select(entity => new TestStorySeriesEntity(entity.Master, true, "", sceneData.isShared)),
        ]);

    public bool IsBadge(StorySeries storySeries) => StoryTopRepository.HasBits(sceneData.userBadgeNumber, storySeries);
}
