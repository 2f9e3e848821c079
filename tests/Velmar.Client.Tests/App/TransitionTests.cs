/*
 * Moves the client's navigation between screens and checks the history, the loaded scenes, the
 * hooks that ran, the scene data handed over and the loading views that covered the change. Small
 * probe screens stand in the place of the real ones: the constructor serves one bundle for each,
 * whose text names the view that the nested view set builds. A probe writes what happens to it
 * into the static fields, and the tests read them there after letting the game step on. Each test
 * begins with Home open and alone in the history. Later tests check how tips, rewards, battle
 * results, load paths and scene names choose a screen.
 */
using System.Text;
using Stowmere;
using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using Velmar.Contents;
using Velmar.Database.Tips;
using Velmar.Defines;
using Velmar.Networks;
using Velmar.Quests.Tops;
using Velmar.ScenecardDetails;
using Velmar.Tips;
using Velmar.UnitGrowingList;
using Velmar.Units;
using static Velmar.ArvDetails.ArvDetailsSceneData;
using static Velmar.Defines.SceneDefine;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Client.Tests.App;

public sealed class TransitionTests : AppTest
{
    /// <summary>
    /// The constructor packs a bundle for each of these and the view set gives each a builder, so a
    /// screen that a test opens through its bundle has to be listed here. The single list keeps the
    /// two sides in step.
    /// </summary>
    static readonly SceneDefine[] screens =
    [
        Home,
        QuestTop,
        StageSelect,
        Menu,
        SceneDefine.ArvDetails,
        SceneDefine.ScenecardDetails,
        SceneDefine.CharacterDetail,
        SceneDefine.SupportEdit,
        BossBattleEventTop,
        SceneDefine.UnitTop,
        SceneDefine.UnitGrowingList,
        BattleResult,
        PvpBattleResult,
    ];
    /// <summary>
    /// Static because the probes are built by the view set and know no test instance. Nothing
    /// empties it between tests, and opening Home in the constructor already writes to it, so a
    /// test that compares it clears it first.
    /// </summary>
    static readonly List<string> hooks = [];
    /// <summary>
    /// What the screen initialized last was given, or null if it was opened without data. A step
    /// back initializes nothing, so after one this still holds the data of the screen that was
    /// left.
    /// </summary>
    static object? lastSceneData;
    /// <summary>
    /// Type name of the loading view that stood over the scenes while the latest probe was being
    /// initialized, null when there was none. It has to be noted at that moment, since the view is
    /// gone by the time a test has settled.
    /// </summary>
    static string? coverAtInitialize;

    // The game that the base class starts makes a new navigator, so this is read when it is used.
    static TransitionInstructor navigation => TransitionInstructor.Instance;

    /// <summary>
    /// The test framework makes a new instance for each test, so this whole setup runs again each
    /// time, after the base class has started its game. It ends with a history of just Home, which
    /// the expected histories below count on.
    /// </summary>
    public TransitionTests()
    {
        // Makes the probe declarations known before the paths are asked for: SupportEdit has its
        // path, Probes/SupportEdit, only from this assembly, and the search in the loop would find
        // nothing for it otherwise.
        GameTypes.Include(GetType().Assembly);
        foreach (var screen in screens)
        {
            // The slash keeps longer names out: "/QuestTop" matches Scenes/Quests/Tops/QuestTop
            // but not EnhanceQuestTop or BossBattleQuestTop, which end in the same letters. Single
            // throws if a screen has no path or two.
            var path = TransitionManager.GetScenePaths().Single(path => path.EndsWith($"/{screen}"));
            // The bundle is filed under the real load path, but its content is only the key of a
            // view, such as Probes/Home, which must be spelled as in the view set at the end of
            // this class.
            Server.Add(
                path,
                AssetBundle.Pack(new StoredAsset(path, AssetKinds.View, Encoding.UTF8.GetBytes($"Probes/{screen}")))
            );
        }
        Connect();
        Open(Home);
    }

    /// <summary>
    /// A script played alone from the tools leads home at its end, as a player arriving from the title; one told not to
    /// go home leaves the screen as it is.
    /// </summary>
    [Theory]
    [InlineData(true, Home)]
    [InlineData(false, QuestTop)]
    public void A_lone_script_s_end_leads_home_as_from_the_title(bool isBackHome, SceneDefine after)
    {
        // Moves away from Home first, so that ending there shows a real move and staying on the
        // quest top shows that none was made.
        game.Run(navigation.LoadScene(QuestTop));
        Settle();
        var story = new Velmar.Scenarios.DebugStoryConstitutionData
        {
            IsBackHome = isBackHome,
            AfterStoryScene = QuestTop,
        };

        game.Run(story.AfterFinalStoryRead(null));
        Settle();

        Assert.Equal(after, navigation.CurrentSceneDefine);
        if (isBackHome)
            Assert.True(Assert.IsType<Velmar.Homes.HomeSceneData>(lastSceneData).IsTransitionFromTopScene);
    }

