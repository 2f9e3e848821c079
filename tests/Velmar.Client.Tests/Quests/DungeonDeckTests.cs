/*
 * Checks the deck a player takes into a dungeon and the dialogs and icons around it: saving,
 * recommending and clearing the deck, choosing it on preparation, reset costs, floor conditions
 * and the floor list. Deck tests give the player units with Own, build a repository or scene data
 * for dungeon 1, floor 1 with the helpers at the end, and compare slots as pairs of Arv and pilot
 * ids. User data and saved data live in shared instances, so each test that needs them starts a
 * game before it sets them.
 */
using Velmar.Apis.Dungeon;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.DungeonDecks;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Quests.DungeonBattlePrepares;
using Velmar.Saves;
using static Velmar.Defines.ExternalTextLoader;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Client.Tests.Quests;

/// <summary>The climb's own deck and the dungeon's dialogs, over The Deep of the sample world.</summary>
public sealed class DungeonDeckTests
{
    /// <summary>A pilot's card store in the dungeon asks for its recommendation through the one request it was made with.</summary>
    [Fact]
    public void The_dungeon_card_store_recommends_through_the_request_it_was_made_with()
    {
        using var game = TestContent.StartGame();
        var factory = new CountingFactory(new FakeServer());
        var store = new DungeonScenecardEquipmentRepository(
            1001001,
            DeckUtility.GetEmptyDeckUnitData(0),
            factory,
            null,
            null
        );
        game.Run(store.AutoEquipmentApi());
        game.Run(store.AutoEquipmentApi());
        // Two recommendations and one Create mean that the store holds on to its request. Asking
        // the factory at each exchange would raise the count to at least 2.
        Assert.Equal(1, factory.Created);
    }

    /// <summary>
    /// Hands out the same request each time and counts how often it is asked, which makes the
    /// moment of creation visible to a test.
    /// </summary>
    sealed class CountingFactory(IRequest request) : IRequestFactory
    {
        public int Created { get; private set; }

        public IRequest Create()
        {
            Created++;
            return request;
        }
    }

    /// <summary>
    /// Follows one save to its three results: a single edit request, the repository's current deck,
    /// and the record kept on the device.
    /// </summary>
    [Fact]
    public void A_saved_deck_is_sent_slot_by_slot_packed_when_asked_and_becomes_the_deck_and_the_device_record()
    {
        using var game = TestContent.StartGame();
        // The units below are built from Arv ids 1 and 2 and the two pilots, so the player is
        // given them first.
        Own(1, 2);
        var server = new FakeServer();
        var repository = Repository(server, Empty());
        var empty = repository.GetDeckData(AttributeType.None, 0).DeckUnitData;
        var units = new DeckDataFactory();
        // Units stand in the second and fourth slots with gaps before each, so packing has
        // something to move.
        DeckUnitData[] slots = [empty[0], Unit(units, 1, 1, 1001001), empty[2], Unit(units, 3, 2, 1002001)];

        // isNecessaryShift asks for the packing: (empty, 1, empty, 2) becomes (1, 2, empty,
        // empty), with the order of the filled slots kept.
        game.Run(
            repository.SaveDeck(AttributeType.None, new(0, "", slots, AttributeType.None), isNecessaryShift: true)
        );

        Assert.Equal(["dungeon/deck/edit"], server.Paths);
        DeckSlot[] packed = [new(1, 1001001), new(2, 1002001), new(), new()];
        // The battle deck leaves out empty slots, hence Take(2), while the device record below
        // keeps all four.
        Assert.Equal(packed.Select(Pair).Take(2), repository.GetBattleDeckData(0, 0).Select(Pair));
        var record = new DungeonBattleDeckSaveData(SaveData.Instance).GetUserDeck();
        // The deck was given with an empty name; the recorded one is built from the dungeon and
        // floor instead.
        Assert.Equal((1, 6, "The Deep, Floor 1"), (record.DeckNo, record.AttributeType, record.DeckName));
        Assert.Equal(packed.Select(Pair), record.GetSlots().Select(Pair));
    }

