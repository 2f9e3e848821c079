using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Ui;

namespace Velmar.Client.Tests.Quests;

/// <summary>Where the map of the first episode opens, and what joins its stages.</summary>
public sealed class StageSelectTests
{
    static readonly StagePositionData positions = new()
    {
        Position = [.. Enumerable.Range(1, 8).Select(stage => new Vector2(stage * 100, 0))],
    };

    [Theory]
    [InlineData(-1, 200)]
    [InlineData(104, 400)]
    [InlineData(205, 100)]
    public void The_map_opens_on_the_furthest_open_stage_of_the_road_or_on_the_one_named(int questId, float focusX)
    {
        using var game = TestContent.StartGame();
        var map = Map(questId);

        map.CreateStageIcon(Stages(), positions);

        Assert.Equal(new Vector2(-focusX, 0), map.InitialPosition.CurrentValue);
        Assert.Equal(new Vector2(focusX, 0), map.SelectingModel.Position.CurrentValue);
    }

    [Fact]
    public void Each_stage_is_joined_to_the_stage_that_opens_it_from_the_last_backwards()
    {
        using var game = TestContent.StartGame();
        var map = Map(-1);

        map.CreateStageIcon(Stages(), positions);

        Assert.Equal(7, map.LineModels.Count);
        var hidden = map.LineModels[0];
        Assert.Equal((true, false), (hidden.IsHidden, hidden.Unlocked));
        Assert.Equal(new Vector2(600, 0), hidden.Position);
        Assert.True(map.LineModels[^1].Unlocked);
    }

    /// <summary>
    /// A stage's mission marks are the lamps of its missions, lit through the lamp performer once it has run, with
    /// their count; a quest with fewer than three missions leaves the others dark.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, "1/3")]
    [InlineData(new[] { true, true, true }, "3/3")]
    [InlineData(new bool[0], "0/3")]
    public void A_stage_s_mission_lamps_light_once_the_performer_has_run(bool[] isCompleted, string count)
    {
        using var game = TestContent.StartGame();
        var marks = game.Spawn(new StageMissionIconPresenter());
        marks.Initialize(new StageMissionIconModel(isCompleted));

        marks.Run();
        game.Step(3);

        var performer = marks.Node.FindInChildren<Performances.MissionIconPerformer>();
        Assert.NotNull(performer);
        Assert.Equal(count, performer.Node.FindInChildren<Label>()!.Text);
    }

    /// <summary>A stage whose missions are all done lights its three lamps green where its lamps stand.</summary>
    [Fact]
    public void A_stage_with_every_mission_done_lights_its_green_lamps_over_its_own()
    {
        using var game = TestContent.StartGame();
        var marks = game.Spawn(new StageMissionIconPresenter());
        marks.Initialize(new StageMissionIconModel([true, true, true]));

        marks.Run();
        game.Step(3);

        var lamps = marks.Node.FindInChildren<Performances.MissionIconPerformer>()!.Node.Children.OfType<RectNode>();
        var sockets = lamps.Where(node => node.Children.Count == 2).Select(Left);
        var green = lamps.Single(node => node.Children.Count == 3).Children.OfType<RectNode>().Select(Left);
        Assert.Equal(sockets, green);

        static int Left(RectNode node) => (int)MathF.Round(node.ScreenRect.X);
    }

    /// <summary>
    /// A panel's slide whose view goes before it ends, as when the screen is left while the panel slides, ends cancelled,
    /// and so does one asked for after: none waits for ever on a slide that will not end, nor goes on as if it had.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slide_whose_view_goes_ends_cancelled(bool opening)
    {
        using var game = TestContent.StartGame();
        var model = new SlideWindowModel(isOpened: !opening);
        var view = new SlideWindowPresenter();
        new RectNode("Window").Add(view);
        game.Spawn(view).Initialize(model);
        var sliding = opening ? model.FrameIn(default) : model.FrameOut(default);
        game.Step(2);

        view.Node.Destroy();
        game.Step(2);
        var after = opening ? model.FrameOut(default) : model.FrameIn(default);
        game.Step(2);

        Assert.Equal((TaskStatus.Canceled, TaskStatus.Canceled), (sliding.Status, after.Status));
    }

    /// <summary>A window takes its model's state as a slide when its view is set up: a closed one slides out and hides.</summary>
    [Theory]
    [InlineData(false, 500f, false)]
    [InlineData(true, 0f, true)]
    public void A_window_slides_to_its_model_s_state_when_it_is_set_up(bool isOpened, float x, bool isShown)
    {
        using var game = TestContent.StartGame();
        var view = new SlideWindowPresenter();
        var window = new RectNode("Window");
        window.Add(view);
        game.Spawn(view).Initialize(new SlideWindowModel(isOpened));
        game.Step(2);
        var isSlidingShown = window.IsActive;

        game.StepSeconds(1);

        Assert.Equal((true, x, isShown), (isSlidingShown, window.AnchoredPosition.X, window.IsActive));
    }

    /// <summary>
    /// A page is built step by step: the episode, then its map, then its stages, then where they stand; the stages are
    /// asked for only once the episode has come.
    /// </summary>
    [Fact]
    public async Task A_page_asks_for_its_episode_its_map_its_stages_and_their_places_in_turn()
    {
        using var game = TestContent.StartGame();
        var (map, assets) = LoggedMap(-1);

        await map.Prepare(assets);

        Assert.Equal(
            ["episode 1", "load now map 1", "stages 1", "load " + string.Format(StagePositionData.PathFormat, 1)],
            assets.Requests
        );
        Assert.Equal(8, map.StageIconModels.CurrentValue.Length);
    }

