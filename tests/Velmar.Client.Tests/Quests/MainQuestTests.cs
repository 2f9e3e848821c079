/*
 * Checks main quest stages built from the sample world's master rows, and the repositories, models
 * and views around them. Stage tests start a game, then call Build, which joins a row found by
 * quest id with a server record, or with null for a quest the server has not listed. Repository
 * tests script a FakeServer by path and compare the lines it received. View tests hand a model to
 * a spawned presenter and look its nodes up by name. The game is held by a using declaration, so
 * it is disposed when each test ends.
 */
using Velmar.Apis.Quest;
using Velmar.Banners;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Quests.Tops;
using Velmar.Ui;

namespace Velmar.Client.Tests.Quests;

/// <summary>The main quest's entities, built from the sample world's rows and a server record.</summary>
public sealed class MainQuestTests
{
    /// <summary>
    /// With no record the status becomes -1 and no flag is set. Among the known statuses, 0 alone
    /// sets IsUnlock, 0 and 1 both count as new, 2 is unlocked but neither new nor cleared, and 3
    /// alone is cleared.
    /// </summary>
    [Theory]
    [InlineData(null, -1, false, false, false, false)]
    [InlineData(0, 0, true, true, true, false)]
    [InlineData(1, 1, false, true, true, false)]
    [InlineData(2, 2, false, true, false, false)]
    [InlineData(3, 3, false, true, false, true)]
    public void The_server_status_sets_the_state(
        int? status,
        int expectedStatus,
        bool isUnlock,
        bool isUnlocked,
        bool isNew,
        bool isCleared
    )
    {
        using var game = TestContent.StartGame();
        // A null status gives no record at all, not a record with an empty status, which is how a
        // quest missing from the server's list reaches the factory.
        var record = status is { } known ? new QuestData(101, known, 101, null) : null;
        var quest = Build(101, record);

        Assert.Equal(
            (expectedStatus, isUnlock, isUnlocked, isNew, isCleared),
            (quest.Status, quest.IsUnlock, quest.IsUnlocked, quest.IsNew, quest.IsCleared)
        );
        // The record's last argument is null in every case, so no mission is complete even at
        // status 3: clearing a quest does not by itself complete its missions.
        Assert.All(quest.Missions, mission => Assert.False(mission.IsComplete));
    }

    [Fact]
    public async Task The_quest_top_and_the_episodes_are_asked_for_with_an_empty_body()
    {
        // Any path other than quest/top gets the episode answer, which is enough because the test
        // makes only these two requests.
        var server = new FakeServer(
            (path, _) =>
                path == "quest/top"
                    ? new QuestTopResponse { Action = new([], []) }
                    : new QuestEpisodeResponse { Action = new([]) }
        );

        await new QuestTopRepository(server).QuestTop();
        await new MainQuestSelectRepository(server).GetEpisodeEntities();

        // A line is the path, a space and the body, so the trailing space is what shows an empty
        // body; compare the JSON after the path in the story stage test.
        Assert.Equal(["quest/top ", "quest/episode "], server.Lines);
    }