    /// <summary>
    /// The shared deck screens expect many decks sorted by attribute, but the dungeon has one.
    /// Whatever attribute or index they pass, the same deck must answer.
    /// </summary>
    [Fact]
    public void The_deck_screens_see_one_deck_whose_half_units_do_not_fight_and_whose_clear_empties_every_slot()
    {
        using var game = TestContent.StartGame();
        Own(1, 2);
        // The second slot has an Arv but pilot 0, so it is a half unit: it stays in the deck but
        // is missing from the battle deck below.
        var repository = Repository(new FakeServer(), [new(1, 1001001), new(2, 0), new(), new()]);

        Assert.Equal([(1L, 1001001)], repository.GetBattleDeckData(0, 0).Select(Pair));
        Assert.Equal(["The Deep, Floor 1"], repository.GetDeckNames(AttributeType.Red, includeEmpty: false));
        Assert.Equal((1, 1), (repository.GetPossessionDeckCount(), repository.GetAttributeDeckListMax()));
        // Red and index 3 are arbitrary here: the repository still returns its one deck.
        var first = repository.GetDeckData(AttributeType.Red, 3).DeckUnitData[0];
        // Only the first unit is passed, yet each slot that comes back is empty: clearing works on
        // the deck, not on the unit given.
        Assert.All(repository.DeckUnitClear(first), slot => Assert.True(slot.IsEmpty));
        // Nothing has been saved in this test, so this shows the default for a missing record:
        // index 0 and Gray.
        var never = repository.GetBattleDeckSaveData(SaveData.Instance);
        Assert.Equal((0, AttributeType.Gray), (never.index, never.AttributeType));
    }

    /// <summary>A received deck map gives its slots in the order it arrives in, whatever its keys.</summary>
    [Fact]
    public void A_recommended_build_takes_its_slots_in_the_order_they_arrive()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer(
            (path, _) =>
                path == Apis.Dungeon.Deck.DungeonDeckRecommendRequest.ApiPath
                    ? new Apis.Dungeon.Deck.DungeonDeckRecommendResponse(
                        new Apis.Dungeon.Deck.DungeonDeckRecommendData
                        {
                            RecommendDeck = new() { [2] = new(8, 1002001), [1] = new(7, 1001001) },
                        }
                    )
                    : null
        );
        var repository = Repository(server, Empty());

        game.Run(repository.DeckRecommend(AttributeType.None, 0, 1, 1, false, false));

