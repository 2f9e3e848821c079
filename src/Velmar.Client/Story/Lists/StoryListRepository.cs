using System.Globalization;
using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.StoryDetail;
using Velmar.StoryTops;

namespace Velmar.Stories;

/// <summary>The player's progress in the stories of a series, and the stories built from it.</summary>
public interface IStoryListRepository
{
    /// <exception cref="KeyNotFoundException">The series is missing from the master data.</exception>
    string GetHeaderKey(int seriesId);

    Task<StoryData[]> GetStoryList(int seriesId);

    /// <summary>The series' stories that are released now; a story that the server does not list has every part locked.</summary>
    Task<StoryEntity[]> GetStoryEntityList(int seriesId);

    /// <exception cref="KeyNotFoundException">The series or its movie is missing from the master data.</exception>
    string GetMoviePath(int seriesId, int subId);

    StoryTopSceneData CreateStoryTopSceneData();

    StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[]? rewardContents);
}

/// <inheritdoc/>
public sealed class StoryListRepository(IRequestFactory requestFactory) : IStoryListRepository
{
    readonly IRequest request = requestFactory.Create();
    readonly StoryEntityFactory entityFactory = new();

    public string GetHeaderKey(int seriesId) => StoryListMasters.HeaderKey(seriesId);

    /// <summary>The stories released to the player; a part that a story does not list is still locked.</summary>
    public async Task<StoryData[]> GetStoryList(int seriesId) =>
        (await request.Send(new StoryListRequest(seriesId))).Action.ReleaseStories;

    public async Task<StoryEntity[]> GetStoryEntityList(int seriesId) =>
        StoryListMasters.Entities(entityFactory, seriesId, await GetStoryList(seriesId), entity => { });

    public string GetMoviePath(int seriesId, int subId) => StoryListMasters.MoviePath(seriesId, subId);

    public StoryTopSceneData CreateStoryTopSceneData() => StoryTopSceneData.Create(isDebug: false);

    public StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[]? rewardContents)
    {
        var data = StoryDetailSceneData.Create(storyEntity, rewardContents, isDebug: false);
        (data.SeriesId, data.StoryId) = (storyEntity?.SeriesId ?? 0, storyEntity?.StoryId ?? 0);
        return data;
    }
}

/// <summary>The local twin: every story of the series read to its end, released for a day from now. It sends nothing.</summary>
public sealed class TestStoryListRepository(StoryLists.StoryListSceneData sceneData) : IStoryListRepository
{
    readonly StoryEntityFactory entityFactory = new();

    public string GetHeaderKey(int seriesId) => StoryListMasters.HeaderKey(seriesId);

    public Task<StoryData[]> GetStoryList(int seriesId) =>
        Task.FromResult<StoryData[]>([
            .. DatabaseManager
                .Instance.StoryMasterTable.FindBySeriesId(seriesId)
                .Select(story => new StoryData(
                    story.StoryId,
                    false,
                    false,
                    true,
                    sceneData.IsShared,
                    0,
                    [
                        .. DatabaseManager
                            .Instance.StoryPartMasterTable.FindByStoryId(story.StoryId)
                            .Select(part => new PartData(part.PartId, (int)PlayingStatus.Cleared)),
                    ]
                )),
        ]);

    public async Task<StoryEntity[]> GetStoryEntityList(int seriesId)
    {
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        return StoryListMasters.Entities(
            entityFactory,
            seriesId,
            await GetStoryList(seriesId),
            entity =>
            {
                entity.ReleaseDate = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                entity.CloseDate = now.AddDays(1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            }
        );
    }

    public string GetMoviePath(int seriesId, int subId) => StoryListMasters.MoviePath(seriesId, subId);

    public StoryTopSceneData CreateStoryTopSceneData() => StoryTopSceneData.Create(isDebug: true);

    public StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[]? rewardContents)
    {
        var data = StoryDetailSceneData.Create(storyEntity, rewardContents, isDebug: true);
        (data.SeriesId, data.StoryId) = (storyEntity?.SeriesId ?? 0, storyEntity?.StoryId ?? 0);
        return data;
    }
}

static class StoryListMasters
{
    static DatabaseManager Master => DatabaseManager.Instance;

    public static string HeaderKey(int seriesId) =>
        Master.StorySeriesMasterTable.FindBySeriesId(seriesId).SeriesTitleKey;

    public static string MoviePath(int seriesId, int subId) =>
        Master
            .MovieGroupMasterTable.FindByGroupIdAndSubId(
                (Master.StorySeriesMasterTable.FindBySeriesId(seriesId).MovieGroupId, subId)
            )
            .MoviePath;

    /// <summary>One entity for each story of the series, in master order, kept while it is released.</summary>
    public static StoryEntity[] Entities(
        StoryEntityFactory factory,
        int seriesId,
        StoryData[] stories,
        Action<StoryEntity> adjust
    ) =>
        [
            .. Master
                .StoryMasterTable.FindBySeriesId(seriesId)
                .Select(story =>
                {
                    var entity = factory.CreateEntity(
                        story.StoryId,
                        Array.Find(stories, data => data.StoryId == story.StoryId)
                    );
                    adjust(entity);
                    return entity;
                })
                .Where(entity => entity.Enable),
        ];
}