    [Fact]
    public void A_step_back_reveals_the_screen_as_it_was_left()
    {
        // Drops what opening Home in the constructor recorded, so that the list below holds this
        // one move alone.
        hooks.Clear();
        game.Run(navigation.LoadScene(QuestTop));
        Assert.Equal(["Home ToNext", "QuestTop Initialize", "QuestTop Prepare", "QuestTop FromPrevious"], hooks);
        // Home is still loaded beneath, as the history needs it, but a search of the scenes finds
        // only the probe that is shown.
        Assert.Equal("QuestTop", Assert.Single(Scenes.FindAll<Probe>()).Name);

        hooks.Clear();
        navigation.Back(fromData: "loot");
        Settle();

        // The revealed screen gets neither Initialize nor Prepare: it was kept loaded, so it only
        // hears that the player is back, with the data that the left screen passed along.
        Assert.Equal(["Home FromNext loot"], hooks);
        Assert.Same(Scenes.Find<Probe>()!.SceneModel, navigation.CurrentSceneModel.CurrentValue);
        AssertHistory(Home);
    }

    /// <summary>
    /// The header follows the published screen: a screen shown before it is published wears the title of the one left.
    /// </summary>
    [Theory]
    [InlineData("Back")]
    [InlineData("BackTo")]
    [InlineData("BackToTop")]
    public void A_step_back_publishes_the_revealed_screen_in_the_frame_that_shows_it(string way)
    {
        Open(QuestTop, StageSelect);
        Action move = way switch
        {
            "Back" => () => navigation.Back(),
            "BackTo" => () => navigation.BackTo(QuestTop),
            _ => () => navigation.BackToTop(),
        };

        // Started but not run to its end, so that the loop can look at each frame between. The
        // first check comes before any step, while the old screen must still be both shown and
        // published.
        move();
        // Through the loading overlay that covers the change, and a second past it.
        for (var frame = 0; frame < 120; frame++)
        {
            var shown = Assert.Single(Scenes.FindAll<Probe>());
            Assert.Same(shown.SceneModel, navigation.CurrentSceneModel.CurrentValue);
            game.Step();
        }
        // From Home, QuestTop, StageSelect, a plain step back and a return to QuestTop both drop
        // only the last; the return to the top drops two.
        AssertHistory(way == "BackToTop" ? [Home] : [Home, QuestTop]);
    }

    [Fact]
    public void Each_way_of_moving_leaves_its_history_and_nothing_else_loaded()
    {
        // Starting from Home, this opens four screens, Home a second time among them. Going back
        // to QuestTop then has to leave nothing of the three opened after it.
        Open(QuestTop, StageSelect, Home, Menu);
        game.Run(navigation.BackTo(QuestTop));
        AssertHistory(Home, QuestTop);

        // Menu is not in the history of Home and QuestTop, so going back to it opens it above
        // Home, and QuestTop goes.
        game.Run(navigation.BackTo(Menu));
        AssertHistory(Home, Menu);

        // Going back to the screen already shown must leave navigation able to go on: StageSelect
        // opens after it, and the return to the top then clears down to Home.
        game.Run(navigation.BackTo(Menu));
        Open(StageSelect);
        navigation.BackToTop();
        Settle();
        AssertHistory(Home);

        // The whole history is replaced, so Home is gone as well. The second list pairs each
        // screen with its scene data, here none.
        game.Run(navigation.LoadSceneHistory([QuestTop, StageSelect], [null, null]));
        AssertHistory(QuestTop, StageSelect);

        // StageSelect is already on top here; a reset to it leaves it in the history once, not
        // twice, and drops QuestTop beneath it.
        game.Run(navigation.LoadScene(StageSelect, isHistoryReset: true));
        AssertHistory(StageSelect);
    }

    /// <summary>An event is a road of its own: taken from the quest top's banner, it leaves no history behind it.</summary>
    [Fact]
    public void An_event_s_banner_on_the_quest_top_leaves_the_history_behind()
    {
        Open(QuestTop);
        using var questTop = new QuestTopModel(new QuestTopRepository(new DummyRequestFactory()));

        game.Run(questTop.GoToEvent(21001));

        AssertHistory(BossBattleEventTop);
    }

