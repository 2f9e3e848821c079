using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Users;
using Velmar.Dungeons;
using Velmar.Extensions;

namespace Velmar.Client.Tests.Quests;

/// <summary>The Deep of the sample world: five floors, three challenges a day.</summary>
public sealed class DungeonTests
{
    /// <summary>
    /// A constant is read as the platform reads a signed decimal number: no text is 0, spaces round it are allowed, and
    /// other text is a fault of the content.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("5", 5)]
    [InlineData("-3", -3)]
    [InlineData("+7", 7)]
    [InlineData(" 5", 5)]
    [InlineData("5 ", 5)]
    [InlineData("five", null)]
    [InlineData("", null)]
    public void A_dungeon_constant_reads_as_its_number(string? text, int? number)
    {
        using var game = TestContent.StartGame();
        var key = DungeonDefine.DungeonDailyFailedCountMax;
        Database.DatabaseManager.Instance.Preload(
            Database.MasterFileWriter.Write([new Database.Dungeon.DungeonDefineMaster(key, text!)]),
            Records.RecordCodec.Resolver
        );
        if (number is { } expected)
            Assert.Equal(expected, Dialogs.DungeonDefines.Get(key));
        else
            Assert.Throws<FormatException>(() => Dialogs.DungeonDefines.Get(key));
    }

    [Fact]
    public void Only_owned_units_that_the_record_names_are_counted_as_used()
    {
        using var game = TestContent.StartGame();
        var user = new UserData
        {
            UserArvParameters = [Arv(11), Arv(12)],
            UserPilotParameters = [Pilot(1001001)],
            UserScenecardParameters = [],
        };

        var counts = DungeonStatusConfirmationModel.Count(user, new([11, 11, 999], [1001001, 7], []));
        var empty = DungeonStatusConfirmationModel.Count(user, null);

        // The Arv named twice counts once, and the ids that the player does not own take nothing away.
        Assert.Equal(new DungeonUnitCounts(2, 1, 1, 0, 0, 0), counts);
        Assert.Equal(new DungeonUnitCounts(2, 2, 1, 1, 0, 0), empty);
    }

    [Fact]
    public void The_status_lists_put_free_units_first_then_those_the_floor_refuses_then_the_used()
    {
        using var game = TestContent.StartGame();
        var arvs = Database.DatabaseManager.Instance.ArvParamMasterTable.All;
        var blue = arvs.First(arv => arv.AttributeType == 2).ArvId;
        var other = arvs.First(arv => arv.AttributeType != 2).ArvId;
        UserDataCache.Instance.UserData.UserArvParameters = [Arv(1, blue), Arv(2, other), Arv(3, blue), Arv(4, other)];
        // The third floor refuses blue Arvs; Arv 3 is both refused and used, and 999 is no longer owned.
        var status = new DungeonStatusConfirmationModel(
            new DungeonStatusConfirmationRepository(Networks.RequestFactory.Instance),
            new([2, 3, 999], [], []),
            103
        );
        game.Run(status.Prepare(AssetManagerUtility.CreateAssetManager()));

        var rows = status.ArvUsedStatusListModel.ItemModels.CurrentValue.Cast<DungeonUnitIconModel>().ToArray();
        Assert.Equal([4L, 1, 2, 3], rows.Select(row => row.IconModel.IconData.CurrentValue.Id));
        // Every unit that cannot go down is shaded.
        Assert.Equal(
            [(false, false, false), (false, true, true), (true, false, true), (true, true, true)],
            rows.Select(row => (row.IsUsed.CurrentValue, row.IsUnusable.CurrentValue, row.IsGrayOut.CurrentValue))
        );
        Assert.Equal((4, 2), (status.ArvNum.CurrentValue, status.ArvUnusedNum.CurrentValue));
    }

