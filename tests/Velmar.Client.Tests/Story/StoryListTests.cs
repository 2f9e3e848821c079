using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Stories;
using Velmar.StoryDetail;
using Velmar.StoryLists;
using Velmar.StoryTops;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryListTests : IDisposable
{
    // Both salvage stories of the sample world run a share campaign.
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>An event story's part announces itself by its story's number, which every event story has.</summary>
    [Fact]
    public void Every_event_story_has_the_number_that_its_parts_notice_shows()
    {
        var tables = DatabaseManager.Instance;

        var events = tables.StoryMasterTable.All.Where(story => story.EventId != 0).ToArray();

        Assert.NotEmpty(events);
        Assert.All(
            events,
            story =>
                Assert.True(
                    tables.StoryTitleTextMasterTable.TryFindByKey($"story_title_{story.StoryId}_storyNo", out _)
                )
        );
    }

    /// <summary>A story of a limited series is marked while its event runs: strictly after the event opens, and before it closes.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3599, true)]
    [InlineData(3600, false)]
    public void A_limited_story_marks_its_event_only_once_the_event_has_opened(int secondsAfterOpening, bool isMarked)
    {
        var opening = new DateTime(2031, 2, 3, 4, 0, 0);
        ServerInfo.Instance.SetServerTime(opening.AddSeconds(secondsAfterOpening));
        var story = new StoryEntity
        {
            StoryId = 20101,
            StoryType = (int)StoryType.ShowLimit,
            IsShared = true,
            EventOpenData = "2031-02-03 04:00:00",
            EventCloseData = "2031-02-03 05:00:00",
        };

        Assert.Equal(isMarked, new StoryListScrollItemModel(story).IsOpenEvent.CurrentValue);
    }

    /// <summary>
    /// The first story is shared already: the button shows, and the banner stands for the second; either of them offers
    /// the first story whose campaign runs, in list order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Rows_follow_the_story_ids_and_the_share_keys_offer_the_first_running_campaign(bool byBanner)
    {
        var list = new FixedList([Story(10102, false, false), Story(10101, true, true), Story(10103, false, false)]);
        var assets = new StubAssetManager(fails: false);
        var model = new StoryListModel(StoryListSceneData.Create(101, false, false), list, assets);

        var prepared = model.Prepare();
        game.StepUntil(() => prepared.IsCompleted);
        await prepared;

        Assert.Equal([10101, 10102, 10103], model.ScrollItemModels.CurrentValue.Select(row => row.StoryEntity.StoryId));
        Assert.Equal(1, model.LatestIndex);
        Assert.True(model.IsShareCampaign.CurrentValue);
        Assert.Equal(
            [(StoryListEventBannerModel.ShareBannerId, "2D/Banners/Stories/banner_twitter_share")],
            model.EventBannerModel.Banners.Select(banner => (banner.Entity.BannerId, banner.Entity.BannerPath))
        );
        Assert.Equal(
            [false, true, false],
            model.ScrollItemModels.CurrentValue.Select(row => row.IsOpenEvent.CurrentValue)
        );

        // The offer waits for its pictures, which here never come, so that only what it asked for is seen.
        assets.Holding = () => new TaskCompletionSource().Task;
        assets.Requests.Clear();
        if (byBanner)
            model.EventBannerModel.Banners[0].OnClickBanner();
        else
            _ = model.OpenStoryShareDialog();
        game.Step();
        Assert.Contains("load 2D/Share/Stories/10101/banner", assets.Requests);
        Assert.DoesNotContain("load 2D/Share/Stories/10102/banner", assets.Requests);
    }

    [Fact]
    public void A_row_shows_its_episode_title_and_gauge_with_an_empty_detail_line()
    {
        var story = Story(10101, true, false);
        (story.Episode, story.Title, story.Summary, story.Progress) = ("Episode 1", "Salvage", "About it", 0.5f);
        var row = new StoryListScrollItemPresenter();
        game.Show(((RectNode)row.Node).Fill());

        row.UpdateContent(new StoryListScrollItemModel(story));
        game.Step();

        Assert.Equal("", row.Node.DeepFind("subDetail")!.Get<Label>()!.Text);
        Assert.Equal(
            ["Episode 1", "Salvage"],
            Canvas.ShownNodes().Select(node => node.Get<TextGraphic>()?.Text).Where(text => !string.IsNullOrEmpty(text))
        );
    }

    /// <summary>
    /// A limited story's event mark shows only strictly between the event's open and close, and the story greys only once
    /// its close date lies behind the present: at the very second of either bound, neither holds.
    /// </summary>
    [Theory]
    [InlineData(-60, 60, 60, true, false)]
    [InlineData(0, 60, 60, false, false)]
    [InlineData(-60, 0, 60, false, false)]
    [InlineData(-60, 60, 0, true, false)]
    [InlineData(-60, 60, -1, true, true)]
    public void A_limited_rows_marks_keep_to_their_bounds_at_the_second(
        int openIn,
        int eventCloseIn,
        int closeIn,
        bool isOpenEvent,
        bool isGray
    )
    {
        var now = new DateTime(2031, 2, 3, 4, 56, 0);
        ServerInfo.Instance.SetServerTime(now);
        var story = new StoryEntity
        {
            StoryId = 10101,
            SeriesId = 201,
            StoryType = (int)StoryType.ShowLimit,
            IsShared = true,
            EventOpenData = now.AddSeconds(openIn).ToTimestamp(),
            EventCloseData = now.AddSeconds(eventCloseIn).ToTimestamp(),
            CloseDate = now.AddSeconds(closeIn).ToTimestamp(),
        };

        var row = new StoryListScrollItemModel(story);

        Assert.Equal((isOpenEvent, isGray), (row.IsOpenEvent.CurrentValue, row.GrayOut.CurrentValue));
    }

    /// <summary>
    /// A locked part of an event story names the conditions that skip the event's points only once the event is over,
    /// strictly, while the story is still open; at the event's closing second it still names its first condition.
    /// </summary>
    /// <summary>
    /// A part of an event that has ended says what else opens it; otherwise it gives its first unlock's text, which may
    /// be empty, and only a part with no unlock at all falls back to the note that it has none.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "StoryUnlock")]
    [InlineData(0, false, "Part unlock condition not set")]
    [InlineData(0, true, "")]
    public void A_locked_part_reads_its_event_as_over_only_after_its_close(
        int eventCloseIn,
        bool hasUnlockWithoutConditions,
        string expected
    )
    {
        var now = new DateTime(2031, 2, 3, 4, 56, 0);
        ServerInfo.Instance.SetServerTime(now);
        var story = new StoryEntity
        {
            StoryId = 10101,
            SeriesId = 201,
            EventCloseData = now.AddSeconds(eventCloseIn).ToTimestamp(),
            CloseDate = now.AddDays(1).ToTimestamp(),
        };
        var part = new StoryPartEntity
        {
            PartId = 1010101,
            OrderNo = 1,
            Status = PlayingStatus.Lock,
            UnlockEntities = hasUnlockWithoutConditions ? [new() { UnlockConditions = [] }] : [],
        };

        var row = new StoryPartItemModel(part, story);

        Assert.Equal(
            expected == "StoryUnlock" ? GetText<StoryText>(StoryText.StoryUnlock) : expected,
            row.LockModel.Condition
        );
    }

    [Theory]
    [InlineData(PlayingStatus.Unplayed, new[] { "Part 1" })]
    [InlineData(PlayingStatus.Cleared, new[] { "Part 1", "Read" })]
    public void A_part_row_shows_its_name_and_a_read_mark_once_cleared(PlayingStatus status, string[] shown)
    {
        var row = new StoryPartItemPresenter();
        game.Show(((RectNode)row.Node).Fill());

        row.UpdateContent(
            new StoryPartItemModel(
                new()
                {
                    PartId = 1010101,
                    OrderNo = 1,
                    Status = status,
                },
                new StoryEntity { StoryId = 10101, SeriesId = 101 }
            )
        );
        game.Step();

        Assert.Equal(
            shown,
            Canvas.ShownNodes().Select(node => node.Get<TextGraphic>()?.Text).Where(text => !string.IsNullOrEmpty(text))
        );
    }

    [Fact]
    public void Each_reward_row_names_its_story_its_part_and_that_it_lists_rewards()
    {
        StoryRewardData[] rewards = [new(1010101, 1, 2, 102, 100), new(1010102, 2, 2, 102, 100)];

        var dialog = new StoryRewardDialogModel(rewards, isGetReward: false, partData: null);

        Assert.Equal(
            ["Finder's Fee Part 1 Rewards", "Finder's Fee Part 2 Rewards"],
            dialog.Rows.Select(row => row.PartName)
        );
    }

    /// <summary>A series' button is its picture; only its marks add to it.</summary>
    [Fact]
    public void A_series_button_shows_its_picture_with_no_words_of_its_own()
    {
        var series = new StorySeriesModel(StorySeriesFactory.CreateEntities().First());
        var button = new StorySeriesPresenter(out var badge);
        game.Show(((RectNode)button.Node).Fill());
        button.Initialize(series);
        button.Run();
        badge.IsActive = false;
        game.Step();

        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Get<TextGraphic>()?.Text is { Length: > 0 });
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
