using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Event;
using Velmar.Apis.Quest.Battle;
using Velmar.BossBattleEvent;
using Velmar.Networks;
using ApiContent = Velmar.Apis.Contents.Content;
using EventWin = Velmar.Apis.Event.Type2.Battle.BattleWinData;

namespace Velmar.Client.Tests.Quests;

/// <summary>The boss-battle event's thresholds, rewards and coin, on the sample world's Broodspire Incursion.</summary>
public sealed class BossBattleEventTests
{
    const int Event = 21001;

    /// <summary>Steps at 100, 300 and 600 points, each with a free and a pass reward.</summary>
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(150, false, 300)]
    [InlineData(150, true, 300)]
    [InlineData(600, true, -1)]
    public void The_next_reward_point_is_the_next_step_above_the_points(int points, bool hasPass, int next)
    {
        using var game = TestContent.StartGame();

        Assert.Equal(next, BossBattleEventUtility.GetNextRewardPoint(Event, points, hasPass));
    }

    [Fact]
    public void The_rewards_that_wait_are_those_reached_open_to_the_player_and_not_taken()
    {
        using var game = TestContent.StartGame();
        EventPointRewardData[] taken = [new(2100101, true), new(2100103, false)];

        Assert.Equal([2100103], BossBattleEventUtility.GetCanGetRewardIds(Event, 300, false, taken));
        Assert.Equal([2100102, 2100103, 2100104], BossBattleEventUtility.GetCanGetRewardIds(Event, 300, true, taken));
        Assert.Equal(0f, BossBattleEventUtility.GetEventRareWaveBonus(Event, 299));
        Assert.Equal(15f, BossBattleEventUtility.GetEventRareWaveBonus(Event, 600));
    }

    /// <summary>A reward the answer does not name is still taken: a second tap would send it again.</summary>
    [Fact]
    public async Task Every_reward_sent_is_received_once_the_server_takes_the_request()
    {
        using var game = TestContent.StartGame();
        var repository = new BossBattleEventPointRewardRepository(
            new Server(),
            BossBattleEventPointRewardSceneData.Create(Event, 350, true, [])
        );

        await repository.GetAllReward([2100101, 2100104]);

        Assert.True(repository.IsReceived(2100101) && repository.IsReceived(2100104));
        Assert.Equal([2100102, 2100103], repository.GetCanGetRewardIds());
    }

    [Theory]
    [InlineData("2031-03-15 00:00:00", "2031/03/15 00:00")]
    [InlineData("2031-03-15 18:30:00", "2031/03/15 18:30")]
    public void The_rewards_close_on_a_twenty_four_hour_clock(string time, string shown) =>
        Assert.Equal(shown, BossBattleEventPointRewardModel.ConvertTime(time));

    /// <summary>An Arv that shares the coin's id is no coin, and does not make the coins look short.</summary>
    [Theory]
    [InlineData((int)ContentCategory.Item, 6, false)]
    [InlineData((int)ContentCategory.Item, 4, true)]
    [InlineData((int)ContentCategory.Arv, 4, false)]
    public void Only_items_count_as_the_event_s_coin(int category, int heldAfter, bool isOverflow)
    {
        const int Coin = 1402;
        var win = new EventWin
        {
            DropContents = [new DropContentData(2, [new ApiContent(category, Coin, 6)])],
            FirstClearReward = [],
        };

        Assert.Equal(isOverflow, BossBattleEventQuestBattleRepository.IsEventCoinOverflow(Coin, win, 0, heldAfter));
    }

    /// <summary>Rare-wave steps at 300 and 600 points: a step exactly reached counts, and the steps add up.</summary>
    [Theory]
    [InlineData(299, 0f, new[] { false, false })]
    [InlineData(300, 5f, new[] { true, false })]
    [InlineData(1200, 15f, new[] { true, true })]
    public void The_rare_wave_table_marks_the_steps_reached(int points, float bonus, bool[] reached)
    {
        using var game = TestContent.StartGame();

        var dialog = new Dialogs.BossBattleEventRareWaveBonusInfoDialogModel(points);

        Assert.Equal(bonus, dialog.CurrentBonus);
        Assert.Equal([300, 600], dialog.BonusListItems.Select(row => row.Point));
        Assert.Equal([5f, 10f], dialog.BonusListItems.Select(row => row.Bonus));
        Assert.Equal(reached, dialog.BonusListItems.Select(row => row.IsCleared));
    }

    [Theory]
    [InlineData(12.5f, "+12.5%")]
    [InlineData(3f, "+3.0%")]
    [InlineData(19.96f, "+20.0%")]
    public void A_ratio_shows_its_whole_part_and_one_tenth(float ratio, string shown)
    {
        using var game = TestContent.StartGame();

        Assert.Equal(shown, new BossBattleEventRareWaveBonusModel(ratio).BonusText);
        Assert.Equal(shown, new BossBattleEventPointRatioModel(ratio, 20).PointRatioText);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(19.9f, false)]
    public void The_bonus_at_its_cap_shows_the_cap_s_mark(float ratio, bool isMax)
    {
        using var game = TestContent.StartGame();

        Assert.Equal(isMax, new BossBattleEventPointRatioModel(ratio, 20).IsShowMaxRatioObject);
    }

    /// <summary>The banners of the sample event, all in their window: the soonest to end first, then by priority.</summary>
    [Fact]
    public void The_top_s_banners_end_soonest_first_and_then_by_priority()
    {
        using var game = TestContent.StartGame();

        var banners = new EventBannerRepository(Event).GetBannerEntities();

        Assert.Equal([2100201, 2100203, 2100202], banners.Select(banner => banner.BannerId));
        Assert.Equal(Defines.SceneDefine.Exchange, (Defines.SceneDefine)banners[2].TransitionEntity.SceneId);
    }

    /// <summary>Answers a reward request with nothing received, as a server may.</summary>
    sealed class Server : IRequestFactory, IRequest
    {
        public Observable<Unit> OnCloseErrorDialog => Observable.Empty<Unit>();

        public Func<int, Task>? PostErrorDialogTask { get; set; }

        public IRequest Create() => this;

        public Task<T> GetResponse<T>(
            string path,
            string body,
            bool isPostConnect = true,
            CancellationToken cancellationToken = default
        )
            where T : ResponseBase =>
            Task.FromResult((T)(ResponseBase)new EventPointRewardReceiveResponse { Action = new([], false) });
    }
}
