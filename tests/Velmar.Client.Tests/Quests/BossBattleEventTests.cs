using Velmar.Apis.CommonResponse;
using Velmar.Apis.Event;
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.BossBattleEvent;
using Velmar.BossBattleEvent.Quest;
using Velmar.Defines;
using Velmar.Quests.StageSelects;
using ApiContent = Velmar.Apis.Contents.Content;
using EventBattle = Velmar.Apis.Event.Type2.Battle;
using EventWin = Velmar.Apis.Event.Type2.Battle.BattleWinData;

namespace Velmar.Client.Tests.Quests;

/// <summary>The boss-battle event's thresholds, rewards and coin, on the sample world's Broodspire Incursion.</summary>
public sealed class BossBattleEventTests
{
    const int Event = 21001;

    /// <summary>Steps at 100, 300, 600 and 1000 points, each with a free and a pass reward.</summary>
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(150, false, 300)]
    [InlineData(150, true, 300)]
    [InlineData(600, true, 1000)]
    [InlineData(1000, true, -1)]
    public void The_next_reward_point_is_the_next_step_above_the_points(int points, bool hasPass, int next)
    {
        using var game = TestContent.StartGame();

        Assert.Equal(next, BossBattleEventUtility.GetNextRewardPoint(Event, points, hasPass));
    }

    [Fact]
    public void The_rewards_that_wait_are_those_reached_open_to_the_player_and_not_taken()
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventPointReward));
        EventPointRewardData[] taken = [new(2100101, true), new(2100103, false)];

        Assert.Equal([2100103], BossBattleEventUtility.GetCanGetRewardIds(Event, 300, false, taken));
        Assert.Equal([2100102, 2100103, 2100104], BossBattleEventUtility.GetCanGetRewardIds(Event, 300, true, taken));
        Assert.Equal(0f, BossBattleEventUtility.GetEventRareWaveBonus(Event, 299));
        Assert.Equal(15f, BossBattleEventUtility.GetEventRareWaveBonus(Event, 600));
    }

    /// <summary>
    /// The states of the ids sent are marked received; an id with no state changes nothing, and its row stands as it
    /// was until the server sends the states again.
    /// </summary>
    [Fact]
    public void Only_the_states_of_the_rewards_sent_are_marked_received()
    {
        using var game = TestContent.StartGame();
        List<EventPointRewardData> states = [new(2100101, false), new(2100102, false)];

        BossBattleEventPointRewardModel.MarkReceived(states, [2100101, 2100104]);

        Assert.Equal(
            [(2100101, true), (2100102, false)],
            states.Select(state => (state.EventRewardId, state.AcceptFlg))
        );
    }

    /// <summary>
    /// The point card's bar and share: full and "100%" at or above the highest step, else the share's whole percent
    /// rounded down; an event whose highest step is 0 reads full rather than a share of nothing.
    /// </summary>
    [Theory]
    [InlineData(1200, 1000, 0, 1f, "100%", "0 pt")]
    [InlineData(1000, 1000, 0, 1f, "100%", "0 pt")]
    [InlineData(999, 1000, 1, 0.999f, "99%", "1 pt")]
    [InlineData(0, 1000, 100, 0f, "0%", "100 pt")]
    [InlineData(0, 0, 0, 1f, "100%", "0 pt")]
    public void The_point_card_fills_towards_the_highest_step(
        int points,
        int highest,
        int next,
        float ratio,
        string share,
        string toNext
    )
    {
        using var game = TestContent.StartGame();

        var card = new BossBattleEventPointGetModel(points, highest, next, "2031/03/15 18:30");

        Assert.Equal(
            (ratio, share, toNext, "2031/03/15 18:30"),
            (card.GetPointRatio.Value, card.GetPointRatioText.Value, card.NextReward.Value, card.CloseTime.Value)
        );
    }

    /// <summary>
    /// A reused row view takes the look of the row it is given last: covers, highlights and received marks by its
    /// status and pass, and the one status part that matches.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "FTTFFF", "getObject")]
    [InlineData(true, 1, "FFTTFF", "getObject")]
    [InlineData(false, 0, "TTFFTF", "completeObject")]
    [InlineData(true, 0, "TFFTTF", "getObject")]
    [InlineData(true, 3, "TTFFFF", "noneReleaseObject")]
    public void A_reward_row_shows_its_covers_highlights_and_marks_by_status_and_pass(
        bool hasPass,
        int step,
        string look,
        string part
    )
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventPointReward));
        var model = new BossBattleEventPointRewardModel(new NullAssetManager(), Event, 350, hasPass, Taken());
        game.Run(model.Prepare(new NullAssetManager()));
        var rows = model
            .BossBattleEventPointRewardIconListModel.ItemModels.CurrentValue.Cast<BossBattleEventPointRewardScrollIconModel>()
            .ToList();
        var view = game.Spawn(new BossBattleEventPointRewardScrollIconPresenter());

        view.UpdateContent(rows[(step + 2) % rows.Count]);
        view.UpdateContent(rows[step]);

        bool[] Shown(string name) =>
            [
                .. view
                    .Node.Subtree(includeInactive: true)
                    .Where(node => node.Name == name)
                    .Select(node => node.IsActive),
            ];
        var (covers, highlights, marks) = (Shown("MaskImage"), Shown("Effect"), Shown("CompleteCheck"));
        Assert.Equal(
            look,
            string.Concat(
                new[] { covers[0], covers[1], highlights[0], highlights[1], marks[0], marks[1] }.Select(shown =>
                    shown ? 'T' : 'F'
                )
            )
        );
        Assert.Equal(
            [part],
            new[] { "noneReleaseObject", "getObject", "completeObject" }.Where(name => Shown(name).Single())
        );

        // The first step's free reward is taken, nothing else.
        static EventPointRewardData[] Taken() =>
            [new(2100101, true), new(2100102, false), new(2100103, false), new(2100104, false)];
    }

    [Theory]
    [InlineData("2031-03-15 00:00:00", "2031/03/15 00:00")]
    [InlineData("2031-03-15 18:30:00", "2031/03/15 18:30")]
    public void The_rewards_close_on_a_twenty_four_hour_clock(string time, string shown) =>
        Assert.Equal(shown, BossBattleEventPointRewardModel.ConvertTime(time));

    /// <summary>
    /// The coins of the drops and of the first clear count together; an Arv that shares the coin's id is no coin, and
    /// does not make the coins look short.
    /// </summary>
    [Theory]
    [InlineData((int)ContentCategory.Item, 10, false)]
    [InlineData((int)ContentCategory.Item, 8, true)]
    [InlineData((int)ContentCategory.Arv, 4, false)]
    public void Only_items_count_as_the_event_s_coin(int category, int heldAfter, bool isOverflow)
    {
        const int Coin = 1402;
        var win = new EventWin
        {
            DropContents = [new DropContentData(2, [new ApiContent(category, Coin, 6)])],
            FirstClearReward = [new ApiContent(category, Coin, 4)],
        };

        Assert.Equal(isOverflow, BossBattleEventQuestBattleRepository.IsEventCoinOverflow(Coin, win, 0, heldAfter));
    }

    /// <summary>
    /// The scene data travels with the battle: a win lowers the plays left of any quest, a retirement asks the quest
    /// screen for the auto-round's summary, and a new start takes the question back.
    /// </summary>
    [Fact]
    public void The_event_quest_s_scene_data_follows_its_battles()
    {
        using var game = TestContent.StartGame();
        var scene = BossBattleEventQuestSceneData.Create(
            Event,
            150,
            true,
            (int)BossBattleEventQuestType.NormalQuset,
            701
        );
        scene.remainBattleCount = 2;
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "event/type2/battle/start" => new EventBattle.BattleStartResponse(new([], [1])),
                    "event/type2/battle/win" => new EventBattle.BattleWinResponse(
                        new EventWin
                        {
                            DropContents = [],
                            FirstClearReward = [],
                            MissionData = new(0, [], []),
                            PilotExpResult = [],
                        }
                    ),
                    _ => null,
                }
        );
        IBattleRepository repository = new BossBattleEventQuestBattleRepository(server, scene);

        game.Run(repository.StartBattle(701, [], isAutoPlay: false));
        game.Run(repository.Win(701, new UserDeck(), 0, 1, null, 0, false, 0, false, 0, 0, 0, [], []));
        Assert.Equal((1, false), (scene.remainBattleCount, scene.IsShowAutoRoundResult));
        game.Run(repository.Retire(701, new UserDeck(), 1));
        Assert.True(scene.IsShowAutoRoundResult);
        game.Run(repository.StartBattle(701, [], isAutoPlay: true));
        Assert.False(scene.IsShowAutoRoundResult);
        Assert.Same(scene, repository.AfterResultSceneData());
        Assert.Equal(
            [
                "event/type2/battle/start",
                "event/type2/battle/win",
                "event/type2/battle/retire",
                "event/type2/battle/start",
            ],
            server.Paths
        );
    }

    /// <summary>The saved form names the scene data's five values in its order; read back, no plays are left.</summary>
    [Fact]
    public void A_saved_event_battle_keeps_its_quest_and_knows_no_plays_left()
    {
        var scene = BossBattleEventQuestSceneData.Create(7, 150, true, (int)BossBattleEventQuestType.ExQuset, 701);
        scene.remainBattleCount = 3;
        var saved = new BossBattleEventQuestBattleRepository(FakeServer.Offline(), scene).Serialize();

        Assert.Matches(
            """^\{"baseJson":".*","eventId":7,"eventQuestType":2,"eventQuestId":701,"isEventPassPurchased":true,"pointBonusRate":150\}$""",
            saved
        );
        var read = new BossBattleEventQuestBattleRepository(FakeServer.Offline());
        read.Deserialize(saved);
        Assert.Equal(
            (7, BossBattleEventQuestType.ExQuset, 701, true, 150, 0),
            (
                read.BossBattleEventQuestSceneData.eventId,
                read.BossBattleEventQuestSceneData.eventQuestType,
                read.BossBattleEventQuestSceneData.eventQuestId,
                read.BossBattleEventQuestSceneData.isEventPassPurchased,
                read.BossBattleEventQuestSceneData.pointBonusRate,
                read.BossBattleEventQuestSceneData.remainBattleCount
            )
        );
    }

    /// <summary>
    /// The Outer Nest (normal) and the EX quest of three plays a day, as the server lists them: an EX quest listed with
    /// no play left is shut for the day and says so, a quest not listed has no count, a normal quest has no limit.
    /// </summary>
    [Theory]
    [InlineData(600112, 3, 0, false, true, 0)]
    [InlineData(600112, 3, 2, true, false, 2)]
    [InlineData(600112, -1, 2, true, false, 2)] // a status the client does not know counts as opened
    [InlineData(600112, null, 0, false, false, -1)]
    [InlineData(600101, 3, 0, true, false, 0)]
    public void An_ex_quest_with_no_play_left_today_is_shut_with_its_reason(
        int questId,
        int? status,
        int playsLeft,
        bool isUnlocked,
        bool isDayLimitOver,
        int remain
    )
    {
        using var game = TestContent.StartGame();
        var master = Velmar.Database.DatabaseManager.Instance.EventQuestQuestMasterTable.FindByQuestId(questId);
        var data = status is { } state
            ? new Apis.Event.Type2.Quest.Type2QuestData(questId, state, 0, [], playsLeft)
            : null;

        var quest = new BossBattleEventQuestFactory().CreateEntity(master, data);

        Assert.Equal(
            (isUnlocked, isDayLimitOver, remain),
            (quest.IsUnlocked, quest.IsDayLimitOver, quest.RemainBattleCount)
        );
        if (isDayLimitOver)
            Assert.Equal("No plays of this EX quest are left today.", quest.UnlockCondition);
    }

    /// <summary>
    /// One load serves both tabs: the Outer Nest (normal, the event's first and open whatever the server says), the
    /// Spire Gate (normal) and the EX quest of three plays a day. An EX quest offers its one play or none, never the
    /// day's count, and asks nothing of stamina.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, true, 1)]
    [InlineData(2, 3, true, false, 1)]
    [InlineData(2, 0, false, false, 0)]
    [InlineData(null, 0, false, false, 1)]
    public void The_event_s_quests_load_once_for_both_tabs_and_an_ex_quest_offers_one_play(
        int? exStatus,
        int exPlaysLeft,
        bool canPlayEx,
        bool isUnlockEx,
        int exCurrentPoint
    )
    {
        using var game = TestContent.StartGame();
        Apis.Event.Type2.Quest.Type2QuestData[] listed =
        [
            new(600101, 0, 0, [], 0),
            new(600102, 2, 0, [], 0),
            .. exStatus is { } status
                ? [new Apis.Event.Type2.Quest.Type2QuestData(600112, status, 0, [], exPlaysLeft)]
                : Array.Empty<Apis.Event.Type2.Quest.Type2QuestData>(),
        ];
        var server = new FakeServer(
            (_, _) => new Apis.Event.Type2.Quest.ListResponse { Action = new(listed, 250, 150) }
        );
        var repository = new BossBattleEventQuestRepository(server, Event);

        var normal = game.Run(repository.GetQuestEntities(BossBattleEventQuestType.NormalQuset)).ToList();
        game.Run(repository.ViewQuestType(BossBattleEventQuestType.ExQuset));
        var ex = game.Run(repository.GetQuestEntities(BossBattleEventQuestType.ExQuset)).Single();

        Assert.Equal(["event/type2/quest/list"], server.Paths);
        Assert.Equal([600101, 600102], normal.Select(quest => quest.QuestId));
        Assert.Equal((false, true), (normal[0].IsUnlock, normal[0].IsUnlocked));
        Assert.Equal((250, 150), (repository.UserEventPoint, repository.EventBonusParam));
        Assert.Equal((canPlayEx, isUnlockEx), (repository.CanPlayExQuest, repository.IsUnlockExQuest));
        Assert.Equal((exCurrentPoint, 1), (repository.GetCurrentPoint(ex), repository.GetConsumePoint(ex)));
        Assert.False(repository.IsConsumeStamina(ex));
        Assert.Empty(repository.GetConsumePointCureItemCategories(ex));
        Assert.True(repository.IsConsumeStamina(normal[1]));
        Assert.NotEmpty(repository.GetConsumePointCureItemCategories(normal[1]));
    }

    /// <summary>
    /// The top's way to the missions carries the mission screen's own choices, daily first; a banner's row names the
    /// event alone, and its scene data still reaches the screen as the mission screen's.
    /// </summary>
    [Fact]
    public void The_event_s_mission_screen_data_is_the_mission_screen_s_with_its_event()
    {
        using var game = TestContent.StartGame();
        var fromTop = BossBattleEventMissionSceneData.Create(
            Event,
            GameMissions.MissionType.SideStoryDaily,
            BossBattleEventMissionModel.TabTypes,
            0
        );
        var row = Database.DatabaseManager.Instance.TransitionMasterTable.FindByTransitionId(2100112);

        var fromBanner = TypeGetter.CreateSceneData(row.SceneClass, row.SceneParam);

        Assert.Equal(
            (Event, GameMissions.MissionType.SideStoryDaily, 0),
            (fromTop.EventId, fromTop.CurrentMissionType, fromTop.GameMissionGroupId)
        );
        Assert.Equal(
            [GameMissions.MissionType.SideStoryDaily, GameMissions.MissionType.SideStoryNormal],
            fromTop.ShowMissionTypes
        );
        var banner = Assert.IsType<BossBattleEventMissionSceneData>(fromBanner);
        Assert.IsAssignableFrom<GameMissions.GameMissionTopSceneData>(banner);
        Assert.Equal(Event, banner.EventId);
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

    /// <summary>
    /// A bonus unit's count as the server reports it: none owned is said in words under a veil, in white at 60 %; a
    /// count is written plain after its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "None owned", 0.6f, true)]
    [InlineData(3, "×3", 1f, false)]
    [InlineData(1234, "×1234", 1f, false)]
    public void A_bonus_unit_shows_how_many_the_player_owns(int count, string shown, float alpha, bool isGreyed)
    {
        using var game = TestContent.StartGame();
        var content = Game.ContentFactory.GetContent(ContentCategory.Arv, 10103, count);

        var icon = new BossBattleEventPointRatioUnitIconModel(
            new Velmar.Contents.ContentModelFactory(
                Velmar.Contents.UnitDetailType.InitialStatus,
                ReferenceType.Master
            ).Create(content)
        );

        Assert.Equal((shown, alpha, isGreyed), (icon.CountText, icon.TextColor.A, icon.IsShowGrayout));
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

    [Fact]
    public void The_pass_dialog_shows_the_paid_stones_before_and_after_and_the_holding_by_kind()
    {
        using var game = TestContent.StartGame();
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 12500, Product = 3000 },
        };

        var dialog = new Dialogs.BossBattleEventBuyBattlePassDialogModel(3000, 1200, shouldBackgroundClose: true);

        Assert.Equal((3000, 1800), (dialog.BeforeStoneCount, dialog.AfterStoneCount));
        Assert.Equal("The pass costs 1,200 paid stones.", dialog.DescriptionText);
        Assert.Contains("3,000", dialog.StoneCountDetail);
        Assert.Contains("12,500", dialog.StoneCountDetail);
        dialog.Close();
        Assert.False(dialog.IsDecide || dialog.IsClickedSpecifiedCommercialCodeButton);
    }

    /// <summary>The featured rewards in their order, and in the list each content once, whatever its category.</summary>
    [Fact]
    public void The_featured_rewards_come_in_their_order_and_list_each_content_once()
    {
        using var game = TestContent.StartGame();
        var repository = new BossBattleEventPointRewardRepository(
            // A reward request answered with nothing received, as a server may answer.
            new FakeServer((_, _) => new EventPointRewardReceiveResponse { Action = new([], false) })
        );

        var featured = repository.GetFeatureRewardContent(Event);
        Assert.Equal([2100107, 2100108, 2100105, 2100106], featured.Select(feature => feature.RewardId));

        var twice = Game.ContentFactory.GetContent(ContentCategory.Arv, 10203, 1);
        var coins = Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 100);
        var dialog = new Dialogs.BossBattleEventFeaturePointRewardListDialogModel(
            [.. featured, new(2100198, twice), new(2100199, coins)],
            shouldBackgroundClose: true
        );
        Assert.Equal(
            [
                (ContentCategory.Arv, 10203),
                (ContentCategory.Arv, 10103),
                (ContentCategory.FreeStoreCoin, 0),
                (ContentCategory.Item, 802),
                (ContentCategory.GameCoin, 0),
            ],
            dialog.ItemModels.Select(row => (row.ContentModel.Content.ContentCategory, row.ContentModel.Content.Id))
        );
        Assert.All(dialog.ItemModels, row => Assert.False(row.ContentModel.IsShowCount.CurrentValue));
    }

    /// <summary>A featured reward's row writes the content's name as the tables give it, their colour tags included.</summary>
    [Fact]
    public void A_featured_reward_s_row_shows_its_name_s_colour_as_a_colour()
    {
        using var game = TestContent.StartGame();
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 802, 1);
        content.Name = "<color=#4CC9E8>Gold</color> key";
        var factory = new Velmar.Contents.ContentModelFactory(
            Velmar.Contents.UnitDetailType.InitialStatus,
            ReferenceType.Master
        );
        factory.Refresh();
        var row = game.Spawn(new FeaturePointRewardScrollItemPresenter());

        row.UpdateContent(new FeaturePointRewardScrollItemModel(factory.Create(content)));

        Assert.Contains(
            "Gold key",
            row.Node.Subtree(includeInactive: false)
                .SelectMany(node => node.GetAll<TextGraphic>())
                .Select(t => t.ShownText)
        );
    }

    /// <summary>A quest's row pictures its first boss across the waves, else its first enemy.</summary>
    [Fact]
    public void The_boss_of_a_quest_is_its_first_boss_in_wave_order_else_its_first_enemy()
    {
        var factory = new BossBattleEventQuestFactory();
        Velmar.Quests.WaveEntity Wave(params Enemy[] enemies) => new() { Enemies = enemies };
        var (first, boss, later) = (new Enemy("first", false), new Enemy("boss", true), new Enemy("later", true));

        Assert.Same(boss, factory.GetBossEntity([Wave(first), Wave(boss, later)]));
        Assert.Same(first, factory.GetBossEntity([Wave(), Wave(first, new Enemy("second", false))]));
        Assert.Throws<InvalidOperationException>(() => factory.GetBossEntity([Wave()]));
    }

    sealed record Enemy(string MediumImagePath, bool IsBoss) : Velmar.Quests.IEnemyEntity
    {
        public bool IsArv => true;

        public int MachineId => 0;

        public string MachineName => MediumImagePath;

        public string? PilotName => null;

        public string SmallImagePath => "";

        public string HomeImagePath => "";

        public AttributeType Attribute => AttributeType.Red;

        public int FrameType => 0;

        public string? PilotImagePath => null;

        public int EnemyId => 0;

        public int PilotId => 0;

        public bool IsViewProfile => true;
    }

    /// <summary>The event's tabs come from its own side-story groups alone, never from another event's.</summary>
    [Fact]
    public void The_mission_tabs_are_the_event_s_own_side_story_groups()
    {
        using var game = TestContent.StartGame();
        var factory = new BossBattleEventMissionGroupFactory(Event);

        factory.Refresh();

        var groups = factory.GetAllIconData().Cast<GameMissions.GameMissionGroupData>().ToList();
        Assert.NotEmpty(groups);
        Assert.All(
            groups,
            group =>
                Assert.True(
                    group.GameMissionGroupMaster.EventId == Event
                        && (GameMissions.MissionType)group.GameMissionGroupMaster.MissionType
                            is GameMissions.MissionType.SideStoryDaily
                                or GameMissions.MissionType.SideStoryNormal
                )
        );
        factory = new BossBattleEventMissionGroupFactory(31001);
        factory.Refresh();
        Assert.Empty(factory.GetAllIconData());
    }

    /// <summary>
    /// The point rewards hide the stamina and the player's figures under their own title; the missions keep the
    /// mission screens' header; both leave every other setting, the way home with no history among them, as it is.
    /// </summary>
    [Fact]
    public void The_event_s_reward_and_mission_screens_set_only_their_own_header_settings()
    {
        using var game = TestContent.StartGame();
        var data = BossBattleEventMissionSceneData.Create(
            Event,
            GameMissions.MissionType.SideStoryDaily,
            BossBattleEventMissionModel.TabTypes,
            0
        );
        SceneModelBase[] screens =
        [
            new BossBattleEventPointRewardModel(new NullAssetManager(), Event, 150, false, []),
            new BossBattleEventMissionModel(
                new GameMissions.GameMissionTopRepositoryTest(new NullAssetManager(), null!, data)
            ),
        ];

        Assert.Equal(
            [(false, false, "SideStoryEventReward", SceneDefine.Home), (true, false, "", SceneDefine.Home)],
            screens.Select(screen =>
                (screen.IsViewStamina, screen.IsViewUserParams, screen.SceneNameKey, screen.BackSceneId)
            )
        );
    }

    /// <summary>
    /// A quest chosen as the screen goes, while the panel fades out for it, does not go on to fill the panel that went
    /// with the screen.
    /// </summary>
    [Fact]
    public void A_quest_chosen_as_the_screen_goes_leaves_the_gone_panel_alone()
    {
        using var online = new OnlineGame();
        var model = QuestScreen(online);
        online.Game.Run(model.Prepare(new NullAssetManager()));
        online.Game.Run(model.FadeInQuestDetail(CancellationToken.None));
        var quests = model.QuestMenuItems.OfType<BossBattleEventQuestMenuItemModel>().ToArray();
        var other = quests.First(quest => quest.EventQuestEntity != model.QuestDetailModel.QuestEntity);

        var choosing = model.MenuItemOnClick(other);
        model.Release();
        model.QuestDetailModel.Release();
        online.Game.Run(choosing);

        Assert.Empty(online.Game.TakeErrors());
    }

    /// <summary>
    /// The screen going as its list slides in, or as the opening of a quest just opened plays, ends the arrival there:
    /// it no longer waits on the gone list, nor goes on to fill and open the gone panel.
    /// </summary>
    [Theory]
    [InlineData(false, 2 * TestGame.FrameTime)]
    [InlineData(true, 1)]
    public void The_arrival_ends_with_the_screen_that_goes_during_it(bool hasNewQuest, float goneAfterSeconds)
    {
        using var online = new OnlineGame();
        var model = QuestScreen(online);
        var screen = online.Game.Spawn(new BossBattleEventQuestPresenter());
        screen.Initialize(model);
        online.Game.Run(model.Prepare(new NullAssetManager()));
        // The first quest has just opened, as its first clear before would have opened it; its row's flash lasts past
        // the screen's going.
        var first = model.QuestMenuItems.OfType<BossBattleEventQuestMenuItemModel>().First();
        first.EventQuestEntity.IsUnlock = hasNewQuest;
        using var flash = first.OnUnlocked.Subscribe(_ => first.PlayingUnlockEffect(new TaskCompletionSource().Task));

        var arriving = Task.WhenAll(model.Run(), model.PlayAllUnlockQuestEffect());
        online.Game.StepSeconds(goneAfterSeconds);
        Assert.False(arriving.IsCompleted);
        screen.Node.Destroy();
        online.Game.StepUntil(() => arriving.IsCompleted, limitSeconds: 0.1f);

        Assert.False(arriving.IsFaulted, arriving.Exception?.ToString());
        Assert.True(model.QuestDetailModel.IsLock);
        Assert.Empty(online.Game.TakeErrors());
    }

    /// <summary>
    /// With no retired auto-round to sum up, the arrival goes straight on to the notices: only a summary that is shown
    /// waits its frame first.
    /// </summary>
    [Fact]
    public void An_arrival_with_no_summary_to_show_goes_on_at_once()
    {
        using var online = new OnlineGame();

        var summary = new BossBattleEventQuestScene().ShowAutoRoundResult();

        Assert.True(summary.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The arrival on a quest just opened scrolls to its row and plays its flash, and lets the panel in only once the
    /// flash is over, with the row's lock gone.
    /// </summary>
    [Fact]
    public void The_panel_comes_in_once_the_flash_of_a_quest_just_opened_is_over()
    {
        using var online = new OnlineGame();
        var model = QuestScreen(online);
        var screen = online.Game.Spawn(new BossBattleEventQuestPresenter());
        screen.Initialize(model);
        online.Game.Run(model.Prepare(new NullAssetManager()));
        var opened = model.QuestMenuItems.OfType<BossBattleEventQuestMenuItemModel>().Last(row => row.IsLocked);
        opened.EventQuestEntity.IsUnlock = true;

        int Shown(string name) => screen.Node.Subtree(includeInactive: false).Count(node => node.Name == name);
        var locksAsItFlashes = -1;
        screen.Run();
        model.Run().Forget();
        model.PlayAllUnlockQuestEffect().Forget();
        online.Game.StepUntil(
            () =>
            {
                if (locksAsItFlashes < 0 && Shown("effect") > 0)
                    locksAsItFlashes = Shown("lockImage");
                return !model.QuestDetailModel.IsLock;
            },
            limitSeconds: 5
        );

        Assert.True(locksAsItFlashes > 0);
        Assert.Equal((0, locksAsItFlashes - 1), (Shown("effect"), Shown("lockImage")));
        Assert.False(opened.IsLocked);
        online.Game.StepSeconds(1);
        Assert.Equal(
            SlideWindowModel.WindowAnimationState.FrameIn,
            model.QuestDetailModel.WindowModel.AnimationState.CurrentValue
        );
        Assert.Empty(online.Game.TakeErrors());
    }

    /// <summary>
    /// A shut EX quest shown in the panel, as the EX tab opens on it, says nothing by itself: its battle is not fetched
    /// ahead, and its lock is told only when its sortie is tapped.
    /// </summary>
    [Fact]
    public void A_shut_quest_in_the_panel_says_why_only_when_its_sortie_is_tapped()
    {
        using var online = new OnlineGame();
        online.LogIn();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventQuest));
        var model = new BossBattleEventQuestModel(
            new NullAssetManager(),
            BossBattleEventQuestSceneData.Create(Event, 0, false, (int)BossBattleEventQuestType.ExQuset, -1)
        );

        online.Game.Run(model.Prepare(new NullAssetManager()));
        online.Game.StepSeconds(0.5f);
        var toldBefore = LockToasts();
        var allowed = model.QuestDetailModel.CanExecute!();
        online.Game.StepSeconds(0.5f);

        Assert.False(((BossBattleEventQuestEntity)model.QuestDetailModel.QuestEntity!).IsUnlocked);
        Assert.Equal((0, false, 1), (toldBefore, allowed, LockToasts()));
        Assert.Empty(online.Game.TakeErrors());
    }

    static int LockToasts() =>
        Toast
            .ToastManager.Instance.Root.Subtree(includeInactive: true)
            .SelectMany(node => node.GetAll<TextGraphic>())
            .Count(text => text.ShownText.StartsWith("Not open yet.", StringComparison.Ordinal));

    /// <summary>
    /// The point rewards, entered with the pass held or not and 150 points: the pass button takes a tap only while the
    /// pass is not held, under the pass column's lock, and the receive-all button only while a reached reward waits.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, true)]
    [InlineData(true, false, false, false, true)]
    [InlineData(true, true, false, false, false)]
    public void The_reward_keys_take_a_tap_only_while_they_have_something_to_do(
        bool hasPass,
        bool isAllTaken,
        bool canBuy,
        bool isLocked,
        bool canTakeAll
    )
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventPointReward));
        EventPointRewardData[] taken = isAllTaken ? [new(2100101, true), new(2100102, true)] : [];
        var model = new BossBattleEventPointRewardModel(new NullAssetManager(), Event, 150, hasPass, taken);
        var screen = game.Spawn(new BossBattleEventPointRewardPresenter());
        screen.Initialize(model);
        game.Run(model.Prepare(new NullAssetManager()));

        model.Run();
        screen.Run();
        game.Step();

        ButtonComponent Key(string name) =>
            screen.Node.Subtree(includeInactive: true).Single(node => node.Name == name).Get<ButtonComponent>()!;
        var mask = screen.Node.Subtree(includeInactive: true).Single(node => node.Name == "premiumMask");
        Assert.Equal(
            (canBuy, isLocked, canTakeAll),
            (Key("premiumButton").IsInteractable, mask.IsActive, Key("allGetButton").IsInteractable)
        );
    }

    /// <summary>
    /// The rows follow the pass as it stands when the screen is entered, not only its later changes: a pass that came
    /// after the rows were first built uncovers the pass column on entry.
    /// </summary>
    [Fact]
    public void Entering_the_point_rewards_builds_the_rows_for_the_pass_as_it_stands()
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventPointReward));
        var model = new BossBattleEventPointRewardModel(new NullAssetManager(), Event, 150, false, []);
        game.Run(model.Prepare(new NullAssetManager()));
        model.IsPurchasePass.Value = true;

        model.Run();
        game.Step();

        Assert.All(
            model.BossBattleEventPointRewardIconListModel.ItemModels.CurrentValue,
            row => Assert.True(((BossBattleEventPointRewardScrollIconModel)row).IsReleasePremium.CurrentValue)
        );
    }

    /// <summary>The model of the event's quest screen on its normal quests, for a player who has logged in.</summary>
    static BossBattleEventQuestModel QuestScreen(OnlineGame online)
    {
        online.LogIn();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventQuest));
        var model = new BossBattleEventQuestModel(
            new NullAssetManager(),
            BossBattleEventQuestSceneData.Create(Event, 0, false, (int)BossBattleEventQuestType.NormalQuset, -1)
        );
        // No pack is served here, so the chosen quest's battle is not fetched ahead.
        model.QuestDetailModel.CanExecute = () => false;
        return model;
    }
}