    /// <summary>
    /// The map opens with its focused stage three tenths of the screen in, at the size it is authored at, and the
    /// icons are held between the first stage short of the focus line and the last one on it.
    /// </summary>
    [Theory]
    [InlineData(-1, 200)]
    [InlineData(101, 100)]
    public async Task The_map_opens_with_its_focused_stage_three_tenths_in(int questId, float focusX)
    {
        using var game = TestContent.StartGame();
        var (map, assets) = LoggedMap(questId);
        await map.Prepare(assets);
        var view = game.Spawn(new StageSelectPresenter());
        view.Initialize(map);
        view.Run();
        game.Step(2);

        var width = ((RectNode)view.Node).Rect.Width;
        var icons = (RectNode)view.Node.Find("iconsRoot")!;
        Assert.Equal(width * 0.3f - focusX, icons.AnchoredPosition.X, 0.01f);
        Assert.Equal(Vector3.One, icons.LocalScale);
    }

    /// <summary>The hidden stage's panel writes the player's stamina as the number it is, with no grouping.</summary>
    [Fact]
    public void The_hidden_stage_panel_shows_stamina_as_a_plain_number()
    {
        using var game = TestContent.StartGame();
        var wasLoaded = Initializer.MasterLoaded;
        Initializer.MasterLoaded = true;
        using var restore = Disposable.Create(() => Initializer.MasterLoaded = wasLoaded);
        var player = UserDataCache.Instance.UserData;
        player.ShardUserParameter = new()
        {
            Stamina = 1200,
            StaminaLastUpdatedAt = ServerInfo.Instance.NowTime.CurrentValue.ToTimestamp(),
        };
        player.NotifyLocalChange();
        var model = new HiddenQuestDetailModel(new LoggedEpisodes([], []));
        var panel = game.Spawn(new HiddenQuestDetailPresenter());
        panel.Initialize(model);
        panel.Run();

        var texts = panel.Node.FindAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("1200", texts);
        Assert.DoesNotContain("1,200", texts);
    }

    /// <summary>
    /// A locked episode's card is drawn as an open one's, with its padlock: what opens it is told only by the toast of a
    /// tap, and the card writes no line beyond its area name, sub-title and progress.
    /// </summary>
    [Fact]
    public void A_locked_episode_s_card_leaves_its_condition_to_the_toast()
    {
        using var game = TestContent.StartGame();
        var episode = new MainQuestEpisodeEntity
        {
            EpisodeId = 2,
            AreaName = "The Inner Keep",
            UnlockCondition = "Clear quest 1-8 to unlock.",
        };
        var card = game.Spawn(new EpisodeSelectItemPresenter());
        card.Initialize();
        card.UpdateContent(new EpisodeSelectItemModel(new LoggedEpisodes([], []), episode));

        var shown = card
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0)
            .ToList();
        Assert.Equal("The Inner Keep", shown[0].Text);
        Assert.DoesNotContain(shown, label => label.Text == episode.UnlockCondition || label.Text == "Episode 2");
        Assert.Equal((Color.White, Theme.Text), (card.Node.DeepFind("image")!.Require<Image>().Color, shown[0].Color));
    }

    /// <summary>One episode with its stages, each request written where the loads are.</summary>
    sealed class LoggedEpisodes(List<string> log, MainQuestEntity[] stages) : IMainQuestSelectRepository
    {
        public Task<IEpisodeEntity?> GetEpisodeEntity(int episodeId)
        {
            log.Add($"episode {episodeId}");
            return Task.FromResult<IEpisodeEntity?>(
                new MainQuestEpisodeEntity { EpisodeId = episodeId, MapBackgroundImagePath = $"map {episodeId}" }
            );
        }

        public Task<IEnumerable<IEpisodeEntity>> GetEpisodeEntities() => throw new NotSupportedException();

        public Task<IEnumerable<MainQuestEntity>> GetQuestEntities(int episodeId)
        {
            log.Add($"stages {episodeId}");
            return Task.FromResult<IEnumerable<MainQuestEntity>>(stages);
        }

        public Task<QuestUnlockData[]> GetQuestUnlockData(int conditionGroupId) =>
            Task.FromResult<QuestUnlockData[]>([]);

        public EpisodeListData[]? SelectableEpisodes => [new(1, 1, 0, 0)];
    }

    /// <summary>The first stage is cleared and the second open; the rest is locked.</summary>
    static MainQuestEntity[] Stages() =>
        new MainQuestFactory().MainQuestEntities(
            1,
            [new QuestData(101, 3, 101, null), new QuestData(102, 1, 102, null)]
        );

    /// <summary>The first episode's map over a repository and assets that write down each request.</summary>
    static (StageSelectModel Map, StubAssetManager Assets) LoggedMap(int questId)
    {
        var assets = new StubAssetManager();
        assets.Provided[string.Format(StagePositionData.PathFormat, 1)] = positions;
        var map = new StageSelectModel(
            new BattleRepository(new DummyRequestFactory()),
            new MainQuestRepository(new DummyRequestFactory()),
            new LoggedEpisodes(assets.Requests, Stages()),
            episodeId: 1,
            questId
        );
        return (map, assets);
    }

    static StageSelectModel Map(int questId)
    {
        var requests = new DummyRequestFactory();
        return new(
            new BattleRepository(requests),
            new MainQuestRepository(requests),
            new MainQuestSelectRepository(requests),
            episodeId: 1,
            questId
        );
    }
}