    /// <summary>The quest top is prepared from the server's answer: the season's label and the dungeon's reward.</summary>
    [Fact]
    public void The_quest_top_prepares_its_marks_from_the_answer_it_has()
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(SceneDefine.QuestTop));
        using var questTop = new QuestTopModel(new AnsweredQuestTop());

        questTop.Prepare(new StubAssetManager());

        // The fake reports 2 as the open PvP status and an unreceived dungeon reward. That must
        // read as a new season that is not in aggregation, with the dungeon badge lit.
        Assert.Equal(
            (true, false, true),
            (
                questTop.ArenaModel.IsNewSeason.CurrentValue,
                questTop.ArenaModel.IsAggregation.CurrentValue,
                questTop.DungeonModel.IsBadgeActive.CurrentValue
            )
        );
    }

    /// <summary>A locked mode's button keeps its condition for the toast a tap brings; the button itself shows only its
    /// title, its caption and the padlock.</summary>
    [Fact]
    public void A_locked_mode_s_button_leaves_its_condition_to_the_toast()
    {
        using var game = TestContent.StartGame();
        var button = game.Spawn(new QuestContentPresenter("dungeon", Glyphs.Tent, "Dungeon", "Caves", false));
        button.Initialize(new QuestContentModel(UnlockStatus.Lock, "Clear 1-3", BadgeType.None, CampaignType.None));
        button.Run();

        // Only labels active in the hierarchy are searched, so the condition may still sit in a
        // hidden label without failing the test.
        Assert.DoesNotContain(
            button.Node.FindAllInChildren<Label>(),
            label => label.Node.IsActiveInHierarchy && label.Text.Contains("Clear 1-3")
        );
    }

    /// <summary>An event's banner tells its time left up to its closing moment, and the finished label only after it.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_event_s_banner_is_on_until_its_closing_moment_has_passed(int secondsPast, bool isOn)
    {
        using var game = TestContent.StartGame();
        var close = new DateTime(2031, 2, 3, 12, 0, 0);
        // The server's clock decides, not the machine's, and it is set before the banners are
        // prepared. At 12:00:00 exactly the event is still on; at 12:00:01 it has finished.
        ServerInfo.Instance.SetServerTime(close.AddSeconds(secondsPast));
        var banners = new OneEventBanner(close.ToTimestamp());
        banners.Prepare(new StubAssetManager());
        var view = game.Spawn(new EventBannerPresenter());
        view.Initialize(banners);
        view.Run();

        Assert.Equal(
            (isOn, !isOn),
            (view.Node.DeepFind("availableNode")!.IsActive, view.Node.DeepFind("finishedNode")!.IsActive)
        );
    }

    /// <summary>The banner of one event that opened long ago and closes at the given moment.</summary>
    sealed class OneEventBanner(string closeAt) : EventBannerModel
    {
        /// <summary>
        /// The opening lies more than a year before the closing moment the test uses, so only the
        /// closing moment decides what the banner shows.
        /// </summary>
        protected override List<BannerScrollItemModel> CreateBannerItemModels() =>
            [new(new EventBannerEntity(21001, "2D/Banners/Event/event_banner_21001", "2030-01-01 00:00:00", closeAt))];
    }

    /// <summary>Every mode open, a new season begun and the dungeon's reward waiting.</summary>
    sealed class AnsweredQuestTop : IQuestTopRepository
    {
        public Task<QuestTopData> QuestTop() => Task.FromResult(new QuestTopData([], [2]));

        public IEnumerable<string> GetMoviePaths() => [];

        public IReadOnlyList<EventInformationModel> GetInformationModels() => [];

        public UnlockStatus GetMainQuestUnlockStatus() => UnlockStatus.Unlocked;

        /// <summary>
        /// Event and multi are answered as locked, the five other modes as unlocked.
        /// </summary>
        public UnlockStatus GetEventUnlockStatus() => UnlockStatus.Lock;

        public UnlockStatus GetEnhanceQuestUnlockStatus() => UnlockStatus.Unlocked;

        public UnlockStatus GetDungeonQuestUnlockStatus() => UnlockStatus.Unlocked;

        public UnlockStatus GetArenaUnlockStatus() => UnlockStatus.Unlocked;

        public UnlockStatus GetMultiUnlockStatus() => UnlockStatus.Lock;

        public UnlockStatus GetBossBattleUnlockStatus() => UnlockStatus.Unlocked;

        /// <summary>
        /// Holds the same value as the second list in the data QuestTop returns, so both sources
        /// agree.
        /// </summary>
        public int[] GetOpenPvpStatus() => [2];

        public bool UnreceivedDungeonReward() => true;
    }

    /// <summary>A story stage is read under its quest: the stage's start and end are reported with the quest's id.</summary>
    [Fact]
    public async Task A_story_stage_is_reported_under_its_quest()
    {
        using var game = TestContent.StartGame();
        // Only the result request gets an answer; the start request gets null, and reading must go
        // on regardless.
        var server = new FakeServer(
            (path, _) =>
                path == "quest/story/result"
                    ? new Apis.Quest.Story.ResultResponse { Action = new([new(0, 1, 0, 300)]) }
                    : null
        );
        // Any part will do, so the first in the table is taken: the requests must carry the quest
        // id given to the repository, not the part's id.
        var part = new Velmar.Scenarios.StoryEntityFactory().CreatePartsEntity(
            new(DatabaseManager.Instance.StoryPartMasterTable.All.First().PartId, 0)
        );
        var reading = new MainQuestScenarioRepository(server, [part], questId: 101101);

        await reading.Start();
        var rewards = reading.GetRewards(await reading.Result());

        Assert.Equal(
            ["quest/story/start {\"quest_id\":101101}", "quest/story/result {\"quest_id\":101101}"],
            server.Lines
        );
        Assert.Equal([300], rewards.Select(reward => reward.ContentQuantity));
    }

    [Fact]
    public void A_stage_knows_the_stage_that_opens_it_and_says_what_it_needs()
    {
        using var game = TestContent.StartGame();
        var (first, second, hidden) = (Build(101, null), Build(102, null), Build(108, null));

        // PrevQuestId holds a single id, 0 for the first stage, even where several quests are
        // needed: stage 108 gives 104, yet its condition names both 1-3 and 1-4, one to a line.
        Assert.Equal((0, 101, 104), (first.PrevQuestId, second.PrevQuestId, hidden.PrevQuestId));
        Assert.Equal("Clear quest 1-1 to unlock.", second.UnlockCondition);
        Assert.Equal("Clear quest 1-3 to unlock.\nClear quest 1-4 to unlock.", hidden.UnlockCondition);
        Assert.True(hidden.IsHidden && !hidden.IsMainRoute);
        Assert.Equal(("1-2", "1-2", "Main quest 1-2"), (second.QuestName, second.QuestCode, second.DetailedQuestName));
    }

    /// <summary>
    /// A story node shows its part where a stage shows its number, so the numbers of an episode's stages run on past
    /// it, and the stage after it asks for the part by the name its node shows.
    /// </summary>
    [Fact]
    public void The_stages_of_an_episode_are_numbered_without_a_gap_at_its_story()
    {
        using var game = TestContent.StartGame();
        var stages = DatabaseManager
            .Instance.MainQuestQuestMasterTable.All.Where(row => row.EpisodeId == 1)
            .OrderBy(row => row.QuestId)
            .Select(row => Build(row.QuestId, null))
            .ToList();

        // The story and the stages off the main route are left out; ordering by quest id above
        // makes the codes comparable as a sequence.
        Assert.Equal(
            ["1-1", "1-2", "1-3", "1-4", "1-5", "1-6"],
            stages.Where(stage => stage.IsMainRoute && !stage.IsStory).Select(stage => stage.QuestCode)
        );
        // Single demands exactly one story in the episode. The stage that follows is found by its
        // PrevQuestId, and its text joins the story's number, "Episode 1", and part name, "Part
        // 1".
        Assert.Equal(
            "Clear quest Episode 1 Part 1 to unlock.",
            stages.First(stage => stage.PrevQuestId == stages.Single(story => story.IsStory).QuestId).UnlockCondition
        );
    }

    [Fact]
    public void A_story_stage_names_its_part_and_a_battle_stage_has_empty_story_texts()
    {
        using var game = TestContent.StartGame();
        var (story, battle) = (Build(103, null), Build(101, null));

        Assert.Equal((true, "Part 1", "Episode 1"), (story.IsStory, story.StoryPartName, story.StoryNumber));
        Assert.Equal((false, "", ""), (battle.IsStory, battle.StoryPartName, battle.StoryNumber));
        Assert.Empty(story.Waves);
    }

    [Fact]
    public void Waves_come_in_order_and_drops_list_every_row_of_their_group_once_for_each_row()
    {
        using var game = TestContent.StartGame();
        var quest = Build(104, null);
        var tables = DatabaseManager.Instance;
        // The rare wave's enemies are left out of the expected drops, although the wave itself is
        // listed in Waves.
        var commonWaves = tables.WaveMasterTable.FindByWaveGroupId(104).Where(wave => wave.RareWaveFlg == 0).ToList();
        var enemies = commonWaves.Sum(wave =>
            tables.EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId).Count()
        );
        var groupRows = tables.DropContentMasterTable.FindByDropContentId(1).Count();

        Assert.Equal([1, 2, 3], quest.Waves.Select(wave => wave.WaveNo));
        Assert.Equal([false, false, true], quest.Waves.Select(wave => wave.IsRare));
        // Each common enemy adds the whole group once for each of its rows. With 2 enemies and a
        // group of 3 rows that would be 2 * 3 * 3 = 18 entries, of which only 3 are distinct.
        Assert.Equal(enemies * groupRows * groupRows, quest.DropRewards.Length);
        Assert.Equal(groupRows, quest.DropRewards.DistinctBy(content => (content.ContentCategory, content.Id)).Count());
    }

    [Fact]
    public void The_boss_of_an_episode_is_marked_and_a_qorv_has_no_pilot_to_show()
    {
        using var game = TestContent.StartGame();
        var (boss, qorvStage) = (Build(107, null), Build(307, null));

        Assert.True(boss.IsAppearanceBoss && boss.Waves[^1].IsAppearanceBoss && !boss.Waves[0].IsAppearanceBoss);
        var qorv = Assert.Single(qorvStage.Waves[^1].Enemies);
        Assert.False(qorv.IsArv);
        // The pilot's name is null here, not an empty string, so whatever shows it must allow for
        // null.
        Assert.Equal(("2D/QORV/300101/qorv_300101_s", null), (qorv.SmallImagePath, qorv.PilotName));
    }

    [Fact]
    public void The_mode_follows_the_class()
    {
        Assert.Equal(QuestType.MainQuest, new StoryMainQuest().GetQuestType());
        Assert.True(new StoryMainQuest().IsAutoRoundUsableQuestType());
        // The null is cast so that the call binds to the extension method, which must reject it
        // with its own exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((IQuestEntity?)null).GetQuestType());
    }

    /// <summary>
    /// Stages and missions give up to 50 points each. One stage of 8 is 6.25, shown as 6%; 4 of 8
    /// with all 21 missions is 25 + 50 = 75%.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "6%")]
    [InlineData(4, 21, "75%")]
    [InlineData(8, 21, "100%")]
    public void Progress_weighs_stages_and_missions_half_each(int clearedStages, int clearedMissions, string percent)
    {
        using var game = TestContent.StartGame();
        // Only the cleared counts are given; the totals of 8 and 21 are looked up for episode 1.
        var progress = new ProgressInfoModel(
            new MainQuestEpisodeEntity
            {
                EpisodeId = 1,
                QuestClearCount = clearedStages,
                MissionClearCount = clearedMissions,
            }
        );
        var view = game.Spawn(new ProgressInfoPresenter());

        view.SetProgressInfo(progress);

        Assert.Equal((8, 21), (progress.TotalStage, progress.TotalMission));
        Assert.Equal(
            (percent, percent == "100%"),
            (view.Node.DeepFind("progress")!.Require<Label>().Text, view.Node.DeepFind("perfectIcon")!.IsActive)
        );
    }

    [Fact]
    public void A_line_lies_between_its_stages()
    {
        // A 3-4-5 triangle: the midpoint is (1.5, 2), the length 5, and the angle atan(4/3), about
        // 53.13 degrees.
        var line = new ConnectLineModel(unlocked: true, isHidden: false, new(0, 0), new(3, 4));

        Assert.Equal((new Vector2(1.5f, 2), 5f), (line.Position, line.Width));
        Assert.Equal(53.13f, line.Angle, 0.01f);
    }

    static MainQuestEntity Build(int questId, QuestData? record) =>
        new MainQuestFactory().CreateEntity(
            DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
            record
        );

    /// <summary>
    /// Adds nothing to its base, so the mode must be recognised for a subclass too, not only for
    /// the exact type.
    /// </summary>
    sealed class StoryMainQuest : MainQuestEntity;
}