    /// <summary>
    /// A failed task given as scene data becomes the probe's preparation, so the error arises while
    /// Menu is being prepared. Home must then still be the only screen, and Menu must open normally
    /// when it is asked for again without that data.
    /// </summary>
    [Theory]
    [InlineData("LoadScene")]
    [InlineData("BackTo")]
    [InlineData("LoadSceneHistory")]
    public void A_screen_that_fails_to_prepare_changes_nothing_and_blocks_nothing(string way)
    {
        var failure = Task.FromException(new InvalidDataException());
        var move = way switch
        {
            "LoadScene" => navigation.LoadScene(Menu, failure),
            "BackTo" => navigation.BackTo(Menu, failure),
            _ => navigation.LoadSceneHistory([Menu], [failure], isHistoryReset: false),
        };

        Assert.Throws<InvalidDataException>(() => game.Run(move));
        AssertHistory(Home);
        Open(Menu);
        AssertHistory(Home, Menu);
    }

    /// <summary>
    /// Unlike a failure, a cancelled preparation does not throw to the caller. The player stays on
    /// QuestTop; Home survives beneath it only if no reset was asked for, since a reset has already
    /// dropped the older history by then.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Home, QuestTop })]
    [InlineData(true, new[] { QuestTop })]
    public void A_cancelled_preparation_returns_to_the_screen_before(bool isHistoryReset, SceneDefine[] expected)
    {
        Open(QuestTop);

        game.Run(navigation.LoadScene(Menu, Task.FromCanceled(new(canceled: true)), isHistoryReset));

        AssertHistory(expected);
    }

    /// <summary>
    /// A reset shows its blank screen under the header as it was and hides the header then; every change forward ends
    /// with the header shown again, a change to the blank screen itself included.
    /// </summary>
    [Theory]
    [InlineData(Menu, false, new bool[0])]
    [InlineData(Menu, true, new[] { true })]
    [InlineData(SceneDefine.BlankLoad, false, new[] { true })]
    public void The_header_goes_after_a_resets_blank_screen_and_comes_back_at_the_end(
        SceneDefine target,
        bool isHistoryReset,
        bool[] shownAtBlank
    )
    {
        var header = CommonHeaderModel.Instance;
        navigation.SetHeaderModel(header);
        header.SetIsShowHeader(true);
        List<bool> atBlank = [];
        // Notes whether the header is shown each time the blank screen is published. A plain
        // change to Menu never passes through that screen, so its list stays empty; a reset passes
        // through it once, with the header still up.
        using var watch = navigation.CurrentSceneModel.Subscribe(_ =>
        {
            if (navigation.CurrentSceneDefine == SceneDefine.BlankLoad)
                atBlank.Add(header.IsShow.CurrentValue);
        });

        game.Run(navigation.LoadScene(target, isHistoryReset: isHistoryReset));

        Assert.Equal(shownAtBlank, atBlank);
        Assert.True(header.IsShow.CurrentValue);
    }

    /// <summary>
    /// A reset lets go of what nothing uses as each history reset ends, the blank screen's own included, and once more
    /// after the blank screen has come and the header has gone.
    /// </summary>
    [Fact]
    public void A_reset_releases_unused_assets_after_each_step_that_unloads()
    {
        var header = CommonHeaderModel.Instance;
        navigation.SetHeaderModel(header);
        header.SetIsShowHeader(true);
        List<(SceneDefine, bool)> releases = [];
        void Record() => releases.Add((navigation.CurrentSceneDefine, header.IsShow.CurrentValue));
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block, even when the transition throws; otherwise it would stay attached for the tests
        // after this one.
        TransitionManager.UnusedAssetsUnloaded += Record;
        try
        {
            game.Run(navigation.LoadScene(Menu, isHistoryReset: true));
        }
        finally
        {
            TransitionManager.UnusedAssetsUnloaded -= Record;
        }

        // The last release comes with Menu already current but the header still hidden, so the
        // header returns only after it.
        Assert.Equal([(SceneDefine.BlankLoad, true), (SceneDefine.BlankLoad, false), (Menu, false)], releases);
    }

    [Fact]
    public void Only_a_forced_transition_overtakes_one_that_is_running()
    {
        // Holds the preparation of QuestTop open for as long as the test wants, which keeps the
        // first transition running while the others are asked for.
        var slowServer = new TaskCompletionSource();
        var overtaken = navigation.LoadScene(QuestTop, slowServer.Task);
        Settle();

        // An unforced request made meanwhile ends without doing anything, so Home is still
        // current. The forced one goes through, and when the held preparation finishes at last,
        // the overtaken transition must end without an error and without putting QuestTop over
        // Menu.
        Open(StageSelect);
        Assert.Equal(Home, navigation.CurrentSceneDefine);
        game.Run(navigation.LoadScene(Menu, isHistoryReset: true, forceTransition: true));
        slowServer.SetResult();
        game.Run(overtaken);

        AssertHistory(Menu);
    }