        // Key 2 was added before key 1, so arrival order gives Arv 8 and then 7; sorting by key
        // would give the reverse.
        Assert.Equal([(8L, 1002001), (7L, 1001001)], repository.GetBattleDeckData(0, 0).Select(Pair));
    }

    /// <summary>
    /// Each combination of the two flags has its own outcome: both lacking gives one joint message,
    /// not two, and neither gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(true, true, "AutoPartyArvAndPilotNotFoundDialogBody")]
    [InlineData(true, false, "AutoPartyArvNotFoundDialogBody")]
    [InlineData(false, true, "AutoPartyPilotNotFoundDialogBody")]
    [InlineData(false, false, null)]
    public void An_empty_build_names_what_was_lacking(bool arv, bool pilot, string? key)
    {
        using var game = TestContent.StartGame();
        // The expected text is read through the same key, so rewording the content does not break
        // the test.
        Assert.Equal(key is null ? "" : GetText<DungeonText>(key), DungeonDeckRepository.LackBody(arv, pilot));
    }

    /// <summary>
    /// Four openings of the preparation screen: an empty deck with a history, a deck naming an Arv
    /// not owned, a history with half a unit, and a deck with gaps.
    /// </summary>
    [Fact]
    public void Preparation_opens_with_the_climb_deck_or_the_last_one_and_gives_up_a_deck_with_an_Arv_no_longer_owned()
    {
        using var game = TestContent.StartGame();
        Own(1, 2);
        // History is keyed from 1, unlike the array slots, and holds one whole unit: Arv 2 with
        // pilot 1002001.
        Dictionary<int, DeckSlot> history = new()
        {
            [1] = new(2, 1002001),
            [2] = new(),
            [3] = new(),
            [4] = new(),
        };

        var fromHistory = Prepare(Empty(), history);
        // The current deck was empty, so the history was copied in, empty slots included.
        Assert.Equal([(2L, 1002001), (0L, 0), (0L, 0), (0L, 0)], fromHistory.CurrentDeck.Select(Pair));
        Assert.True(fromHistory.DeckRepository!.EnableHistoryDeck);

        // An Arv since sold empties the whole deck, in the caller's array too.
        DeckSlot[] sold = [new(1, 1001001), new(99, 1002001), new(), new()];
        var emptied = Prepare(sold, history);
        Assert.All(sold, slot => Assert.Equal((0L, 0), Pair(slot)));
        // The array is cleared in place, not replaced. The usable history is not put in its stead
        // either: history fills a deck that arrives empty, not one emptied because of a missing
        // Arv.
        Assert.Same(sold, emptied.CurrentDeck);

        // A history whose only unit has no pilot offers no history deck.
        var halves = Prepare(Empty(), new() { [1] = new(2, 0) });
        Assert.False(halves.DeckRepository!.EnableHistoryDeck);

        // Back from preparation, the filled slots come to the front.
        var back = Prepare([new(1, 1001001), new(), new(2, 1002001), new()], []);
        // Slot 3 moves up to slot 2 while Arv 1 stays ahead of Arv 2; the gaps end up at the back.
        Assert.Equal([(1L, 1001001), (2L, 1002001), (0L, 0), (0L, 0)], Updated(back).Select(Pair));
    }

    /// <summary>
    /// The expected figures rest on 30 free and 40 paid stones, 70 in all, and on prices of 100 for
    /// a progress reset and 50 for a challenge reset.
    /// </summary>
    [Fact]
    public void The_reset_dialogs_take_their_figures_from_the_stones_held_and_the_dungeon_constants()
    {
        using var game = TestContent.StartGame();
        UserDataCache.Instance.UserData.UserPurchase = new(new(free: 30, product: 40));

        var free = new DungeonClearStatusResetConfirmationDialogModel(false, false, true);
        Assert.Equal(
            (0, 70, 70, true),
            (free.ConsumeStoneCount, free.BeforeStoneCount, free.AfterStoneCount, free.IsPossibleReset)
        );
        Assert.Contains("0", free.ConfirmMessage);
        // 70 - 100 = -30: the remainder is not clamped at zero, and the reset is reported as
        // impossible.
        var paid = new DungeonClearStatusResetConfirmationDialogModel(true, false, true);
        Assert.Equal((100, -30, false), (paid.ConsumeStoneCount, paid.AfterStoneCount, paid.IsPossibleReset));

        // The challenge reset costs 50, so 70 becomes 20; it brings today's challenges from 0 to 3
        // and uses up the one reset left.
        var cure = new DungeonFailureCountResetConfirmationDialogModel(true);
        Assert.Equal(
            (0, 3, 1, 0, 50, 20, true),
            (
                cure.BeforeTodayChallengeCount,
                cure.AfterTodayChallengeCount,
                cure.BeforeTodayCurePossibleCount,
                cure.AfterTodayCurePossibleCount,
                cure.ConsumeStoneCount,
                cure.AfterStoneCount,
                cure.IsPossibleCure
            )
        );
        Assert.Equal("Paid stones 40, free stones 30", cure.StoneCountDetail);

        // This dialog opens after payment, so the stones held are the "after" figure and the price
        // is added back: 70 + 50 = 120. When only paid stones count, it is 40 + 50 = 90.
        var both = new DungeonCountResetResultDialogModel(0, 3, 50, isOnlyPaid: false, true);
        var onlyPaid = new DungeonCountResetResultDialogModel(0, 3, 50, isOnlyPaid: true, true);
        Assert.Equal((120, 70), (both.BeforeStoneCount, both.AfterStoneCount));
        Assert.Equal((90, 40), (onlyPaid.BeforeStoneCount, onlyPaid.AfterStoneCount));
    }

    /// <summary>
    /// Operator 2 crosses the icon out and operators 3 and 4 show the limit, even when it is 0.
    /// Operator 1 depends on the limit: 0 gives the "only" mark, while 3 gives the number 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, false, false, "")]
    [InlineData(1, 0, false, true, false, "")]
    [InlineData(1, 3, false, false, true, "3")]
    [InlineData(3, 0, false, false, true, "0")]
    [InlineData(4, 12, false, false, true, "12")]
    public void A_condition_icon_is_crossed_out_marked_only_or_numbered_by_its_operator(
        int operatorType,
        int unitLimit,
        bool unusable,
        bool only,
        bool detail,
        string text
    )
    {
        var icon = new DungeonDeckLimitIconModel(
            DungeonFloorChallengeConditionData.TargetType.UnitRarity,
            (DungeonFloorChallengeConditionData.OperatorType)operatorType,
            5,
            unitLimit
        );
        Assert.Equal(
            (unusable, only, detail, text),
            (icon.IsUnusable, icon.IsOnly, icon.IsConditionDetailText, icon.ConditionDetailText)
        );
    }

    [Fact]
    public void A_floor_whose_only_condition_is_its_number_of_units_shows_no_icon_but_says_it_in_words()
    {
        using var game = TestContent.StartGame();
        // The argument is a condition group id, not a floor number: 102 and 105 are the groups of
        // the second and fifth floors.
        var second = new DungeonDeckLimitModel(102);
        Assert.Empty(second.DeckLimitIconModels);
        Assert.Equal("At most 3 units", second.ConditionText);

        var fifth = new DungeonDeckLimitModel(105);
        var rarity = Assert.Single(fifth.DeckLimitIconModels);
        Assert.Equal((2, "4"), (rarity.Value, rarity.ConditionDetailText));
        // Group 0 stands for no conditions and yields an empty list, not an error.
        Assert.Empty(new DungeonDeckLimitModel(0).DeckLimitIconModels);
    }

    /// <summary>
    /// Follows the floor icons from the factory's data, lowest floor first, through the list model,
    /// which turns them round, to the marks and colours of a single row.
    /// </summary>
    [Fact]
    public void The_floor_icons_go_highest_first_with_their_leading_enemy_and_one_mark_at_a_time()
    {
        using var game = TestContent.StartGame();
        var factory = new DungeonFloorIconFactory(1);
        // The factory is refreshed before its icon data is read.
        factory.Refresh();
        var icons = factory.GetAllIconData().Cast<DungeonFloorIconData>().ToArray();
        Assert.Equal([1, 2, 3, 4, 5], icons.Select(icon => icon.FloorNo));
        Assert.Equal([false, false, false, false, true], icons.Select(icon => icon.IsBoss));
        // Each floor's last enemy leads it, but the fifth's boss, which stands before the last of its enemies.
        Assert.Equal(
            new[] { 20101, 20101, 20101, 20201, 20102 }.Select(ResourcePath.GetArvUnitImagePath),
            icons.Select(icon => icon.ArvImagePath)
        );

        var list = new DungeonFloorIconListModel(new IconRepository(factory));
        game.Run(list.Refresh(AssetManagerUtility.CreateAssetManager()));
        var rows = list.ItemModels.CurrentValue.Cast<DungeonFloorScrollItemModel>().ToArray();
        // The factory gave floors 1 to 5, so this reversed order is the list model's work.
        Assert.Equal([5, 4, 3, 2, 1], rows.Select(row => ((DungeonFloorIconModel)row.IconModel).FloorId));

        var row = rows.Last();
        // The two marks exclude each other: setting the clear mark second switches the challenging
        // mark off.
        row.SetViewChallenging(true);
        row.SetViewClear(true);
        Assert.Equal((false, true), (row.IsViewChallenging.CurrentValue, row.IsViewClear.CurrentValue));
        // Selecting goes through the row, and the list must then report that same row object as
        // its selection.
        row.Select();
        Assert.Same(row, list.SelectedItem.CurrentValue);

        // The picture is the leading enemy's Arv, by its asset id; the id 0, which no Arv has, asks for none.
        Assert.Equal(
            [ResourcePath.GetArvUnitImagePath(20101), ""],
            new[] { 20101, 0 }.Select(asset => new DungeonFloorIconData(1, 0, 0, asset, false, 0).ArvImagePath)
        );
        // Gray leaves the ground behind the Arv transparent; setting another attribute afterwards
        // gives it a colour.
        var gray = new DungeonFloorIconModel(new(1, AttributeType.Gray, 0, 0, false, IconType.DungeonFloor));
        Assert.Equal(Color.Clear, gray.ArvBackGroundColor.CurrentValue);
        gray.SetEnemyBackGroundColor(AttributeType.Red);
        Assert.Equal(DungeonFloorIconModel.PowerAttributeColor, gray.ArvBackGroundColor.CurrentValue);
    }

    /// <summary>
    /// Runs the preparation's choice of deck for dungeon 1, floor 1 with no used units. The
    /// caller's array is passed on as it is, so changes made to it during preparation are visible
    /// to the test. Own must be called first, because an Arv not owned empties the deck.
    /// </summary>
    static DungeonBattlePrepareSceneData Prepare(DeckSlot[] current, Dictionary<int, DeckSlot> history)
    {
        var data = DungeonBattlePrepareSceneData.Create(1, 1);
        data.SetDungeonInfo(
            SceneDefine.DungeonDetail,
            "",
            Floor(),
            [],
            new DungeonFloorBattleRepository(new FakeServer()),
            new DungeonFloorRepository(new FakeServer(), new()),
            new DungeonUsedUnit([], [], []),
            current,
            history
        );
        return data;
    }

    /// <summary>
    /// A repository on the first floor with no used units and history switched off, so its contents
    /// come only from the given deck and the server's replies.
    /// </summary>
    static DungeonDeckRepository Repository(IRequestFactory server, DeckSlot[] deck) =>
        new(server, deck, UsedUnitData.Empty, Floor(), enableHistoryDeck: false, "");

    /// <summary>
    /// The master table is keyed by the pair of dungeon id and floor number; the names asserted
    /// above, such as "The Deep, Floor 1", come from this row.
    /// </summary>
    static DungeonFloorEntity Floor() =>
        new DungeonFloorFactory().CreateEntity(
            DatabaseManager.Instance.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((1, 1)),
            null,
            0
        );

    /// <summary>
    /// CurrentDeck is read again after the update, so the packed deck is seen whether the update
    /// changes the array or replaces it.
    /// </summary>
    static DeckSlot[] Updated(DungeonBattlePrepareSceneData data)
    {
        data.UpdateCurrentDeck();
        return data.CurrentDeck;
    }

    /// <summary>
    /// Builds a new array at each call. A shared one would carry changes between tests, since
    /// preparation can write into the array it is given.
    /// </summary>
    static DeckSlot[] Empty() => [new(), new(), new(), new()];

    /// <summary>
    /// Reduces a slot to its two ids, which compare by value; (0, 0) is an empty slot and a pilot
    /// id of 0 a half unit.
    /// </summary>
    static (long, int) Pair(DeckSlot slot) => (slot.ArvUniqueId, slot.CharacterId);

    static DeckUnitData Unit(DeckDataFactory factory, int slot, long arv, int pilot) =>
        new(slot, factory.GetDeckArvData(arv), factory.GetDeckPilotData(pilot));

    /// <summary>
    /// Replaces the player's units and does not add to them: the given ids become the only Arvs,
    /// all of one kind, with the same two pilots each time and no cards. An id left out, such as
    /// 99, therefore counts as sold.
    /// </summary>
    static void Own(params long[] arvs)
    {
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters =
        [
            .. arvs.Select(id => new UserArvParameter
            {
                ArvUniqueId = id,
                ArvId = 10101,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }),
        ];
        user.UserPilotParameters =
        [
            .. new[] { 1001001, 1002001 }.Select(id => new UserPilotParameter
            {
                CharacterId = id,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }),
        ];
        user.UserScenecardParameters = [];
    }
}
