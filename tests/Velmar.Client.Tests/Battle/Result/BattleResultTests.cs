/*
 * Checks what the player is shown after a battle: items and coins won, pilot experience, missions,
 * drop order, log lines, and the pages of a won and a lost battle. Tests build a model from
 * hand-made win data, or from a repository on an offline server, then read its figures or run its
 * presenter in a test game. The user data cache, the master database and the save data are reached
 * through shared instances, so a test starts its game first and then writes its own rows or
 * settings over them. Page tests call Initialize before Run, then step the game until the nodes
 * settle.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Drop;
using Velmar.Database.Dungeon;
using Velmar.Database.Texts.Commons;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Records;
using ApiContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Battle.Result;

/// <summary>
/// These tests work on models, static helpers and the test repository, with no page shown.
/// </summary>
public sealed class BattleResultTests
{
    /// <summary>
    /// Content ids repeat between categories: coins and free stones both use id 0, so a reward is
    /// identified by category and id together.
    /// </summary>
    const int Item = (int)ContentCategory.Item;
    const int Stones = (int)ContentCategory.FreeStoreCoin;
    const int Coins = (int)ContentCategory.GameCoin;

    /// <summary>
    /// Building the model is itself an action: the constructor lowers the play or challenge counts
    /// held in the battle data. Callers that want just that effect can drop the returned model.
    /// </summary>
    static BattleResultModel ResultOf(HandMadeBattleData battle, bool isWin) =>
        new(isWin, new BattleRepository(FakeServer.Offline()), battle.QuestId, battle);

    [Fact]
    public void An_item_won_is_counted_from_every_source_and_other_contents_with_its_id_are_not()
    {
        using var game = TestContent.StartGame();
        var result = ResultOf(new() { QuestId = 101, WaveGroupId = 101 }, isWin: true);
        // Item 601 arrives by two routes: 2 and 1 from the drops of waves 1 and 3, then 1 from the
        // separate reward list, which makes 4. The stones that carry id 601, 1 and 5 of them, must
        // stay out of the sum.
        result.SetDataWithResponse(
            new UnifiedBattleWinData(
                new BattleWinData(
                    [
                        new(1, [new ApiContent(Item, 601, 2), new ApiContent(Stones, 601, 1)]),
                        new(3, [new ApiContent(Item, 601, 1)]),
                    ],
                    100,
                    // The first mission of stage 101 pays 10 stones, whose id is 0.
                    new(101, [1], []),
                    [],
                    [new ApiContent(Item, 601, 1), new ApiContent(Stones, 601, 5)],
                    false,
                    false
                ),
                null
            )
        );

        Assert.Equal(4, result.GetAcquiredItemQuantity(601));
        // The mission's stones have id 0, so a count that matched on id alone would give 10 here
        // instead of 0.
        Assert.Equal(0, result.GetAcquiredItemQuantity(0));
    }

    [Fact]
    public void The_coins_earned_take_in_every_coin_the_win_paid_so_that_they_add_up_to_the_coins_held()
    {
        using var game = TestContent.StartGame();
        // Held now, with the stage's 200, the salvage's 900 and the first clear's 50 paid in.
        UserDataCache.Instance.UserData.ShardUserParameter = new() { Gamecoin = 506_150 };
        // The win pays 300 + 600 in drops, 200 for the stage and 50 in the last list: 1,150. Item
        // 0 and the 30 stones share the coins' id 0 and must not be added. The holding before the
        // win is then 506,150 - 1,150 = 505,000.
        var win = new UnifiedBattleWinData(
            new BattleWinData(
                [
                    new(1, [new ApiContent(Coins, 0, 300), new ApiContent(Item, 0, 4)]),
                    new(2, [new ApiContent(Coins, 0, 600)]),
                ],
                200,
                new(0, [], []),
                [],
                [new ApiContent(Coins, 0, 50), new ApiContent(Stones, 0, 30)],
                false,
                false
            ),
            null
        );
        var page = new ExpResultModel(win, null);

        // Prepare fills BattlePilotResultData, so the figures are read after it.
        page.Prepare(new StubAssetManager());

        Assert.Equal((1_150, 505_000), (page.BattlePilotResultData.GetBrisel, page.BattlePilotResultData.HaveBrisel));
    }

    [Fact]
    public void Coins_that_the_holding_s_cap_sent_to_the_present_box_are_not_counted_as_earned()
    {
        using var game = TestContent.StartGame();
        // 999,500 held before the win, which paid 1,150: only 499 of them fitted under the cap.
        UserDataCache.Instance.UserData.ShardUserParameter = new() { Gamecoin = 999_999 };
        // The stage alone pays 1,150 here, with no drops or other rewards, so a difference from
        // that sum can come from nothing but the cap.
        var win = new UnifiedBattleWinData(new BattleWinData([], 1_150, new(0, [], []), [], [], false, false), null)
        {
            // With the earlier holding known, the gain is the difference between the two holdings,
            // 999,999 - 999,500 = 499. Taking the payment off the present holding would give
            // 998,849 as the old amount, which the player never had.
            CoinsHeldBefore = 999_500,
        };
        var page = new ExpResultModel(win, null);

        page.Prepare(new StubAssetManager());

        Assert.Equal((499, 999_500), (page.BattlePilotResultData.GetBrisel, page.BattlePilotResultData.HaveBrisel));
    }

    /// <summary>
    /// A win takes 1 from the 3 plays and leaves the 5 challenges; a loss takes 1 from the 5
    /// challenges and leaves the 3 plays.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 5)]
    [InlineData(false, 3, 4)]
    public void A_battle_lowers_the_plays_it_won_or_the_challenges_it_lost_on_the_battle_data_itself(
        bool isWin,
        int playsLeft,
        int challengesLeft
    )
    {
        using var game = TestContent.StartGame();
        var plays = new ConsumePlayCountBattleData(3, 1);
        var challenges = new ConsumeChallengeCountBattleData(5, 1);
        var battle = new HandMadeBattleData { QuestId = 101, BattlePointData = [plays, challenges] };

        // The model is dropped on purpose, since its construction does the lowering.
        ResultOf(battle, isWin);

        Assert.Equal((playsLeft, challengesLeft), (plays.RemainPlayCount, challenges.RemainChallengeCount));
        // The entry must still be the same object: whoever holds a reference to it sees the
        // lowered count, which a replaced copy would not show them.
        Assert.Same(plays, battle.BattlePointData[0]);
    }

    /// <summary>
    /// Boxes stand in rows of five and the first ten need no scrolling. With 12 boxes the last full
    /// row ends at box 10, so nothing is added; with 15 or 17 it ends at 15, so boxes 11 to 15
    /// count, 5 * 200 = 1,000 ms; with 20, boxes 11 to 20 count, 2,000 ms.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0)]
    [InlineData(15, 5 * 200)]
    [InlineData(17, 5 * 200)]
    [InlineData(20, 10 * 200)]
    public void The_drop_list_scrolls_while_the_boxes_from_the_eleventh_to_the_last_full_row_open(
        int boxes,
        int milliseconds
    ) => Assert.Equal(milliseconds, RewardAcquirePresenter.ScrollDuration([.. Enumerable.Repeat(200, boxes)]));

    [Fact]
    public void A_rainbow_box_in_the_scrolling_range_adds_its_longer_wait()
    {
        int[] delays = [.. Enumerable.Repeat(200, 15)];
        // Index 12 is the thirteenth box, inside the range of boxes 11 to 15. Its own delay takes
        // the place of one 200, giving 800 + 900 = 1,700 ms, so the duration must be a sum of
        // delays and not a count times a fixed wait.
        delays[12] = 900;
        Assert.Equal(4 * 200 + 900, RewardAcquirePresenter.ScrollDuration(delays));
    }

    [Fact]
    public void Missions_are_new_when_cleared_now_even_if_listed_before_and_ordered_by_id()
    {
        using var game = TestContent.StartGame();
        // The second argument lists missions cleared in this battle, the third those cleared
        // earlier. Mission 2 is in both and the current battle wins, so it is NewClear; mission 1
        // is in the earlier list alone, so it is Cleared.
        var missions = new QuestMissionGroupResultData(new(101, [2], [1, 2])).MissionResults;

        Assert.Equal(
            [(1, QuestMissionResultStatus.Cleared), (2, QuestMissionResultStatus.NewClear)],
            missions.Take(2).Select(mission => (mission.MissionId, mission.Status))
        );
        Assert.All(missions.Skip(2), mission => Assert.Equal(QuestMissionResultStatus.NotCleared, mission.Status));
    }

    [Fact]
    public void A_log_line_shows_a_qorv_of_a_later_wave_as_a_qorv_and_the_first_wave_as_it_was()
    {
        using var game = TestContent.StartGame();
        var locator = new BattleLocator();
        // Both waves have their enemy at the same position, so the wave number is what tells the
        // two units apart.
        locator.Inject(
            new HandMadeBattleData
            {
                EnemyWaves = [new TestWave(1, 1, TestUnit.With()), new TestWave(2, 2, new QorvBattleUnit())],
            },
            null,
            null
        );

        // The rows differ in nothing but the wave. A lookup that used one fixed wave for both
        // would give them the same answer and fail one of the two checks.
        BattleLogDialogItemModel Row(int wave) =>
            new(locator, EBattleLogType.Damage, wave, EUnitPosition.Enemy1, isReceiveLog: true, "");

        Assert.False(Row(1).IsQorvRow);
        Assert.True(Row(2).IsQorvRow);
    }

    [Fact]
    public void Pilots_new_to_the_player_and_marked_new_are_the_win_s_new_pilots()
    {
        using var game = TestContent.StartGame();
        // One pilot for each way through the filter: 1001001 is marked new but is in the set
        // passed in, 1003001 is not in the set but is not marked new, and 1002001 meets both
        // conditions.
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            new() { CharacterId = 1001001, IsNew = true },
            new() { CharacterId = 1002001, IsNew = true },
            new() { CharacterId = 1003001, IsNew = false },
        ];

        Assert.Equal([1002001], BattleResultScene.NewPilots(new HashSet<int> { 1001001 }));
    }

    /// <summary>The screen's test repository reads its stored answer as the whole win response, envelope and all.</summary>
    [Fact]
    public async Task The_test_repository_reads_its_stored_win_as_a_whole_response_with_its_user_data()
    {
        using var game = TestContent.StartGame();
        // The win part carries the coins but no machines; those come from the user data part built
        // next, so the two final checks cover both halves of the response.
        var win = new BattleWinData
        {
            GetGamecoin = 120,
            MissionData = new(0, [], []),
            DropContents = [],
        };
        var changed = new Velmar.Apis.CommonResponse.UserData
        {
            UserArvParameters = [new() { ArvId = 1001001, IsNew = true }],
        };
        var data = BattleResultSceneData.Create();
        // The bytes hold the whole BattleWinResponse. Serializing the inner BattleWinData alone
        // would lose the user data and would not match what the repository reads.
        data.winResultDummy = MessagePack.MessagePackSerializer.Serialize(
            new BattleWinResponse(win, new("2027/01/01 00:00:00", "1", "token"), null, null, changed)
        );
        var repository = new BattleResultSceneData.EditorBattleResultRepository(data);

        // The figures checked below come from the stored bytes, so the arguments are just plain
        // values that satisfy the signature.
        var result = await repository.Win(
            101,
            new Velmar.Apis.CommonResponse.UserDeck(),
            0,
            1,
            null,
            0,
            false,
            0,
            false,
            0,
            0,
            0,
            [],
            []
        );

        Assert.Equal(120, result.GetGameCoin);
        // The machine list is taken from the changed user data, the part a reader of the win data
        // alone would miss.
        Assert.Equal([1001001], result.RewardArvParameters?.Select(arv => arv.ArvId));
    }
}

/// <summary>The pictures of a battle log's lines, as the pack serves them.</summary>
public sealed class BattleLogRowTests : PackServingTests
{
    /// <summary>
    /// The row finds its unit by side and position: Player1 leads to the first of PlayerUnits, and
    /// the pictures follow from that unit's asset id and pilot.
    /// </summary>
    [Fact]
    public void A_log_line_of_a_player_shows_the_machine_and_the_pilot_by_their_battle_thumbnails()
    {
        var unit = TestUnit.With();
        (unit.resource2dAssetId, unit.Pilot) = (10101, new() { characterId = 1001001 });
        var locator = new BattleLocator();
        locator.Inject(new HandMadeBattleData { PlayerUnits = [unit] }, null, null);
        var row = new BattleLogDialogItemModel(
            locator,
            EBattleLogType.Damage,
            1,
            EUnitPosition.Player1,
            isReceiveLog: false,
            ""
        );

        // The images are loaded by Prepare, so it has to finish before they are read.
        game.Run(row.Prepare());

        Assert.NotNull(row.ArvImage);
        // The thumbnail's name is built from the pilot's character id, here 1001001.
        Assert.Equal("character_1001001_thumbnail", row.PilotImage?.Name);
    }

    /// <summary>
    /// A boss's line takes its mark and the plate under it from the gauge type of the boss, another enemy's line its
    /// position letter; a line carries no words but its own.
    /// </summary>
    [Theory]
    [InlineData(EEnemyType.Boss1, EBattleGaugeType.BossStrong, "bossIconLabel")]
    [InlineData(EEnemyType.Normal, EBattleGaugeType.Normal, "positionLabel")]
    public void An_enemy_log_line_marks_a_boss_by_its_gauge_type_and_another_by_its_letter(
        EEnemyType type,
        EBattleGaugeType gaugeType,
        string shownMark
    )
    {
        // The enemy gets a name so that the text check below can prove the line does not print it.
        var enemy = TestUnit.With();
        (enemy.parameters, enemy.battleGaugeType, enemy.name) = (
            enemy.parameters.With(s => s.enemyType = type),
            gaugeType,
            "Gravemaw"
        );
        var locator = new BattleLocator();
        locator.Inject(new HandMadeBattleData { EnemyWaves = [new TestWave(1, 1, enemy)] }, null, null);
        var row = new BattleLogDialogItemPresenter();
        // The node joins the canvas before Initialize and Run, and one step follows them, so the
        // list of shown nodes reflects the finished line.
        game.Show(((RectNode)row.Node).Fill());

        row.Initialize(new(locator, EBattleLogType.Damage, 1, EUnitPosition.Enemy1, isReceiveLog: true, "Hit"));
        row.Run();
        game.Step();

        var shown = Canvas.ShownNodes().ToList();
        Assert.Contains(shown, node => node.Name == shownMark);
        // The two marks exclude each other: the case that shows one must hide the other.
        Assert.DoesNotContain(
            shown,
            node => node.Name == (shownMark == "positionLabel" ? "bossIconLabel" : "positionLabel")
        );
        // Just the message passed in may appear as text. The unit's name must be absent, and the
        // position letter, though shown, must not come from a text graphic.
        Assert.Equal(
            ["Hit"],
            shown.Select(node => node.Get<TextGraphic>()?.Text).Where(text => !string.IsNullOrEmpty(text))
        );
        if (type == EEnemyType.Boss1)
        {
            // Expected values are read from the same bundle entry as the line uses, so a change to
            // the bundle's art does not break the test. The icon is compared as a shape contour,
            // the plate by its sprite name.
            var gauge = BattleGaugeTypeBundle.Default.GetBundleData(gaugeType)!;
            Assert.Equal(gauge.BossIcon, shown.Single(node => node.Name == "bossIcon").Require<Shape>().Style.Contour);
            Assert.Equal(
                gauge.PositionLabel,
                shown.Single(node => node.Name == "bossIconLabel").Require<AtlasImage>().Sprite?.Name
            );
        }
    }
}

/// <summary>
/// Covers the page before the rewards: pilot gauges, mission lamps, pilot order and the order of a
/// floor's daily rewards. The gauge and lamp tests start a bare TestGame and load just the master
/// rows they need.
/// </summary>
public sealed class ExpResultTests
{
    const int Pilot = 1001001;

    [Fact]
    public void A_pilot_s_gauge_counts_the_levels_it_gained_and_what_it_still_needs()
    {
        using var game = new TestGame();
        // NextLevelExpTotal is a running total, not the cost of one level: level 1 ends at 100 and
        // level 2 at 220, so level 2 is 120 wide. The maximum level is found through the pilot's
        // rarity, 3, and overlimit level, 0.
        Database.DatabaseManager.Instance.Preload(
            Database.MasterFileWriter.Write([
                new Database.Character.CharacterLevelMaster { Level = 1, NextLevelExpTotal = 100 },
                new Database.Character.CharacterLevelMaster { Level = 2, NextLevelExpTotal = 220 },
                new Database.Character.CharacterParamMaster { CharacterId = Pilot, Rarity = 3 },
                new Database.Character.CharacterOverlimitMaster
                {
                    Rarity = 3,
                    OverlimitLevel = 0,
                    MaxLevel = 40,
                },
            ]),
            RecordCodec.Resolver
        );

        // Experience goes from 50 to 130 and the level from 1 to 2. Before: 50 / 100 = 0.5. After:
        // (130 - 100) / 120 = 0.25, plus 1 for the level gained, is 1.25. The next level needs 220
        // - 130 = 90.
        var pilot = ExpResultModel.CreatePilotResult(new PilotExpResult(Pilot, 50, 130, 1, 2), null);

        Assert.Equal(
            (0.5f, 1.25f, 90, 40),
            (pilot.BeforeGaugeFillAmount, pilot.AfterGaugeFillAmount, pilot.NextLevelPoint, pilot.MaxLevel)
        );
    }

    /// <summary>
    /// Sprite 1 is an unlit lamp, 2 a lit one and 3 the gold one used when three missions are
    /// cleared, whichever battle cleared them. With 3 and 1 cleared the lamps read 2, 1, 2: the
    /// lamp's place follows the mission id, not the order in the cleared list. Group 0 means the
    /// stage has no missions.
    /// </summary>
    [Theory]
    // group, cleared now, cleared before: the count after the final state, and each lamp's sprite by mission id
    [InlineData(0, new int[0], new int[0], 0, "")]
    [InlineData(7, new[] { 2 }, new[] { 1, 3 }, 3, "icon_mission_3 icon_mission_3 icon_mission_3")]
    [InlineData(7, new int[0], new[] { 3 }, 1, "icon_mission_1 icon_mission_1 icon_mission_2")]
    [InlineData(7, new[] { 3, 1 }, new int[0], 2, "icon_mission_2 icon_mission_1 icon_mission_2")]
    public void The_mission_lamps_light_by_mission_id_and_all_turn_gold_once_three_are_cleared(
        int group,
        int[] clearedNow,
        int[] clearedBefore,
        int count,
        string sprites
    )
    {
        using var game = new TestGame();
        // The rows are written as 3, 1, 2, so lamps in id order show that the lookup or the model
        // sorts them.
        Database.DatabaseManager.Instance.Preload(
            Database.MasterFileWriter.Write([
                .. new[] { 3, 1, 2 }.Select(id => new Database.Quest.QuestMissionMaster
                {
                    MissionGroupId = 7,
                    MissionId = id,
                }),
            ]),
            RecordCodec.Resolver
        );

        var missions = new QuestMissionResultModel(new ClearMissionData(group, clearedNow, clearedBefore));
        // Skip jumps to the end state, so the count and sprites can be read without playing the
        // animation.
        missions.Skip();

        // For group 0 no sprite name is requested, as there is no mission behind a lamp; the
        // expected text is empty to match.
        Assert.Equal(
            (group < 1, count, sprites),
            (
                missions.IsInvalidMission,
                missions.ClearCount.CurrentValue,
                group < 1 ? "" : string.Join(" ", Enumerable.Range(0, 3).Select(missions.GetSpriteName))
            )
        );
    }

    [Fact]
    public void Pilots_are_shown_in_the_order_of_their_deck_slots_and_one_outside_the_deck_first()
    {
        // The results come as 3, 1, 9, 2, in neither slot nor id order. Pilot 9 is not in the deck
        // and goes to the front; the others follow their slots, giving 9, 1, 2, 3.
        var win = new UnifiedBattleWinData(
            new BattleWinData(
                [],
                0,
                new(0, [], []),
                [new(3, 0, 0, 1, 1), new(1, 0, 0, 1, 1), new(9, 0, 0, 1, 1), new(2, 0, 0, 1, 1)],
                [],
                false,
                false
            ),
            null
        );
        using var game = TestContent.StartGame();
        Velmar.Apis.Deck.DeckData[] deck =
        [
            new() { CharacterId = 1 },
            new() { CharacterId = 2 },
            new() { CharacterId = 3 },
        ];

        var page = new ExpResultModel(win, deck);

        Assert.Equal([9, 1, 2, 3], page.PilotExpResults.Select(pilot => pilot.CharacterId));
    }

    [Fact]
    public void A_floor_s_daily_rewards_are_listed_by_their_group_s_highest_sub_id_first()
    {
        using var game = TestContent.StartGame();
        // The dungeon id and floor number together select the floor's row, and through it the
        // daily reward group.
        var floor = new Velmar.Dungeons.DungeonFloorBattleRepository(FakeServer.Offline())
        {
            dungeonId = 1,
            floorNo = 5,
        };
        ApiContent coins = new((int)ContentCategory.GameCoin, 0, 2500);
        ApiContent item = new((int)ContentCategory.Item, 102, 1);

        // The input has the coins first and the result has them last, because the item's row has
        // the higher sub id.
        Assert.Equal([item, coins], WinResultModel.OrderDailyRewards(floor, [coins, item]));
        // A reward with no row in the group is an error and not something to place at the end, so
        // item 999 throws.
        Assert.Throws<KeyNotFoundException>(() =>
            WinResultModel.OrderDailyRewards(floor, [coins, new((int)ContentCategory.Item, 999, 1)])
        );

        // Coins and stones both have the content id 0: each is placed by its own row.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new DungeonFloorMaster
                {
                    // These rows give the same floor a group where the coins have sub id 1 and the
                    // stones 2. Looking a reward up by content id alone would confuse the two
                    // rows; matching the category as well puts the stones first.
                    DungeonId = 1,
                    FloorNo = 5,
                    DailyRewardGroupId = 9,
                },
                new DungeonRewardGroupMaster
                {
                    RewardGroupId = 9,
                    SubId = 1,
                    ContentCategory = (int)ContentCategory.GameCoin,
                },
                new DungeonRewardGroupMaster
                {
                    RewardGroupId = 9,
                    SubId = 2,
                    ContentCategory = (int)ContentCategory.FreeStoreCoin,
                },
            ]),
            RecordCodec.Resolver
        );
        ApiContent stones = new((int)ContentCategory.FreeStoreCoin, 0, 30);
        Assert.Equal([stones, coins], WinResultModel.OrderDailyRewards(floor, [coins, stones]));
    }
}

/// <summary>
/// Covers the last page of a won battle: the order of its rewards, its mission rows, its exits and
/// the countdown of an automatic run.
/// </summary>
public sealed class RewardAcquireTests
{
    const int Stones = (int)ContentCategory.FreeStoreCoin;
    const int Coins = (int)ContentCategory.GameCoin;

    /// <summary>
    /// A model with no drops and no missions cleared, for tests where the repository is what
    /// matters. The automatic run's settings and record must be saved before this is called, as the
    /// callers do.
    /// </summary>
    static RewardAcquireModel Rewards(BattleRepository repository) =>
        new(
            repository,
            [],
            new(101, [], []),
            [],
            new ConsumeBattlePointModel(
                [new(5)],
                new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
                null
            ),
            [],
            null,
            null,
            waveGroupId: 101
        );

    /// <summary>
    /// The page has a row for each mission of the stage, in the band of its line: its first reward, what it asks, and
    /// a tick only for one cleared before this battle.
    /// </summary>
    [Fact]
    public void The_page_lays_a_row_of_each_stage_mission_in_its_line()
    {
        using var game = TestContent.StartGame();
        var quest = DatabaseManager.Instance.MainQuestQuestMasterTable.All[0];
        var missions = DatabaseManager
            .Instance.QuestMissionMasterTable.FindByMissionGroupId(quest.MissionGroupId)
            .OrderBy(row => row.MissionId)
            .ToArray();
        // Mission 1 of the list was cleared earlier and mission 2 in this battle, so the tick
        // check can tell the two apart.
        var rewards = new RewardAcquireModel(
            new BattleRepository(FakeServer.Offline()),
            [],
            new(quest.MissionGroupId, [missions[1].MissionId], [missions[0].MissionId]),
            [],
            new ConsumeBattlePointModel(
                [new(5)],
                new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
                null
            ),
            [],
            null,
            null,
            waveGroupId: 101
        );
        var page = game.Add(new RewardAcquirePresenter().Node).Get<RewardAcquirePresenter>()!;
        page.Initialize(rewards);

        page.Run();

        // Single makes this fail if a line has no mission row or more than one.
        var rows = page
            .Performer.MissionLines.Select(line =>
                line.Slot.FindAllInChildren<QuestMissionConditionPresenter>().Single()
            )
            .ToArray();
        Assert.Equal(3, rows.Length);
        // Rows and models are paired by position, so a row in the wrong line shows up as a wrong
        // condition text. Only the first row may have its tick, since the second was cleared just
        // now and the third not at all.
        foreach (var (i, (row, mission)) in rows.Zip(rewards.QuestMissionConditionModels).Index())
        {
            Assert.Contains(mission.Condition, row.Node.FindAllInChildren<Label>().Select(label => label.Text));
            Assert.True(row.Node.FindAllInChildren<ContentPresenter>().Single().Node.IsActive);
            // The row is its reward, its condition and its tick, in that order.
            Assert.Equal(i == 0, row.Node.Children[2].IsActive);
        }
    }

    /// <summary>
    /// A content that two waves can drop takes the sub id of the wave fought first, by wave number, not by wave id.
    /// </summary>
    [Fact]
    public void A_drop_ranks_by_the_row_of_the_first_wave_by_number()
    {
        using var game = TestContent.StartGame();
        var repository = new BattleRepository(FakeServer.Offline());
        // Wave id 2 is fought first, as its number is 1, and leads to group 10 and drops 100:
        // coins with sub id 1, stones with 3. Wave id 1 is fought second and leads to drops 200:
        // coins with sub id 5.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new WaveMaster
                {
                    WaveId = 1,
                    WaveGroupId = 7,
                    WaveNo = 2,
                    EnemyGroupId = 20,
                },
                new WaveMaster
                {
                    WaveId = 2,
                    WaveGroupId = 7,
                    WaveNo = 1,
                    EnemyGroupId = 10,
                },
                new EnemyGroupMaster
                {
                    EnemyGroupId = 10,
                    No = 1,
                    DropContentId = 100,
                },
                new EnemyGroupMaster
                {
                    EnemyGroupId = 20,
                    No = 1,
                    DropContentId = 200,
                },
                new DropContentMaster
                {
                    DropContentId = 100,
                    SubId = 1,
                    ContentCategory = Coins,
                    ContentQuantity = 500,
                },
                new DropContentMaster
                {
                    DropContentId = 100,
                    SubId = 3,
                    ContentCategory = Stones,
                    ContentQuantity = 30,
                },
                new DropContentMaster
                {
                    DropContentId = 200,
                    SubId = 5,
                    ContentCategory = Coins,
                    ContentQuantity = 500,
                },
                .. new[] { "GameCoinName", "GameCoinDescription", "FreeStoreCoinName", "StoreCoinDescription" }.Select(
                    key => new CommonTextMaster { Key = key, Value = key }
                ),
            ]),
            RecordCodec.Resolver
        );
        // Both contents have id 0, so their category is needed to find the right drop row.
        ApiContent coins = new(Coins, 0, 500);
        ApiContent stones = new(Stones, 0, 30);

        var rewards = new RewardAcquireModel(
            repository,
            [],
            new(0, [], []),
            [new(1, [coins, stones])],
            new ConsumeBattlePointModel(
                [new(5)],
                new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
                null
            ),
            [],
            null,
            null,
            waveGroupId: 7
        );

        // Higher sub ids come first. By wave number the coins rank 1 and the stones 3, so the
        // stones lead; by wave id the coins would rank 5 and lead instead.
        Assert.Equal(
            [ContentCategory.FreeStoreCoin, ContentCategory.GameCoin],
            rewards.RewardIconModels.Select(icon => icon.Content.ContentCategory)
        );
    }

    /// <summary>A dungeon floor's first-clear rewards are a group of the dungeon's own reward table.</summary>
    [Fact]
    public void A_dungeon_floor_shows_the_first_clear_rewards_of_its_own_reward_group()
    {
        using var game = TestContent.StartGame();
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new DungeonRewardGroupMaster
                {
                    RewardGroupId = 9,
                    SubId = 1,
                    ContentCategory = Coins,
                    Quantity = 500,
                },
                new DungeonRewardGroupMaster
                {
                    RewardGroupId = 9,
                    SubId = 2,
                    ContentCategory = Stones,
                    Quantity = 30,
                },
                .. new[] { "GameCoinName", "GameCoinDescription", "FreeStoreCoinName", "StoreCoinDescription" }.Select(
                    key => new CommonTextMaster { Key = key, Value = key }
                ),
            ]),
            RecordCodec.Resolver
        );
        // The group is named on the repository itself, so no floor row has to be loaded for this
        // lookup.
        var floor = new Velmar.Dungeons.DungeonFloorBattleRepository(FakeServer.Offline())
        {
            FirstClearRewardContentGroupId = 9,
        };

        var rewards = Rewards(floor);

        // The quantities come from the table's rows, and the order runs from the highest sub id
        // down: stones with 2, then coins with 1.
        Assert.Equal(
            [(ContentCategory.FreeStoreCoin, 30), (ContentCategory.GameCoin, 500)],
            rewards.FirstRewardContentModels.Select(model => (model.Content.ContentCategory, model.Content.Quantity))
        );
    }

    [Fact]
    public void An_automatic_run_with_rounds_left_asks_for_the_next_round_on_the_fifth_tick_and_a_detail_pauses_it()
    {
        using var game = TestContent.StartGame();
        var repository = new BattleRepository(FakeServer.Offline());
        var setting = new AutoRoundSetting(Saves.SaveData.Instance);
        // The setting is saved before the model is built, so that the model finds the automatic
        // run switched on.
        setting.SetAutoRound(true);
        setting.SaveSetting();
        var record = new AutoRoundResultSaveData(Saves.SaveData.Instance);
        // A run of three rounds with one recorded by UpdateRound still has rounds left, which is
        // what makes the page count down to another.
        record.Initialize(3, [], Velmar.Quests.QuestType.MainQuest, 101, null, repository);
        record.UpdateRound(repository, 0, [], null, null);
        var rewards = Rewards(repository);
        var asked = 0;
        rewards.OnNextRound.Subscribe(_ => asked++);

        // The countdown follows the end of the performance and the closing of the result dialog,
        // so both are reported before the first tick.
        rewards.ToNext();
        rewards.PerformerComplete();
        rewards.OnCompleteResultDialog();
        for (var tick = 0; tick < 4; tick++)
            rewards.OnTickAutoRoundTimer();

        // The timer starts at 5, so four ticks leave 1, with the timer still visible and no round
        // requested yet.
        Assert.Equal(
            (1, true, 0),
            (rewards.AutoRoundTimer.CurrentValue, rewards.AutoRoundTimerVisible.CurrentValue, asked)
        );
        // The fifth tick brings the timer to its end and asks for the round. The extra tick must
        // not ask again, or a late timer event would start two rounds.
        rewards.OnTickAutoRoundTimer();
        rewards.OnTickAutoRoundTimer();
        Assert.Equal(1, asked);
    }

    /// <summary>With rounds left the page offers the next round or an end to the run, and counts down in its words.</summary>
    [Fact]
    public void With_rounds_left_the_page_shows_the_round_keys_and_the_countdown_instead_of_retry_and_leave()
    {
        using var game = TestContent.StartGame();
        var repository = new BattleRepository(FakeServer.Offline());
        var setting = new AutoRoundSetting(Saves.SaveData.Instance);
        setting.SetAutoRound(true);
        setting.SaveSetting();
        var record = new AutoRoundResultSaveData(Saves.SaveData.Instance);
        record.Initialize(3, [], Velmar.Quests.QuestType.MainQuest, 101, null, repository);
        record.UpdateRound(repository, 0, [], null, null);
        var rewards = Rewards(repository);
        var (nextRounds, ends) = (0, 0);
        rewards.OnNextRound.Subscribe(_ => nextRounds++);
        rewards.OnExitAutoRound.Subscribe(_ => ends++);
        var page = new RewardAcquirePresenter();
        game.Show(page.Node.Fill());
        page.Initialize(rewards);
        page.Run();
        // The keys are checked once the performance has ended; the further step lets the nodes
        // take up the new state.
        game.StepUntil(() => rewards.IsPerformerCompleted);
        game.Step();
        // First throws when no node has the name, so a false from Shown means the node exists but
        // is hidden, and a renamed node fails loudly.
        RectNode Part(string name) => (RectNode)page.Node.Subtree().First(node => node.Name == name);
        bool Shown(string name) => Part(name).IsActiveInHierarchy;

        // The round keys are already up, but the countdown stays hidden until the result dialog is
        // reported complete.
        Assert.Equal(
            (false, true, false, false),
            (Shown("normalButtons"), Shown("autoRoundNode"), Shown("finishAutoRoundNode"), Shown("autoRoundTimerNode"))
        );
        rewards.OnCompleteResultDialog();
        game.Step();
        Assert.True(Shown("autoRoundTimerNode"));
        // The expected words come from the same text entry as the page's, filled with the starting
        // value 5, so a change of wording does not break the test.
        Assert.Equal(
            string.Format(
                Velmar.Defines.ExternalTextLoader.GetText<Velmar.Defines.ExternalTextLoader.BattleResultText>(
                    "AutoRoundRestartRemain"
                )!,
                5
            ),
            Part("autoRoundTimerNode").Get<Label>()!.Text
        );
        // Each key raises its own event once, so a mix-up between the two or a double firing would
        // change the pair.
        game.Tap(Part("exitAutoRound"));
        game.Tap(Part("nextRound"));
        Assert.Equal((1, 1), (nextRounds, ends));
    }

    /// <summary>The tutorial's battle is fought once, as its script leads; any other may be fought again.</summary>
    [Fact]
    public void A_retry_is_offered_after_any_battle_but_the_tutorials()
    {
        using var game = TestContent.StartGame();
        var factory = FakeServer.Offline();

        // The kind of repository decides this; the rest of the two models is the same.
        Assert.True(Rewards(new BattleRepository(factory)).EnableRetry);
        Assert.False(Rewards(new Velmar.Tutorials.TutorialBattleRepository(factory)).EnableRetry);
    }

    [Fact]
    public void Leaving_waits_for_the_end_of_the_performance()
    {
        using var game = TestContent.StartGame();
        var rewards = Rewards(new BattleRepository(FakeServer.Offline()));
        var left = 0;
        rewards.OnExit.Subscribe(_ => left++);

        // This request comes while the performance is unfinished and must not leave. The total of
        // 1 at the end shows it was not kept and added to the second one.
        rewards.ToNext();
        Assert.Equal(0, left);
        rewards.IsPerformerCompleted = true;
        rewards.ToNext();
        Assert.Equal(1, left);
    }
}

/// <summary>The page of a lost battle: locked keys until its tip has played in, and the keys of an automatic run.</summary>
public sealed class LoseResultPageTests
{
    /// <summary>
    /// In a normal loss the retry key is shown and works; in an automatic run it is hidden and the
    /// finish key raises OnExitAutoRound.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_wait_for_the_tip_and_an_automatic_run_ends_by_leave_with_no_retry(bool isAutoRound)
    {
        using var game = TestContent.StartGame();
        var setting = new AutoRoundSetting(Saves.SaveData.Instance);
        setting.SetAutoRound(isAutoRound);
        setting.SaveSetting();
        // The empty list leaves the constructor no play or challenge count to lower.
        var battle = new HandMadeBattleData { QuestId = 101, BattlePointData = [] };
        // The lose model is expected because the first argument is false; the setting saved above
        // has to come before this construction.
        var lose = new BattleResultModel(
            false,
            new BattleRepository(FakeServer.Offline()),
            101,
            battle
        ).LoseResultModel!;
        var (retried, ended) = (0, 0);
        lose.OnRetry.Subscribe(_ => retried++);
        lose.OnExitAutoRound.Subscribe(_ => ended++);
        var page = new LoseResultPresenter();
        game.Show(page.Node.Fill());
        page.Initialize(lose);
        page.Run();
        // The search takes in hidden buttons too, so the retry key can be found and checked as
        // hidden during an automatic run.
        Node Key(string name) =>
            page.Node.FindAllInChildren<ButtonComponent>(true).Single(key => key.Node.Name == name).Node;

        // Both keys are tapped straight after Run, while the tip is still playing in, and neither
        // tap may raise an event.
        game.Tap(Key("retryButton"));
        game.Tap(Key("finishButton"));
        Assert.Equal((0, 0), (retried, ended));

        // Two seconds are enough for the tip to play in and the keys to unlock.
        game.StepSeconds(2);
        Assert.Equal(!isAutoRound, Key("retryButton").IsActiveInHierarchy);
        if (!isAutoRound)
            game.Tap(Key("retryButton"));
        else
            game.Tap(Key("finishButton"));
        // The totals also cover the early taps: had one been stored and released on unlocking, a
        // count would be too high.
        Assert.Equal(isAutoRound ? (0, 1) : (1, 0), (retried, ended));
    }
}