/// <summary>The event's own dialogs, over the hosts of dialogs and toasts.</summary>
public sealed class BossBattleEventDialogTests : Ui.OverlayTest
{
    const int Event = 21001;

    /// <summary>The notice that the top has closed offers its one way on, home, on the negative button.</summary>
    [Fact]
    public void The_top_s_closing_notice_leads_home_on_its_negative_button()
    {
        OnlineGame.PointAt("http://localhost/");
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = new BossBattleEventTopModel(new NullAssetManager(), Event);

        top.OnRewardTimeUp();
        Settle();

        Assert.Contains("To home", Texts);
        Assert.Equal(
            (false, true),
            (
                Canvas.ShownNodes().Any(node => node.Name == "positiveButton"),
                Canvas.ShownNodes().Any(node => node.Name == "negativeButton")
            )
        );
    }

    /// <summary>
    /// The top's help pages hang on its own help button: the common header offers none of its own beside it, and shows
    /// neither stamina nor the player's figures.
    /// </summary>
    [Fact]
    public void The_top_s_header_keeps_no_help_button_nor_title_beside_the_screen_s_own()
    {
        OnlineGame.PointAt("http://localhost/");
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = new BossBattleEventTopModel(new NullAssetManager(), Event);

        // The header keeps the base's title too: the event's name is on its title picture.
        Assert.Equal(
            (SubTutorials.SubtutorialId.None, false, false, SceneDefine.QuestTop, ""),
            (top.SubtutorialId, top.IsViewStamina, top.IsViewUserParams, top.BackSceneId, top.SceneName)
        );
    }