    [Theory]
    [InlineData(new int[0], new int[0], new[] { 5 }, false)]
    [InlineData(new int[0], new[] { 1001001 }, new int[0], true)]
    [InlineData(new[] { 1 }, new int[0], new int[0], true)]
    public void The_status_dialog_offers_a_reset_only_once_an_Arv_or_a_pilot_is_used(
        int[] arvs,
        int[] pilots,
        int[] cards,
        bool offered
    )
    {
        using var game = TestContent.StartGame();
        var dialog = new DungeonStatusConfirmationDialogModel(new ResettingTop(), null, new(arvs, pilots, cards));
        Assert.Equal(offered, dialog.IsClearStatusResetButtonEnabled.CurrentValue);
    }

    [Theory]
    [InlineData(null, "2030-04-02 12:00:00", true)]
    [InlineData("", "2030-04-02 12:00:00", true)]
    [InlineData("2030-04-02 05:30:00", "2030-04-02 12:00:00", false)]
    [InlineData("2030-04-02 04:59:59", "2030-04-02 12:00:00", true)]
    [InlineData("2030-04-01 23:00:00", "2030-04-02 04:00:00", false)]
    [InlineData("2030-04-01 04:00:00", "2030-04-02 04:00:00", true)]
    [InlineData("2030-04-01 06:00:00", "2030-04-02 04:59:59", false)]
    [InlineData("2030-04-01 06:00:00", "2030-04-02 05:00:00", true)]
    [InlineData("2030-04-02 05:00:00", "2030-04-02 05:30:00", true)]
    public void A_reset_of_a_kind_comes_back_when_the_dungeon_day_turns_at_five(
        string? last,
        string now,
        bool possible
    ) => Assert.Equal(possible, DungeonFloorBattleRepository.IsPossibleToReset(Timestamps.Parse(now), last));

    [Fact]
    public void A_floor_shows_its_conditions_and_lets_in_only_what_they_allow()
    {
        using var game = TestContent.StartGame();
        var second = Floors(Top(used: null, current: 2)).Single(floor => floor.FloorNo == 2);
        var condition = new DungeonFloorChallengeCondition(second.ConditionGroupId);
        DeckData[] four = [new(1, 1001001), new(2, 1002001), new(3, 1003001), new(4, 1004001)];
        UserDataCache.Instance.UserData.UserArvParameters = [.. four.Select(slot => Arv(slot.ArvUniqueId))];
        UserDataCache.Instance.UserData.UserPilotParameters = [.. four.Select(slot => Pilot(slot.CharacterId))];

        Assert.Equal(
            ("At most 3 units", 7102),
            (DungeonFloorChallengeCondition.Describe(second.ConditionGroupId), second.FirstClearRewardContentGroupId)
        );
        Assert.False(condition.IsUsableDeck(four));
        Assert.True(condition.IsUsableDeck(four[..3]));

        // Units that the player does not hold never pass, nor do the cards of a pilot not held; an unheld card does.
        Assert.Equal(
            (false, false, false, true, false),
            (
                condition.IsUsableArv(99),
                condition.IsUsablePilot(1099001),
                condition.IsUsableEquippedScenecard(1099001),
                condition.IsUsableScenecard(99),
                condition.IsUsableDeck([four[0], new(99, 1099001)])
            )
        );
    }

    /// <summary>
    /// A floor is its row: the run adds only the cleared mark of its first record and the best floor ever reached. It
    /// counts no challenges, is never unlocked as a quest, and has no drops.
    /// </summary>
    [Fact]
    public void The_floors_are_their_rows_with_the_first_record_of_each_and_the_best_floor_reached()
    {
        using var game = TestContent.StartGame();
        DungeonFloorData[] records = [new(1, 2), new(2, 1), new(2, 2), new(3, 0), new(4, 2)];

        var floors = new DungeonFloorFactory().DungeonFloorEntities(1, records, clearFloorMax: 3);

        Assert.Equal(
            [(1, true, true), (2, false, true), (3, false, true), (4, true, false), (5, false, false)],
            floors
                .OrderBy(floor => floor.FloorNo)
                .Select(floor => (floor.FloorNo, floor.IsCleared, floor.IsClearedOnce))
        );
        var second = floors.Single(floor => floor.FloorNo == 2);
        Assert.Equal(
            (0, 0, 0, false, false, false, null, null, null, 2, "Floor 2", "The Deep Floor 2"),
            (
                second.RemainBattleCount,
                second.MaxBattleCount,
                second.LostPoint,
                second.IsUnlocked,
                second.IsUnlock,
                second.IsNew,
                second.UnlockCondition,
                second.StageIconPath,
                second.QuestDetail,
                second.QuestId,
                second.QuestName,
                second.DetailedQuestName
            )
        );
        Assert.Equal((0, 0), (second.DropRewards.Length, second.Missions.Length));
        Assert.NotEmpty(second.DailyRewards);
        Assert.Empty(new DungeonFloorFactory().DungeonFloorEntities(99, records, 3));
    }

