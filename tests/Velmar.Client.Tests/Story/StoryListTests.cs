using Stowmere;
using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Scenarios;
using Velmar.Stories;
using Velmar.StoryDetail;
using Velmar.StoryLists;
using Velmar.StoryTops;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryListTests : IDisposable
{
    readonly TestGame game = new();

    public StoryListTests() =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<StoryShareMaster>(
                    "story_id=10 share_start_date=2000-01-01 00:00:00 share_end_date=2099-01-01 00:00:00"
                ),
                Row<StoryShareMaster>(
                    "story_id=11 share_start_date=2000-01-01 00:00:00 share_end_date=2099-01-01 00:00:00"
                ),
            ])
        );

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Rows_follow_the_story_ids_and_the_share_banner_offers_its_own_story()
    {
        var list = new FixedList([Story(12, false, false), Story(10, true, true), Story(11, false, false)]);
        var model = new StoryListModel(
            StoryListSceneData.Create(101, false, false),
            list,
            new StubAssetManager(fails: false)
        );

        var rows = model.CreateScrollItemModels();
        game.StepUntil(() => rows.IsCompleted);
        await rows;

        Assert.Equal([10, 11, 12], model.ScrollItemModels.CurrentValue.Select(row => row.StoryEntity.StoryId));
        Assert.Equal(1, model.LatestIndex);
        // Story 10 is shared already: the button shows, and the banner offers story 11, not the first campaign.
        Assert.True(model.IsShareCampaign.CurrentValue);
        Assert.Equal(11, model.ShareBannerStory?.StoryId);
        Assert.Equal(
            [false, true, false],
            model.ScrollItemModels.CurrentValue.Select(row => row.IsOpenEvent.CurrentValue)
        );
    }

    static StoryEntity Story(int id, bool isShared, bool isCompleted) =>
        new()
        {
            StoryId = id,
            SeriesId = 101,
            StoryType = 1,
            IsShared = isShared,
            IsCompleted = isCompleted,
        };

    static T Row<T>(string cells)
    {
        var values = System
            .Text.RegularExpressions.Regex.Matches(cells, @"(\w+)=([^=]*?)(?= \w+=|$)")
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }

    sealed class FixedList(StoryEntity[] stories) : IStoryListRepository
    {
        public string GetHeaderKey(int seriesId) => "";

        public Task<StoryData[]> GetStoryList(int seriesId) => Task.FromResult<StoryData[]>([]);

        public Task<StoryEntity[]> GetStoryEntityList(int seriesId) => Task.FromResult(stories);

        public string GetMoviePath(int seriesId, int subId) => "";

        public StoryTopSceneData CreateStoryTopSceneData() => StoryTopSceneData.Create(true);

        public StoryDetailSceneData CreateStoryDetailSceneData(
            StoryEntity? storyEntity,
            StoryRewardData[]? rewardContents
        ) => StoryDetailSceneData.Create(storyEntity, rewardContents, true);
    }
}