    /// <summary>The pass's question writes the paid stones before and after plain, and the holding by kind grouped.</summary>
    [Fact]
    public void The_pass_question_shows_the_stones_before_and_after_in_grouped_digits()
    {
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 12500, Product = 3000 },
        };

        Dialogs
            .BossBattleEventBuyBattlePassDialogPresenter.Create(new(3000, 1200, shouldBackgroundClose: true))
            .Forget();
        Settle();

        Assert.Equal(
            (true, true, true),
            (Texts.Contains("3,000"), Texts.Contains("1,800"), Texts.Contains("Paid stones 3,000, free stones 12,500"))
        );
    }
}

/// <summary>The event's mission screen over the pack's assets, as the player sees it.</summary>
public sealed class BossBattleEventMissionScreenTests : PackServingTests
{
    const int Event = 21001;

    /// <summary>
    /// The mission screen keeps the tab the player chose when its missions are fetched anew, as after a receive that
    /// stays or a return from a mission's own screen.
    /// </summary>
    [Fact]
    public void The_mission_screen_keeps_its_tab_when_its_missions_are_fetched_anew()
    {
        Scenes.Active = Scenes.Load(nameof(SceneDefine.BossBattleEventMission));
        var data = BossBattleEventMissionSceneData.Create(
            Event,
            GameMissions.MissionType.SideStoryDaily,
            BossBattleEventMissionModel.TabTypes,
            0
        );
        var model = new BossBattleEventMissionModel(new GameMissions.GameMissionTopRepositoryTest(assets, null!, data));
        var screen = new BossBattleEventMissionPresenter();
        game.Show(((RectNode)screen.Node).Fill());
        screen.Initialize(model);
        game.Run(model.Prepare());
        screen.Run();
        game.Step();
        GameMissions.MissionType Shown() =>
            (GameMissions.MissionType)
                Database
                    .DatabaseManager.Instance.GameMissionGroupMasterTable.FindByGameMissionGroupId(
                        model.GameMissionIconListModel.MissionGroupId
                    )
                    .MissionType;
        Assert.Equal(GameMissions.MissionType.SideStoryDaily, Shown());

        // What a tap on the normal tab's view does.
        model.TabListModel.TabModels[1].Click();
        game.Step();
        Assert.Equal(GameMissions.MissionType.SideStoryNormal, Shown());
        game.Run(model.Prepare());
        game.Step();

        Assert.Equal(GameMissions.MissionType.SideStoryNormal, Shown());
        Assert.All(screen.TabNodes, tab => Assert.True(tab.IsActive));
    }
}