    /// <summary>Battle preparation reads the day's challenges from the run the floors' screen holds, as it changes.</summary>
    [Fact]
    public void The_challenges_left_are_read_from_the_run_itself()
    {
        using var game = TestContent.StartGame();
        var run = DungeonDetailSceneData.Create(Failed(Top(used: null), 1)).DungeonData!;
        var floor = Floors(Top(used: null))[0];
        var repository = new DungeonFloorRepository(new FakeServer(), run);

        var before = repository.GetCurrentPoint(floor);
        run.dailyFailedCount = 3;

        Assert.Equal((2, 0), (before, repository.GetCurrentPoint(floor)));
    }

    /// <summary>
    /// The screen's own keys: the current floor's challenge, the way back to it from any other floor, and on a
    /// completed climb only the key that begins it anew; each key with the day's challenges left, written as a count.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, false, false, 1, "2")]
    [InlineData(false, 1, false, true, false, 1, "2")]
    [InlineData(true, 3, false, false, true, 1, "2")]
    [InlineData(true, 5, false, false, true, 1, "2")]
    [InlineData(false, 3, true, false, false, -1231, "1,234")]
    public void The_screen_shows_the_challenge_on_the_current_floor_the_way_back_elsewhere_and_a_new_climb_when_done(
        bool completed,
        int shown,
        bool challenge,
        bool back,
        bool anew,
        int failed,
        string left
    )
    {
        using var game = TestContent.StartGame();
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = Top(used: null, current: 3);
        (top.IsCompleted, top.DailyFailedCount) = (completed, failed);
        var data = DungeonDetailSceneData.Create(top);
        var screen = Detail(new CountingTop(top), data.DungeonData!);
        var presenter = game.Spawn(new DungeonDetailPresenter());
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Run(screen.Prepare(assets, new DungeonFloorListRepository(assets, 1), data));
        presenter.Initialize(screen);

        game.Run(screen.ShowFloorDetail(shown));

        bool Shown(string name) => presenter.Node.DeepFind(name)!.IsActiveInHierarchy;
        Assert.Equal(
            (challenge, back, anew),
            (Shown("challengeButton"), Shown("currentFloorBackButton"), Shown("allFloorClearButton"))
        );
        Assert.Equal(
            (left, left),
            (Text(presenter, "challengeButtonCountText"), Text(presenter, "currentFloorBackButtonCountText"))
        );
        // The floor's panel is headed by its number alone, and its rewards page holds only the rewards.
        Assert.Equal(
            (null, null),
            (presenter.Node.DeepFind("enemyAttribute"), presenter.Node.DeepFind("noDailyReward"))
        );
        // The rows keep their cleared and challenging marks only: the floor shown is the one in the centre.
        Assert.DoesNotContain(
            screen.FloorIconListModel.ItemModels.CurrentValue.Cast<IconScrollItemModel>(),
            row => row.IsViewSelected.CurrentValue
        );
    }