    [Theory]
    [InlineData(LoadingType.Brakmere)]
    [InlineData(LoadingType.SideStory)]
    [InlineData(LoadingType.BattleTransition)]
    [InlineData(LoadingType.BattleClearTransition)]
    public void A_scene_loading_view_covers_the_change_and_goes_even_after_a_failure(LoadingType type)
    {
        // Set by the end action, which has to run while the loading view is still in the scenes;
        // an action run after the view has gone would leave it false.
        var wasCovered = false;
        game.Run(
            navigation.LoadScene(
                Menu,
                isSceneLoading: true,
                loadingType: type,
                loadingEndAction: () => wasCovered = Scenes.Find<ISceneLoadingPerformer>() is not null
            )
        );
        Assert.True(wasCovered);
        // Only the battle transition is expected to have completed its task source by now; for the
        // other types a missing source counts as not completed.
        Assert.Equal(
            type == LoadingType.BattleTransition,
            Overlay.BattleSceneLoadingPerformer.TaskCompletionSource?.Task.IsCompleted ?? false
        );

        // The same kind of view covers a change that fails. It must be taken down all the same,
        // and the history must stay as the first, successful change left it: Home and Menu.
        var failing = navigation.LoadScene(
            QuestTop,
            Task.FromException(new InvalidDataException()),
            isSceneLoading: true,
            loadingType: type
        );
        Assert.Throws<InvalidDataException>(() => game.Run(failing));

        Assert.Null(Scenes.Find<ISceneLoadingPerformer>());
        AssertHistory(Home, Menu);
    }

    /// <summary>
    /// A battle's end opens its result under the view of its outcome, which shows the pictures of the battle's last
    /// frame; the PvP result takes the deck's units that fought, a won or a lost battle alike.
    /// </summary>
    [Theory]
    [InlineData(true, false, "BattleSceneWinLoadingPerformer")]
    [InlineData(false, false, "BattleSceneLoseLoadingPerformer")]
    [InlineData(true, true, "BattleSceneWinLoadingPerformer")]
    [InlineData(false, true, "BattleSceneLoseLoadingPerformer")]
    public void A_battles_end_opens_its_result_under_the_view_of_its_outcome(bool isWin, bool isPvp, string cover)
    {
        var battle = new Client.Tests.Battle.BattleFixture(
            [Client.Tests.Battle.TestUnit.With()],
            [Client.Tests.Battle.TestUnit.With()],
            isPvp ? Battles.EBattleSceneType.Pvp : Battles.EBattleSceneType.Normal
        );
        battle.Data.Repository = new Battles.BattleResultSceneData.EditorBattleResultRepository(
            Battles.BattleResultSceneData.Create()
        );
        // Only the second place of the deck is filled, with unique id 22. The PvP result below is
        // expected to list exactly that one unit, so the places left empty must not show up in it.
        battle.Data.StartData = new(
            new Apis.Pvp.Battle.PvpBattleStartResponse(
                new(new() { BattleUnitData_2 = new() { ArvData = new() { ArvUniqueId = 22 } } }, new())
            )
        );
        Action<Battles.BattleLocator> open = (isWin, isPvp) switch
        {
            (true, false) => Battles.WinSequence.ToResultScene,
            (true, true) => Battles.WinSequence.ToPvpResultScene,
            (false, false) => Battles.LoseSequence.ToResultScene,
            (false, true) => Battles.LoseSequence.ToPvpResultScene,
        };

        open(battle.Locator);
        Settle();

        // Read from the moment the result screen was initialized, which shows that the view of the
        // outcome was already up before the result began to load its own content.
        Assert.Equal(cover, coverAtInitialize);
        Assert.Equal(isPvp ? PvpBattleResult : BattleResult, navigation.CurrentSceneDefine);
        if (isPvp)
            Assert.Equal(
                [22],
                Assert
                    .IsType<Pvps.PvpBattleResultSceneData>(lastSceneData)
                    .PvpBattleUnitDatas.Select(unit => unit.ArvData.ArvUniqueId)
            );
        else
            Assert.Equal(isWin, Assert.IsType<Battles.BattleResultSceneData>(lastSceneData).isWin);
    }