    /// <summary>
    /// The floors' list is a wheel: the floor that settles in its centre is the one chosen, the first and the last floor
    /// among them, and the rows away from the centre are darkened.
    /// </summary>
    [Fact]
    public void The_floor_list_chooses_the_floor_that_settles_in_its_centre_the_end_floors_among_them()
    {
        using var game = TestContent.StartGame();
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = Top(used: null, current: 3);
        var data = DungeonDetailSceneData.Create(top);
        var screen = Detail(new CountingTop(top), data.DungeonData!);
        var presenter = new DungeonDetailPresenter();
        game.Show(presenter.Node.Fill());
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Run(screen.Prepare(assets, new DungeonFloorListRepository(assets, 1), data));
        presenter.Initialize(screen);
        presenter.Run();
        var list = screen.FloorIconListModel;
        int? Chosen() =>
            (list.SelectedItem.CurrentValue?.IconModel.IconData.CurrentValue as DungeonFloorIconData)?.FloorNo;

        var chosen = new List<int?>();
        foreach (var row in new[] { 4, 0 })
        {
            game.StepSeconds(1);
            chosen.Add(Chosen());
            list.ScrollToGroup(row);
        }
        game.StepSeconds(1);
        chosen.Add(Chosen());
        Assert.Equal([3, 1, 5], chosen);
        var shades = presenter
            .Node.FindAllInChildren<DungeonFloorScrollItemPresenter>()
            .Where(row => row.Node.IsActiveInHierarchy)
            .Select(row => row.Node.DeepFind("shade")!.Require<Graphic>().Color.A)
            .ToArray();
        // The centred floor is bright, and the further a row, the darker.
        Assert.Equal(0, shades.Min());
        Assert.Equal(3, shades.Distinct().Count());
    }

    static string Text(DungeonDetailPresenter presenter, string name) =>
        presenter.Node.DeepFind(name)!.Require<Label>().Text ?? "";

    [Fact]
    public void A_floor_won_shows_each_pilot_s_experience_as_it_stands_since_the_dungeon_gives_none()
    {
        using var game = TestContent.StartGame();
        var pilot = Pilot(1001001);
        (pilot.Level, pilot.ExpTotal) = (2, 130);
        UserDataCache.Instance.UserData.UserPilotParameters = [pilot];
        var deck = new UserDeck();
        deck.SetSlots([new DeckData(1, 1001001)]);

        var win = new Battles.UnifiedBattleWinData(new([], []), null, deck);

        Assert.Equal(
            [(130, 130, 2, 2)],
            win.PilotExpResults.Select(p => (p.BeforeExp, p.AfterExp, p.BeforeLevel, p.AfterLevel))
        );
    }

    /// <summary>
    /// The deck goes out slot by slot as it was given, empty slots too, before a start with an empty record; a loss and a retirement
    /// both go out as a loss with no body at all.
    /// </summary>
    [Fact]
    public void A_floor_battle_saves_the_deck_then_starts_and_reports_a_retirement_exactly_as_a_loss()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer(
            (path, _) =>
                path == DungeonBattleStartRequest.ApiPath
                    ? new DungeonBattleStartResponse(new DungeonBattleStartData([101, 102, 103]))
                    : null
        );
        var repository = new DungeonFloorBattleRepository(server);

        var start = game.Run(repository.StartBattle(1, [new DeckData(7, 1001001), new(), new DeckData(9, 0)], false));
        game.Run(repository.Lose(1, new UserDeck(), 3));
        game.Run(repository.Retire(1, new UserDeck(), 2));