    /// <summary>The Arv tips open the Arvs' growing list, the unit tip the unit top.</summary>
    [Theory]
    [InlineData(2, SceneDefine.UnitGrowingList)]
    [InlineData(5, SceneDefine.UnitTop)]
    public void A_battle_result_tip_leads_to_the_screen_of_its_row(int transitionId, SceneDefine expected)
    {
        var assets = new StubAssetManager();
        var model = new BattleResultTipsModel(assets, new OneTip(transitionId));
        game.Run(model.Prepare(ConditionsType.MainQuest));
        // The picture's number is the 12 of the stub row, padded to three digits.
        Assert.Equal(["load now 2D/Tips/BattleResultTips/battle_result_tips_012"], assets.Requests);
        var presenter = game.Spawn(new BattleResultTipsPresenter());
        presenter.Initialize(model);
        presenter.Run();
        Assert.True(presenter.Node.FindInChildren<ButtonComponent>()!.Node.IsActive);

        model.OnButtonClick();
        Settle();

        AssertHistory([Home, expected]);
        if (expected == SceneDefine.UnitGrowingList)
            Assert.Equal(
                UnitGrowingListSceneData.ListType.ARV,
                Assert.IsType<UnitGrowingListSceneData>(lastSceneData).Type
            );
    }

    /// <summary>A weapon tip, or a destination the tips do not know, is refused and leads nowhere.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_battle_result_tip_without_a_screen_is_refused(int transitionId)
    {
        var model = new BattleResultTipsModel(new StubAssetManager(), new OneTip(transitionId));
        game.Run(model.Prepare(ConditionsType.MainQuest));

        // The refusal comes straight from the click. Settling afterwards gives a transition begun
        // by mistake the frames to show itself before the history is checked.
        Assert.Throws<ArgumentOutOfRangeException>(model.OnButtonClick);
        Settle();
        AssertHistory([Home]);
    }

    /// <summary>
    /// Answers with the same row whatever condition is asked for, in place of a random choice, so
    /// that the destination under test is the one in the row.
    /// </summary>
    sealed class OneTip(int transitionId) : IBattleResultTipsRepository
    {
        public BattleResultTipsMaster GetRandomTipsMasters(ConditionsType type) =>
            new(12, "TitleKey001", "ArvEnhanceButton", transitionId, (int)type);
    }

    [Theory]
    [InlineData(UnitDetailType.InitialStatus, ArvDetailsSceneType.FixedInitialStatus)]
    [InlineData(UnitDetailType.RewardStatus, ArvDetailsSceneType.FixedInitialStatus)]
    [InlineData(UnitDetailType.MaxStatus, ArvDetailsSceneType.FixedMaxStatus)]
    [InlineData(UnitDetailType.PulvoPickupStatus, ArvDetailsSceneType.FixedMaxStatus)]
    public void A_rewarded_units_details_end_only_once_the_player_is_back(
        UnitDetailType type,
        ArvDetailsSceneType expected
    )
    {
        var detail = new RewardContentDetail(type);
        var closes = 0;
        detail.OnClose.Subscribe(_ => closes++);

        var visit = detail.OpenDetail(new(0, new Content { ContentCategory = ContentCategory.Arv, Id = 1101 }));
        // The visit cannot be run to its end here, because it ends only after the player comes
        // back; the game is stepped until the screen is current instead.
        game.StepUntil(() => navigation.CurrentSceneDefine == SceneDefine.ArvDetails);
        Settle();

        Assert.Equal(ArvDetailsSceneData.Create(0, expected, 1101), lastSceneData);
        Assert.False(visit.IsCompleted);
        navigation.Back();
        Settle();
        Assert.True(visit.IsCompletedSuccessfully);
        // The close is announced once for the whole visit, not once for opening and again for
        // returning.
        Assert.Equal(1, closes);
    }

    // A card's highest status is not a fixed one, so it is shown as a reward; a draw's list goes on behind its card.
    [Theory]
    [InlineData(UnitDetailType.InitialStatus, ScenecardDetailsSceneType.FixedInitialStatus, false)]
    [InlineData(UnitDetailType.RewardStatus, ScenecardDetailsSceneType.Reward, false)]
    [InlineData(UnitDetailType.MaxStatus, ScenecardDetailsSceneType.Reward, false)]
    [InlineData(UnitDetailType.PulvoPickupStatus, ScenecardDetailsSceneType.FixedMaxStatusHideObtainingRoot, true)]
    public void A_rewarded_cards_details_open_at_the_status_of_the_rewards_kind(
        UnitDetailType type,
        ScenecardDetailsSceneType expected,
        bool endsOnceShown
    )
    {
        var visit = new RewardContentDetail(type).OpenDetail(
            new(0, new Content { ContentCategory = ContentCategory.SceneCard, Id = 3001 })
        );
        game.StepUntil(() => navigation.CurrentSceneDefine == SceneDefine.ScenecardDetails);
        Settle();

        Assert.Equal(new ScenecardDetailsSceneData(expected, 0, 3001), lastSceneData);
        // Only the pickup status has ended by now; the three others wait for the step back below,
        // after which all four must be complete.
        Assert.Equal(endsOnceShown, visit.IsCompleted);
        navigation.Back();
        Settle();
        Assert.True(visit.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Each row holds a way to open details, the screen it leads to and the data that screen must
    /// receive. The openers are functions, not started tasks, because the rows are made apart from
    /// the test instance, whose constructor sets up the game they need.
    /// </summary>
    public static TheoryData<Func<Task>, SceneDefine, object> OwnedUnits() =>
        new()
        {
            {
                () => new UnitNormalStatusFacade().OpenArv(7, ArvDetailsSceneType.NormalWithoutEnhanceLock),
                SceneDefine.ArvDetails,
                ArvDetailsSceneData.Create(7, ArvDetailsSceneType.NormalWithoutEnhanceLock, 0)
            },
            {
                () => new UnitNormalStatusFacade().OpenPilot(1001001),
                SceneDefine.CharacterDetail,
                CharacterDetailSceneData.Create(1001001, CharacterDetailsSceneType.Normal)
            },
            {
                () => new UnitNormalStatusFacade().OpenScenecard(9, ScenecardDetailsSceneType.NormalWithoutEnhanceLock),
                SceneDefine.ScenecardDetails,
                CreateByUniqueId(9, ScenecardDetailsSceneType.NormalWithoutEnhanceLock)
            },
            // What an exchange gave is the unit just obtained, by the unique id that its icon carries.
            {
                () =>
                    new ExchangeResultDetail().OpenDetail(
                        new(7, new Content { ContentCategory = ContentCategory.Arv, Id = 1101 })
                    ),
                SceneDefine.ArvDetails,
                ArvDetailsSceneData.Create(7, ArvDetailsSceneType.Normal, 0)
            },
            {
                () =>
                    new ExchangeResultDetail().OpenDetail(
                        new(9, new Content { ContentCategory = ContentCategory.SceneCard, Id = 3001 })
                    ),
                SceneDefine.ScenecardDetails,
                CreateByUniqueId(9, ScenecardDetailsSceneType.NormalWithoutEnhance)
            },
        };

    // The caller goes on with what it was doing, a confirmation reopened for one, only when the player is back.
    [Theory]
    [MemberData(nameof(OwnedUnits))]
    public void An_owned_units_details_end_only_once_the_player_is_back(
        Func<Task> open,
        SceneDefine screen,
        object sceneData
    )
    {
        var visit = open();
        game.StepUntil(() => navigation.CurrentSceneDefine == screen);
        Settle();

        Assert.Equal(sceneData, lastSceneData);
        Assert.False(visit.IsCompleted);
        navigation.Back();
        Settle();
        Assert.True(visit.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_screen_declared_in_its_own_assembly_alone_reaches_every_table()
    {
        // The background lookup without an argument goes by the name of the active scene, so a
        // scene of that name is enough and no transition is needed.
        Scenes.Active = Scenes.Load(nameof(SceneDefine.SupportEdit));

        Assert.Contains("Probes/SupportEdit", TransitionManager.GetScenePaths());
        Assert.Equal("Bgm_M015", SceneDeclaration.Find(SceneDefine.SupportEdit)?.Bgm.CueName);
        // The support editor has no picture and no tips of its own: the common ones come.
        Assert.Equal("", BackgroundPathResolver.GetBackgroundPath());
        Assert.All(new LoadingTipsRepository().GetTipsMasters(), tip => Assert.Equal(0, tip.SceneType));
        Assert.Equal("", BackgroundPathResolver.GetBackgroundPath(SceneDefine.FriendList));
    }

    /// <summary>An id past the last screen has no picture, even where something declares one for it.</summary>
    [Fact]
    public void An_id_outside_the_screens_has_no_background_whatever_is_declared()
    {
        Assert.Equal("2D/Probes/background", SceneDeclaration.Find(BeyondTheScreens)?.Background);

        Assert.Equal("", BackgroundPathResolver.GetBackgroundPath(BeyondTheScreens));
        Assert.Empty(SceneDeclaration.Find(BeyondTheScreens)!.Needs);
    }

    /// <summary>
    /// An enum accepts any number by a cast, named or not. Having no name, this one is written as
    /// its number, so its probe is filed as Probes/65.
    /// </summary>
    const SceneDefine BeyondTheScreens = (SceneDefine)65;

    /// <summary>A scene's id is read from its name, which is a member's name and nothing else.</summary>
    [Theory]
    [InlineData("17")]
    [InlineData("Home, Top")]
    [InlineData(" Home")]
    [InlineData("home")]
    [InlineData("Scenes/UnitTop")]
    public void A_scene_name_that_is_no_member_name_names_no_screen(string name)
    {
        // The standard enum parser would accept several of these: it takes numbers, lists with
        // commas and names with spaces around them. The lookup has to be stricter than that and
        // refuse them all.
        Scenes.Active = Scenes.Load(name);

        Assert.Throws<ArgumentException>(() => BackgroundPathResolver.GetBackgroundPath());
    }

    /// <summary>The catalog files each downloaded screen under its load path, whose last segment is its scene name.</summary>
    [Fact]
    public void Every_downloaded_screen_has_its_fixed_load_path_in_id_order()
    {
        string[] expected =
        [
            "Scenes/Quests/BattlePrepares/BattlePrepare",
            "Scenes/Battles/BattleResult",
            "Scenes/Decks/DeckEdit",
            "Scenes/Decks/DeckTop",
            "Scenes/Home/Home",
            "Scenes/ArvDetails/ArvDetails",
            "Scenes/Quests/Tops/QuestTop",
            "Scenes/Stories/Scenarios/Scenario",
            "Scenes/Quests/StageSelects/StageSelect",
            "Scenes/UnitTop",
            "Scenes/CharacterDetail/CharacterDetail",
            "Scenes/Stories/StoryTop",
            "Scenes/Stories/StoryList",
            "Scenes/Pulvo/Pulvo",
            "Scenes/UserProfile/UserProfile",
            "Scenes/Battles/Battle",
            "Scenes/Title/Title",
            "Scenes/Menu",
            "Scenes/PulvoResult/PulvoResult",
            "Scenes/ArvGrowing/ArvGrowing",
            "Scenes/Exchange/Exchange",
            "Scenes/Stories/StoryDetail",
            "Scenes/Quests/EnhanceQuests/EnhanceQuestTop",
            "Scenes/Quests/EnhanceQuests/EnhanceQuestSelect",
            "Scenes/GameMissionTop/GameMissionTop",
            "Scenes/BeginnerMissionTop/BeginnerMissionTop",
            "Scenes/ItemLists/ItemList",
            "Scenes/Quests/StageSelects/EpisodeSelect",
            "Scenes/UnitGrowingList",
            "Scenes/ArvDetails/ArvViewer",
            "Scenes/CharacterGrowing/CharacterGrowing",
            "Scenes/ScenecardDetails/ScenecardDetails",
            "Scenes/UnitList",
            "Scenes/SceneCardGrowing/SceneCardGrowing",
            "Scenes/ScenecardEquipment/ScenecardEquipment",
            "Scenes/DressupEdit",
            "Scenes/Quests/BossBattleQuests/BossBattleQuestTop",
            "Scenes/Quests/BossBattleQuests/BossBattleQuestDetail",
            "Scenes/Quests/Dungeons/DungeonTop",
            "Scenes/Quests/Dungeons/DungeonDetail",
            "Scenes/Quests/Dungeons/DungeonUnitUsedStatus",
            "Scenes/Pvps/Battles/PvpBattleResult",
            "Scenes/Pvps/Battles/PvpBattleStart",
            "Scenes/Pvps/Battles/PvpMiddle",
            "Scenes/Pvps/Battles/PvpOpponent",
            "Scenes/Pvps/Party/Deck/PvpPartyDeckTop",
            "Scenes/Pvps/Party/PvpPartyEdit",
            "Scenes/Pvps/Tops/PvpTop",
            "Scenes/Quests/BossBattleEventQuests/BossBattleEventTop",
            "Scenes/Quests/BossBattleEventQuests/BossBattleEventPointReward",
            "Scenes/Quests/BossBattleEventQuests/BossBattleEventMission",
            "Scenes/Quests/BossBattleEventQuests/BossBattleEventQuest",
        ];

        // Compared in order, so a screen added to the catalog needs its row at the right place and
        // not just at the end. The paths under Probes/ are declared by this class itself and are
        // left out.
        Assert.Equal(expected, TransitionManager.GetScenePaths().Where(path => !path.StartsWith("Probes/")));
    }

    [Fact]
    public void Master_rows_can_name_only_classes_that_are_scene_data()
    {
        var data = TypeGetter.CreateSceneData("Velmar.Homes.HomeSceneData", """{"isTransitionFromTopScene":true}""");

        Assert.True(Assert.IsType<Velmar.Homes.HomeSceneData>(data).IsTransitionFromTopScene);
        // Empty text means that the row carries no data, so null comes back and not a default
        // object. The class names after it do exist but are refused, so the name in a row cannot
        // make just any type.
        Assert.Null(TypeGetter.CreateSceneData("Velmar.Homes.HomeSceneData", ""));
        Assert.Throws<InvalidDataException>(() => TypeGetter.CreateSceneData("Velmar.Saves.SystemSettings", "{}"));
        // A match is handed to its middle screen only by the screens that make or go on with it.
        Assert.Throws<InvalidDataException>(() =>
            TypeGetter.CreateSceneData(typeof(Velmar.Pvps.PvpMiddleScene.PvpMiddleSceneData).FullName, "{}")
        );
    }

    /// <summary>
    /// Runs each change to its end before the next begins, without scene data, so the screens enter
    /// the history in the order given.
    /// </summary>
    void Open(params SceneDefine[] targets) => Array.ForEach(targets, target => game.Run(navigation.LoadScene(target)));

    /// <summary>
    /// Takes the whole history from the oldest screen to the one shown, at least one. The
    /// navigator's list, the loaded scenes, the single visible probe and the active scene must all
    /// agree with it.
    /// </summary>
    void AssertHistory(params SceneDefine[] expected)
    {
        AssertOverlayIsDown();
        Assert.Equal(expected, navigation.HistorySceneDefines);
        Assert.Equal(expected.Select(screen => $"{screen}"), Scenes.All.Select(scene => scene.Name));
        Assert.Equal($"{expected[^1]}", Assert.Single(Scenes.FindAll<Probe>()).Name);
        Assert.Same(Scenes.All[^1], Scenes.Active);
        // Each loaded screen holds one asset reference, so Home and QuestTop must add up to 2. A
        // higher sum means that a screen which went has kept its bundle.
        Assert.Equal(expected.Length, AssetReferenceCounter.Instance.Counter.Values.Sum());
    }

    /// <summary>A screen that records its hooks, and whose preparation is the task that it is given as scene data.</summary>
    sealed class Probe(string name) : SceneBase
    {
        Task? preparation;

        public string Name => name;

        public override ISceneModelBase SceneModel { get; } = new SceneModelBase();

        public override void FromPrevious() => Note("FromPrevious");

        public override Task FromNext(object fromData) => Note($"FromNext {fromData}");

        public override Task ToNext() => Note("ToNext");

        /// <summary>
        /// Data that is no task leaves the preparation null, and the probe then prepares at once.
        /// The data itself is kept in either case for the test to compare.
        /// </summary>
        protected override void InitializeCore(object? sceneData)
        {
            (preparation, lastSceneData) = (sceneData as Task, sceneData);
            coverAtInitialize = Scenes.Find<ISceneLoadingPerformer>()?.GetType().Name;
            Note("Initialize");
        }

        /// <summary>
        /// With a task given, the probe waits for it, fails or is cancelled with it, and records no
        /// Prepare hook.
        /// </summary>
        protected override Task PrepareCore() => preparation ?? Note("Prepare");

        /// <summary>
        /// Returns a finished task, so that the asynchronous hooks can record and end in one
        /// expression.
        /// </summary>
        Task Note(string hook)
        {
            hooks.Add($"{name} {hook}");
            return Task.CompletedTask;
        }
    }

    /// <summary>Probes in place of the screens, and in the catalog one that no feature has built yet.</summary>
    sealed class ProbeViews : IViewSet
    {
        /// <summary>
        /// Declared through SceneOf, which also puts its path and music into the catalog. The other
        /// listed screens have their paths already and need only a builder; declaring them too
        /// would give the constructor's search two matches.
        /// </summary>
        static readonly SceneDefine[] unbuilt = [SceneDefine.SupportEdit];

        public IEnumerable<ViewBuilder> Views =>
            screens
                .Select(screen =>
                    unbuilt.Contains(screen)
                        ? TransitionManager.SceneOf(screen, $"Probes/{screen}", () => new Probe($"{screen}")) with
                        {
                            Bgm = "Bgm_M015",
                        }
                        : ViewBuilder.Scene($"Probes/{screen}", () => new Probe($"{screen}"))
                )
                .Append(
                    TransitionManager.SceneOf(
                        BeyondTheScreens,
                        $"Probes/{BeyondTheScreens}",
                        () => new Probe($"{BeyondTheScreens}")
                    ) with
                    {
                        Background = "2D/Probes/background",
                    }
                );
    }
}