        Assert.Equal([101, 102, 103], start.WaveIds!);
        Assert.Equal(
            [
                "dungeon/deck/edit {\"deck_data\":{\"1\":{\"arv_unique_id\":7,\"character_id\":1001001},"
                    + "\"2\":{\"arv_unique_id\":0,\"character_id\":0},\"3\":{\"arv_unique_id\":9,\"character_id\":0}}}",
                "dungeon/battle/start []",
                "dungeon/battle/lose ",
                "dungeon/battle/lose ",
            ],
            server.Lines
        );
    }

    /// <summary>A win goes out with a check of its figures: the Arvs' HP, the maximum damage and the turn count.</summary>
    [Fact]
    public void A_floor_won_is_sent_with_a_check_of_its_figures()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer(
            (path, _) =>
                path == DungeonBattleWinRequest.ApiPath
                    ? new DungeonBattleWinResponse(new DungeonBattleWinData([], []))
                    : null
        );
        Battles.IBattleRepository repository = new DungeonFloorBattleRepository(server);
        var deck = new UserDeck();
        deck.SetSlots([new(7, 1)]);
        foreach (var damage in new[] { 1200, 1201 })
            game.Run(repository.Win(0, deck, damage, 4, null, 0, false, 0, false, 0, 0, 0, [300], [500]));
        var checks = server
            .Sent.Select(sent =>
                System.Text.Json.JsonDocument.Parse(sent.Body).RootElement.GetProperty("dungeon_check_data")
            )
            .ToList();
        Assert.All(checks, check => Assert.Equal(64, check.GetProperty("digest").GetString()!.Length));
        Assert.NotEqual(checks[0].GetProperty("digest").GetString(), checks[1].GetProperty("digest").GetString());
        Assert.Equal(1, checks[0].GetProperty("version").GetInt32());
    }

    /// <summary>
    /// The top counts floors by their rows, leaves the challenges left unclamped, gives an open season no end and
    /// always names five as the hour the day turns.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, false, 3, "This season: 03/01 05:00 to 06/01 05:00")]
    [InlineData(1, 5, 5, true, -2, "This season: 03/01 05:00 to 06/01 05:00")]
    [InlineData(5, 5, 1, true, 2, "This season: from 03/01 05:00")]
    public void The_top_shows_the_season_the_floors_and_the_challenges_left(
        int dungeonId,
        int cleared,
        int failed,
        bool complete,
        int left,
        string period
    )
    {
        using var game = TestContent.StartGame();
        var top = new TopData(dungeonId, 5, 0, cleared, failed, false, null, null, [], null, [], [], []);
        var model = new DungeonTopModel(new CountingTop(top));

        game.Run(model.Prepare(new NullAssetManager()));

        Assert.Equal(
            (5, cleared, 5, complete, left, period, 5),
            (
                model.FloorMax.CurrentValue,
                model.ClearFloorMax.CurrentValue,
                model.CurrentFloor.CurrentValue,
                model.IsDungeonCompleteOnce.CurrentValue,
                model.RemainingChallengeCount.CurrentValue,
                model.EventDate.CurrentValue,
                model.DungeonResetHour
            )
        );
    }

    /// <summary>
    /// The buy-back's confirmation answers with the key the player taps. The stones were weighed before it opened, so
    /// its decide key confirms whatever they are by then, also below the price (50).
    /// </summary>
    [Theory]
    [InlineData(20, 30, DungeonFloorBattleRepository.FailedCountResetConfirmationDialogResult.ExecuteReset)]
    [InlineData(20, 29, DungeonFloorBattleRepository.FailedCountResetConfirmationDialogResult.ExecuteReset)]
    public void The_challenge_buy_back_is_confirmed_by_its_decide_key(
        int product,
        int free,
        DungeonFloorBattleRepository.FailedCountResetConfirmationDialogResult expected
    )
    {
        using var game = StartWithDialogs();
        UserDataCache.Instance.UserData.UserPurchase = new(new(free: free, product: product));

        var answer = DungeonFloorBattleRepository.ShowFailedCountResetConfirmationDialog();
        Press(game, answer, "decideButton");

        Assert.Equal(expected, game.Run(answer));
    }

    /// <summary>
    /// The screen's buy-back confirmation sends the reset as the player decides, and takes the answer into the climb;
    /// once the screen has gone, a decision on a confirmation still closing sends nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_screens_buy_back_is_answered_only_while_the_screen_holds_it(bool destroyed, int resets)
    {
        using var game = StartWithDialogs();
        UserDataCache.Instance.UserData.UserPurchase = new(new(free: 0, product: 50));
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = new CountResettingTop();
        var run = Failed(Top(used: null, current: 2), failed: 3);
        var data = DungeonDetailSceneData.Create(run);
        var screen = Detail(top, data.DungeonData!);
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Run(screen.Prepare(assets, new DungeonFloorListRepository(assets, 1), data));

        screen.ShowFailedCountResetConfirmationDialog();
        game.StepUntil(() =>
            Dialogs.DialogManager.Instance.Node.DeepFind("decideButton") is { IsActiveInHierarchy: true }
        );
        if (destroyed)
            screen.Destroy();
        Dialogs.DialogManager.Instance.Node.DeepFind("decideButton")!.Require<ButtonComponent>().OnPointerClick(new());
        game.Step(120);

        Assert.Equal(resets, top.Resets);
        Assert.Equal(
            destroyed ? (3, null) : (0, "2030-04-01 05:00:00"),
            (data.DungeonData!.dailyFailedCount, data.DungeonData!.lastFailedCountResetDate)
        );
    }

    /// <summary>
    /// The screen's progress reset goes out as the player confirms it, free on the day's first and for stones after,
    /// while the confirmation is still closing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screens_progress_reset_is_sent_as_the_player_confirms_it(bool paid)
    {
        using var game = StartWithDialogs();
        UserDataCache.Instance.UserData.UserPurchase = new(new(free: 0, product: paid ? 1000 : 0));
        // A reset made at this moment leaves none free until the dungeon day turns.
        var lastReset = paid
            ? ServerInfo.Instance.NowTime.CurrentValue.ToString(
                "yyyy-MM-dd HH:mm:ss",
                System.Globalization.CultureInfo.InvariantCulture
            )
            : null;
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = new ProgressResettingTop();
        var run = Top(used: new([11], [], []), current: 3);
        run.LastResetDate = lastReset;
        var data = DungeonDetailSceneData.Create(run);
        var screen = Detail(top, data.DungeonData!);
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Run(screen.Prepare(assets, new DungeonFloorListRepository(assets, 1), data));

        screen.ClearStateResetConfirmation();
        game.StepUntil(() =>
            Dialogs.DialogManager.Instance.Node.DeepFind("decideButton") is { IsActiveInHierarchy: true }
        );
        var question = Dialogs.DialogManager.Instance.Node.DeepFind("decideButton")!;
        Assert.Equal(paid, Dialogs.DialogManager.Instance.Node.DeepFind("PaidNode")!.IsActiveInHierarchy);
        question.Require<ButtonComponent>().OnPointerClick(new());

        Assert.Equal((1, 1), (top.Resets, data.DungeonData!.currentFloor));
    }

    sealed class ProgressResettingTop : IDungeonTopRepository
    {
        public int Resets { get; private set; }

        public Task<TopData> GetDungeonTopData() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetProgressData> ResetProgress()
        {
            Resets++;
            return Task.FromResult(
                new Apis.Dungeon.Reset.DungeonResetProgressData(
                    1,
                    false,
                    "2030-04-01 12:00:00",
                    [new(1, 1)],
                    new([], [], []),
                    [],
                    []
                )
            );
        }

        public Task<Apis.Dungeon.Reset.DungeonResetFailedCountData> ResetFailedCount() =>
            throw new NotSupportedException();

        public TimeSpan DungeonResetTime => DungeonTopRepository.ResetTime;
    }

    sealed class CountResettingTop : IDungeonTopRepository
    {
        public int Resets { get; private set; }

        public Task<TopData> GetDungeonTopData() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetProgressData> ResetProgress() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetFailedCountData> ResetFailedCount()
        {
            Resets++;
            return Task.FromResult(new Apis.Dungeon.Reset.DungeonResetFailedCountData(0, "2030-04-01 05:00:00"));
        }

        public TimeSpan DungeonResetTime => DungeonTopRepository.ResetTime;
    }

    /// <summary>
    /// The status dialog's reset is sent as the player confirms it, while the confirmation closes; the done message
    /// follows once it has closed.
    /// </summary>
    [Fact]
    public void The_status_dialog_sends_its_reset_as_the_player_confirms_it()
    {
        using var game = StartWithDialogs();
        var top = new ResettingTop();
        var dialog = new DungeonStatusConfirmationDialogModel(top, null, new([1], [], []));
        var published = 0;
        dialog.OnClearStatusReset.Subscribe(_ => published++);

        Press(game, dialog.ShowClearStateResetConfirmationDialog(), "okButton");

        Assert.Equal((1, 1), (top.Resets, published));
    }

    static TestGame StartWithDialogs()
    {
        var game = TestContent.StartGame();
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        game.Spawn(new Dialogs.DialogManager());
        Dialogs.DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        return game;
    }

    /// <summary>Waits for the open dialog's button and presses it, as the player would.</summary>
    static void Press(TestGame game, Task opening, string button)
    {
        game.StepUntil(() =>
            opening.IsCompleted || Dialogs.DialogManager.Instance.Node.DeepFind(button) is { IsActiveInHierarchy: true }
        );
        Assert.False(opening.IsFaulted, opening.Exception?.ToString());
        Dialogs.DialogManager.Instance.Node.DeepFind(button)!.Require<ButtonComponent>().OnPointerClick(new());
    }

    sealed class ResettingTop : IDungeonTopRepository
    {
        public int Resets { get; private set; }

        public Task<TopData> GetDungeonTopData() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetProgressData> ResetProgress()
        {
            Resets++;
            return Task.FromResult(new Apis.Dungeon.Reset.DungeonResetProgressData());
        }

        public Task<Apis.Dungeon.Reset.DungeonResetFailedCountData> ResetFailedCount() =>
            throw new NotSupportedException();

        public TimeSpan DungeonResetTime => DungeonTopRepository.ResetTime;
    }

    /// <summary>The climb and its two resets name nothing, and go out with no body at all.</summary>
    [Fact]
    public async Task The_climb_and_its_resets_are_asked_for_with_no_body()
    {
        var server = new FakeServer(
            (path, _) =>
                path == TopRequest.ApiPath
                    ? new TopResponse(
                        new TopData
                        {
                            DeckHistory = new() { [2] = new(8, 2), [1] = new(7, 1) },
                        }
                    )
                    : null
        );
        var top = new DungeonTopRepository(server);
        // Its one request is made with it, not at the first exchange.
        Assert.Equal(1, server.Made);

        await top.GetDungeonTopData();
        await top.ResetProgress();
        await top.ResetFailedCount();
        var clearDeck = await new DungeonFloorRepository(server, new()).GetClearDeck(1);

        Assert.Equal(
            ["dungeon/top ", "dungeon/reset/progress ", "dungeon/reset/failed_count ", "dungeon/top "],
            server.Lines
        );
        // A received deck map gives its slots in the order it arrives in, whatever its keys.
        Assert.Equal([8L, 7L], clearDeck.Select(slot => slot.ArvUniqueId));
    }

    [Fact]
    public void The_floors_screen_works_on_the_climb_it_is_given_and_takes_a_progress_reset_from_its_answer()
    {
        using var game = TestContent.StartGame();
        // The floor panel makes its repositories with the game's request factory; nothing is sent through them.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var server = new CountingTop(Top(used: new([11], [1001001], []), current: 1));
        var data = DungeonDetailSceneData.Create(Top(used: new([11], [1001001], []), current: 3));
        var screen = Detail(server, data.DungeonData!);
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Run(screen.Prepare(assets, new DungeonFloorListRepository(assets, 1), data));
        Assert.Equal(
            (0, 3, 5, true),
            (
                server.Asked,
                data.DungeonData!.currentFloor,
                screen.FloorMax.CurrentValue,
                screen.IsEnableDungeonResetButton.CurrentValue
            )
        );

        game.Run(screen.DungeonClearReset(new(1, false, "2030-04-01 12:00:00", [new(1, 1)], new([], [], []), [], [])));
        Assert.Equal(0, server.Asked);
        Assert.Equal(
            (1, 2, false, "2030-04-01 12:00:00"),
            (
                data.DungeonData!.currentFloor,
                screen.ClearFloorMax.CurrentValue,
                screen.IsEnableDungeonResetButton.CurrentValue,
                data.DungeonData!.lastResetDate
            )
        );
        Assert.Empty(data.DungeonData!.usedUnit!.UsedArvUniqueIds);
    }

    /// <summary>
    /// The panel names the floor chosen, its conditions and its waves at once, as it begins to show it: they do not wait for its
    /// enemies' pictures, so that the floor's number never stands over another floor's enemies.
    /// </summary>
    [Fact]
    public void The_floor_panel_names_the_floor_before_its_enemies_have_loaded()
    {
        using var game = TestContent.StartGame();
        // The panel makes its repositories with the game's request factory; nothing is sent through them.
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = Top(used: null, current: 2);
        var panel = Detail(new CountingTop(top), DungeonDetailSceneData.Create(top).DungeonData!).FloorDetailModel;
        var assets = new StubAssetManager();
        Assert.Equal(0, panel.SelectedWaveIndex.CurrentValue);
        panel.Prepare(assets);
        var loaded = new TaskCompletionSource();
        assets.Holding = () => loaded.Task;

        var floor = Floors(top).Single(floor => floor.FloorNo == 2);
        var showing = panel.SetEntity(floor);
        game.Step();
        Assert.Equal((2, 102), (panel.SelectFloorNo.CurrentValue, panel.ConditionGroupId.CurrentValue));
        // The waves are counted before the rewards are asked for.
        Assert.Equal(floor.Waves.Count(wave => !wave.IsRare), panel.WaveCount.CurrentValue);
        assets.Holding = null;
        loaded.SetResult();
        game.Run(showing);

        Assert.True(showing.IsCompletedSuccessfully);
        Assert.NotEqual(0, panel.WaveCount.CurrentValue);
    }

    /// <summary>A floor with the conditions already shown keeps their icons; a floor with other conditions rebuilds them.</summary>
    [Fact]
    public void The_floor_panel_rebuilds_its_condition_icons_only_for_other_conditions()
    {
        using var game = TestContent.StartGame();
        Networks.RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        Networks.RequestFactory.Instance.SetErrorHandler(new Networks.NetworkErrorHandler());
        var top = Top(used: null, current: 5);
        var panel = Detail(new CountingTop(top), DungeonDetailSceneData.Create(top).DungeonData!).FloorDetailModel;
        panel.Prepare(AssetManagerUtility.CreateAssetManager());
        var fifth = Floors(top).Single(floor => floor.FloorNo == 5);
        var again = Floors(top).Single(floor => floor.FloorNo == 5);
        var second = Floors(top).Single(floor => floor.FloorNo == 2);

        game.Run(panel.SetEntity(fifth));
        var icons = panel.DungeonDeckLimitModel.DeckLimitIconModels;
        Assert.NotEmpty(icons);
        game.Run(panel.SetEntity(again));
        Assert.Same(icons, panel.DungeonDeckLimitModel.DeckLimitIconModels);
        game.Run(panel.SetEntity(second));
        Assert.Equal(
            (second.ConditionGroupId, 0),
            (panel.ConditionGroupId.CurrentValue, panel.DungeonDeckLimitModel.DeckLimitIconModels.Length)
        );
    }

    static DungeonDetailModel Detail(IDungeonTopRepository top, DungeonData run) =>
        new(
            new DungeonFloorBattleRepository(Networks.RequestFactory.Instance, top),
            new DungeonFloorRepository(Networks.RequestFactory.Instance, run)
        );

    static DungeonFloorEntity[] Floors(TopData top) =>
        new DungeonFloorFactory().DungeonFloorEntities(top.DungeonId, top.Floors ?? [], top.ClearFloorMax);

    sealed class CountingTop(TopData top) : IDungeonTopRepository
    {
        public int Asked { get; private set; }

        public Task<TopData> GetDungeonTopData()
        {
            Asked++;
            return Task.FromResult(top);
        }

        public Task<Apis.Dungeon.Reset.DungeonResetProgressData> ResetProgress() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetFailedCountData> ResetFailedCount() =>
            throw new NotSupportedException();

        public TimeSpan DungeonResetTime => DungeonTopRepository.ResetTime;
    }

    static TopData Failed(TopData top, int failed)
    {
        top.DailyFailedCount = failed;
        return top;
    }

    static TopData Top(DungeonUsedUnit? used, int current = 1) =>
        new(1, current, 0, current - 1, 0, false, null, null, [], used, [], [], []);

    static UserArvParameter Arv(long id, int arvId = 10101) =>
        new()
        {
            ArvUniqueId = id,
            ArvId = arvId,
            Level = 1,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    static UserPilotParameter Pilot(int id) => new() { CharacterId = id };
}
