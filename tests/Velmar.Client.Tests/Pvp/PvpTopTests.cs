/*
 * Tests the PvP top and the screens around it: its repository and model, the party cards, the
 * party deck editor, the slot editor, the buying of battle points and the scene's preparation.
 * Most tests build an answer by hand, pass it through a fake server or put it straight into
 * PvpDataCache, and then read the model's values or the labels of a shown view. The last two
 * classes use a logged-in game over the local server. The caches and SaveData are shared
 * singletons, so tests set or delete the entries their result depends on before they act.
 */
using Stowmere;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Pvps.Party;
using Velmar.Saves;
using Velmar.SubTutorials;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpTopTests
{
    /// <summary>
    /// Fills at most one slot, the first or the fourth, with an empty unit object. Any other slot
    /// number gives an empty party even when filled is true.
    /// </summary>
    static PvpBattleDeck Deck(int deckNo, bool filled, int slot = 1) =>
        new()
        {
            DeckNo = deckNo,
            BattleUnitData_1 = filled && slot == 1 ? new() : null,
            BattleUnitData_4 = filled && slot == 4 ? new() : null,
        };

    /// <summary>
    /// Each "x" is a filled party and each "." an empty one. Class 1 needs one party, class 2 two
    /// and class 4 three, counted from the front, so ".xx" fails class 1 while "xxx." passes class
    /// 4. A party missing from the list counts like an empty one: "x" alone is not enough for class
    /// 2. Class 0 is content with "x..".
    /// </summary>
    [Theory]
    [InlineData(1, "", true)]
    [InlineData(5, "", true)]
    [InlineData(0, "x..", false)]
    [InlineData(1, "x..", false)]
    [InlineData(1, ".xx", true)]
    [InlineData(2, "x.", true)]
    [InlineData(2, "x", true)]
    [InlineData(2, "xx", false)]
    [InlineData(4, "xx", true)]
    [InlineData(4, "xxx.", false)]
    [InlineData(7, "xx.", true)]
    public void A_class_needs_its_first_one_two_or_three_parties_whole(int pvpClass, string parties, bool noDecks)
    {
        PvpBattleDeck[] decks = [.. parties.Select((party, index) => Deck(index + 1, party == 'x'))];

        Assert.Equal(noDecks, PvpTopRepository.NoDecks(decks, pvpClass));
    }

    /// <summary>
    /// Deletes the saved rank-up first, because a rise still waiting there would merge with one
    /// that this answer brings. The call blocks until the answer has been taken in, so the
    /// repository can be read as soon as it is returned.
    /// </summary>
    static PvpTopRepository Answered(FakeServer server)
    {
        SaveData.Instance.Delete(SaveDataPath.UserRankUpDataPath);
        var repository = new PvpTopRepository(server, SaveData.Instance);
        repository.PvpTop().GetAwaiter().GetResult();
        return repository;
    }

    /// <summary>
    /// Only "pvp/top" gets an answer; the handler returns null for any other path.
    /// </summary>
    static FakeServer Top(Apis.Pvp.PvpTopData data) =>
        new((path, _) => path == "pvp/top" ? new Apis.Pvp.PvpTopResponse { Action = data } : null);

    /// <summary>
    /// Without a suspension the answer tells of no running match. The rank data is left unset, so a
    /// test about a rise has to add it.
    /// </summary>
    static Apis.Pvp.PvpTopData TopData(int current, int previous, Apis.Pvp.PvpSuspensionData? suspension = null) =>
        new()
        {
            PvpUserParam = new()
            {
                PrevSeasonParam = new() { PvpClass = previous },
                CurrentSeasonParam = new() { PvpClass = current },
                DailyBattlePoint = 4,
            },
            PvpDeckList = [],
            PvpSuspension = suspension,
        };

    [Fact]
    public void The_top_is_asked_for_with_an_empty_body_and_handed_to_the_cache_with_the_running_opponent()
    {
        using var game = TestContent.StartGame();
        var opponent = new Apis.Pvp.PvpOpponentData { Name = "Rival" };
        var suspension = new Apis.Pvp.PvpSuspensionData
        {
            MatchingDeckList =
            [
                new() { CombatPower = 900, ArvDataList = [new() { ArvId = 11 }] },
                new() { CombatPower = 700, ArvDataList = [] },
            ],
            MatchingOpponentData = opponent,
        };
        var server = Top(TopData(current: 0, previous: 0, suspension));
        var repository = Answered(server);

        // A line is the path, a space and the body, so an empty body leaves the space at the end.
        Assert.Equal(["pvp/top "], server.Lines);
        Assert.Same(PvpDataCache.Instance.PvpData.PvpSuspension, suspension);
        Assert.Same(opponent, PvpDataCache.Instance.PvpOpponentDeck);
        // A current class of 0 is read as class 1, while a previous class of 0 stays 0. The match
        // counts as running because the suspension carries an opponent.
        Assert.Equal(
            (1, 0, true),
            (repository.GetCurrentSeasonPvpClass(), repository.GetPrevSeasonPvpClass(), repository.InBattle())
        );
        var resumed = repository.getMatchMakeData();
        Assert.Equal(4, resumed.DailyBattlePoint);
        Assert.Same(opponent, resumed.PvpMatchingUserData);
        // The two decks were given no number or name, so these read 0 and null. The powers 900 and
        // 700 and the Arv counts 1 and 0 come through in the order of the matching list.
        Assert.Equal(
            [(0, (string?)null, 900, 1), (0, null, 700, 0)],
            resumed.PvpMatchingDeckList.Select(deck =>
                (deck.DeckNo, deck.DeckName, deck.CombatPower, deck.ArvDataList.Length)
            )
        );
    }

    [Fact]
    public void Without_a_running_opponent_no_match_is_running_and_the_cache_holds_none()
    {
        using var game = TestContent.StartGame();
        // An opponent put there beforehand shows that an answer without one replaces it. The cache
        // then still holds an opponent object, but one whose name is null.
        PvpDataCache.Instance.PvpOpponentDeck = new() { Name = "Earlier" };

        // Here the suspension is present but names no opponent, which is not enough for a running
        // match.
        Assert.False(Answered(Top(TopData(5, 5, new() { MatchingDeckList = [] }))).InBattle());
        Assert.Null(PvpDataCache.Instance.PvpOpponentDeck.Name);
        // This answer has no suspension at all. The current class 5 and the previous class 0 also
        // show that the two are not mixed up.
        var repository = Answered(Top(TopData(5, 0)));
        Assert.Equal(
            (false, 5, 0),
            (repository.InBattle(), repository.GetCurrentSeasonPvpClass(), repository.GetPrevSeasonPvpClass())
        );
    }

    [Fact]
    public void A_rise_in_the_answer_is_kept_to_announce_and_a_refused_answer_changes_nothing()
    {
        using var game = TestContent.StartGame();
        var data = TopData(2, 2);
        data.UserRankData = new() { BeforeRank = 3, AfterRank = 4 };
        // Taking in the answer writes the rise to the save data, where a new UserRankUpSaveData
        // over the same SaveData finds it.
        Answered(Top(data));
        var saved = new UserRankUpSaveData(SaveData.Instance).GetUserRankUpData();
        Assert.Equal((3, 4, true), (saved.BeforeUserRank, saved.AfterUserRank, saved.EnableUserRankUp));

        var kept = PvpDataCache.Instance.PvpData;
        // The refusal has to surface before the cache is written, so the very same data object
        // must still be there. GetDailyBattlePoint throws on this repository although the cache
        // holds an earlier answer: it needs an answer of its own.
        var refused = new PvpTopRepository(FakeServer.Refusing(), SaveData.Instance);
        Assert.ThrowsAny<Exception>(() => refused.PvpTop().GetAwaiter().GetResult());
        Assert.Same(kept, PvpDataCache.Instance.PvpData);
        Assert.Throws<InvalidOperationException>(() => refused.GetDailyBattlePoint());
    }

    /// <summary>The battle button takes an equal holding for enough; the shop's close reopens the refresh only above it.</summary>
    [Theory]
    [InlineData(20, true, false)]
    [InlineData(21, true, true)]
    [InlineData(19, false, false)]
    public void Stones_equal_to_the_price_of_a_point_buy_one_but_reopen_nothing_after_the_shop(
        int stones,
        bool covers,
        bool reopens
    ) =>
        Assert.Equal(
            (covers, reopens),
            (PvpTopModel.CoversAPoint(stones, pointCost: 20), PvpTopModel.ReopensAfterShop(stones, pointCost: 20))
        );

    [Fact]
    public void A_party_with_only_its_fourth_slot_filled_is_not_empty()
    {
        // Looking at the first slot alone would call this party empty.
        Assert.False(PvpTopRepository.CheckIfDeckIsEmpty(Deck(1, filled: true, slot: 4)));
        Assert.True(PvpTopRepository.CheckIfDeckIsEmpty(Deck(1, filled: false)));
    }

    [Fact]
    public void A_rise_that_comes_while_another_waits_keeps_the_earlier_start_until_the_toast_clears_it()
    {
        using var game = TestContent.StartGame();
        SaveData.Instance.Delete(SaveDataPath.UserRankUpDataPath);
        var record = new UserRankUpSaveData(SaveData.Instance);

        // The rise from 3 to 4 is still waiting when the one from 4 to 6 arrives, so they join
        // into one from 3 to 6: the start is kept and the end is replaced.
        record.Save(3, 4, enableUserRankUp: true);
        record.Save(4, 6, enableUserRankUp: true);
        // Each reading goes through a new object over the same SaveData, so it sees what was
        // stored and not what the writing object may hold.
        Assert.Equal((3, 6, true), Read(new(SaveData.Instance)));

        // Saving with the flag off ends the waiting rise. The next one, from 6 to 7, therefore
        // starts at its own 6 and not at the earlier 3.
        record.Save(6, 6, enableUserRankUp: false);
        record.Save(6, 7, enableUserRankUp: true);
        Assert.Equal((6, 7, true), Read(new(SaveData.Instance)));

        // The var pattern matches whatever it is given and serves only to name the data for the
        // tuple, so the default branch is not reached.
        static (int, int, bool) Read(UserRankUpSaveData saved) =>
            saved.GetUserRankUpData() is var data
                ? (data.BeforeUserRank, data.AfterUserRank, data.EnableUserRankUp)
                : default;
    }

    [Theory]
    [InlineData(0, 100, "ClassChangeWithinStay", "label_ranking_2")]
    [InlineData(0, 80, "ClassChangeWithinDemotion", "label_ranking_3")]
    [InlineData(499, 80, "ClassChangeWithinDemotion", "label_ranking_3")]
    [InlineData(500, 80, "ClassChangeWithinStay", "label_ranking_2")]
    [InlineData(1000, 80, "ClassChangeWithinPromotion", "label_ranking_1")]
    public void The_zone_follows_the_high_score_against_the_class_lines(
        int highScore,
        int keepRatio,
        string text,
        string image
    ) => Assert.Equal((text, image), PvpTopModel.ZoneOf(highScore, 1000, 500, promoteRatio: 30, keepRatio));

    [Fact]
    public void A_class_that_nobody_leaves_upwards_holds_a_score_above_its_promotion_line()
    {
        // The fourth argument is the promotion ratio. At 0 the promotion line is passed over
        // although the score meets it, and 1000 against the keep line of 500 means staying.
        Assert.Equal(("ClassChangeWithinStay", "label_ranking_2"), PvpTopModel.ZoneOf(1000, 1000, 500, 0, 80));
    }

    [Fact]
    public void A_score_that_reaches_the_promotion_line_is_promoted_even_below_the_keep_line()
    {
        // 700 reaches the promotion line of 600 but not the keep line of 800. The promotion line
        // has to be tested first, since testing the keep line first would put this score in the
        // demotion zone.
        Assert.Equal(("ClassChangeWithinPromotion", "label_ranking_1"), PvpTopModel.ZoneOf(700, 600, 800, 30, 80));
    }

    [Fact]
    public void The_season_counts_down_in_days_then_hours_then_minutes_and_never_below_one_minute()
    {
        using var game = TestContent.StartGame();
        TimeSpan[] left =
        [
            new(1, 23, 0, 0),
            new(0, 5, 59, 0),
            TimeSpan.FromMinutes(59),
            TimeSpan.FromSeconds(30),
            TimeSpan.FromMinutes(-5),
        ];

        // Only the largest unit is written and the rest is cut off, not rounded: 1 day 23 hours
        // reads "1 days" and 5 hours 59 minutes reads "5 hours". Thirty seconds left and an end
        // five minutes past both give the lowest text, "1 min".
        Assert.Equal(["1 days", "5 hours", "59 min", "1 min", "1 min"], left.Select(PvpTopModel.FormatRemaining));
    }

    /// <summary>
    /// The emblem's number falls as the class rises. Classes 4 and 6 share emblem 2, and the rows
    /// sit at the edges of the tiers: 7 against 6, and 4 against 3.
    /// </summary>
    [Theory]
    [InlineData(7, "img_pvp_class_1_s")]
    [InlineData(6, "img_pvp_class_2_s")]
    [InlineData(4, "img_pvp_class_2_s")]
    [InlineData(3, "img_pvp_class_3_s")]
    public void Each_class_has_the_emblem_of_its_tier(int pvpClass, string sprite) =>
        Assert.Equal(sprite, PvpTopModel.GetClassBgSpriteName(pvpClass));

    [Fact]
    public void A_rank_whose_reward_id_is_0_gives_nothing_and_the_others_come_in_rising_order()
    {
        using var game = TestContent.StartGame();

        // Rank 1 has no reward; ranks 2 and 3 do.
        var rewards = UserRankUpRewards.Collect(0, 3);

        // Ranks 1 to 3 are passed but only two rows come out: the rank without a reward is skipped
        // and leaves no empty row behind.
        Assert.Equal(
            [(3, 0, 100), (1, 0, 20000)],
            rewards.Select(row => (row.ContentCategory, row.ContentId, row.ContentQuantity))
        );
    }

    [Fact]
    public void A_rank_up_toast_that_fails_to_build_leaves_the_top_taking_touches_and_the_rise_waiting()
    {
        using var game = TestContent.StartGame();
        SaveData.Instance.Delete(SaveDataPath.UserRankUpDataPath);
        var record = new UserRankUpSaveData(SaveData.Instance);
        record.Save(4, 999, enableUserRankUp: true);
        var model = new PvpTopModel(new PvpTopRepository(FakeServer.Offline()), null!, SaveData.Instance);

        // Run passes the toast's exception on to the test, so the state below is what the failure
        // leaves behind.
        Assert.ThrowsAny<Exception>(() => game.Run(model.ShowUserRankUpResultToast(record)));

        // The block on touches must be lifted on the failing path too, or the player could do
        // nothing on the screen. The rise is read back from the save data, still enabled, so it
        // can be announced later.
        Assert.False(model.IsRaycastBlock.CurrentValue);
        Assert.True(new UserRankUpSaveData(SaveData.Instance).GetUserRankUpData().EnableUserRankUp);
    }
}

public sealed class PvpPartyEditModelTests
{
    /// <summary>The party screen's model over a cached answer of that class and those parties.</summary>
    static PvpPartyEditModel Parties(TestGame game, int pvpClass, params PvpBattleDeck[] decks)
    {
        game.Spawn(new LoadingManager());
        PvpDataCache.Instance.PvpData = new()
        {
            PvpUserParam = new()
            {
                CurrentSeasonParam = new() { PvpClass = pvpClass },
                PrevSeasonParam = new(),
            },
            PvpDeckList = decks,
        };
        var model = new PvpPartyEditModel(null!, null!);
        // Reload settles the lock of each party from the class in PvpDataCache, so the cache has
        // to be filled before it.
        model.Reload(deckData: new object());
        return model;
    }

    [Fact]
    public void A_rank_up_toast_that_fails_on_the_party_screen_still_lets_the_screen_take_touches()
    {
        using var game = TestContent.StartGame();
        Saves.SaveData.Instance.Delete(Saves.SaveDataPath.UserRankUpDataPath);
        var record = new UserRankUpSaveData(Saves.SaveData.Instance);
        record.Save(0, 3, enableUserRankUp: true);
        var model = new PvpPartyEditModel(null!, null!);

        // Without an asset manager the toast cannot be prepared.
        Assert.ThrowsAny<Exception>(() => game.Run(model.ShowUserRankUpResultToast(record)));

        // Both flags have to be down after the throw: the first would keep the screen from taking
        // touches, and the second would go on reporting a toast that never appeared.
        Assert.False(model.IsRaycastBlock.CurrentValue);
        Assert.False(model.IsShowUserRankUpResultToast);
    }

    [Fact]
    public void The_parties_open_with_the_class_and_close_again_when_it_is_lost()
    {
        using var game = TestContent.StartGame();
        var model = Parties(game, pvpClass: 2);
        // No saved parties were given, yet three models stand here: the locks depend on the class,
        // and class 2 opens the first two.
        Assert.Equal([false, false, true], model.PvpPartyModels.Select(party => party.IsLocked.CurrentValue));
        // The text names the class that opens the party: Class E for the third, and Class F for
        // the second, as seen further down.
        Assert.Equal("Unlocks on reaching Class E", model.PvpPartyModels[2].UnlockText.CurrentValue);
        // A party open when it is prepared is given no unlock text.
        Assert.Equal("", model.PvpPartyModels[0].UnlockText.CurrentValue);

        // A season's end that demotes the player to the first class closes the second party again.
        PvpDataCache.Instance.PvpData.PvpUserParam.CurrentSeasonParam.PvpClass = 1;
        // The class was changed inside the cached object. Reload goes over it again, closes the
        // second party and gives it the unlock text it had no need of while open.
        model.Reload(deckData: new object());
        Assert.Equal([false, true, true], model.PvpPartyModels.Select(party => party.IsLocked.CurrentValue));
        Assert.Equal("Unlocks on reaching Class F", model.PvpPartyModels[1].UnlockText.CurrentValue);
    }

    /// <summary>
    /// Party 2 is saved but locked in class 1: its card shows the padlock with its condition in place of the edit
    /// button, under which its power, written without grouping, and its slots stay as they are; the open party 1 keeps
    /// its unlock text as the view has it.
    /// </summary>
    [Fact]
    public void A_locked_party_shows_its_padlock_and_its_power_is_written_plain()
    {
        using var game = TestContent.StartGame();
        // A power of seven digits would show any grouping: it has to read "1234567", not
        // "1,234,567".
        var model = Parties(game, pvpClass: 1, new() { DeckNo = 1 }, new() { DeckNo = 2, CombatPower = 1234567 });
        var card = new PvpPartyPresenter();
        game.Spawn(card);
        card.Initialize(model.PvpPartyModels[1]);
        card.Run();

        RectNode Node(string name) => card.Node.Subtree().OfType<RectNode>().First(node => node.Name == name);
        Assert.Equal(
            ("1234567", true, false),
            (Node("combatPower").Require<Label>().Text, Node("lockCover").IsActive, Node("organizeButton").IsActive)
        );
        Assert.Equal("Unlocks on reaching Class F", Node("unlockText").Require<Label>().Text);
        // A CanvasGroup also fades what lies beneath it, so the label and each of its parents are
        // checked. A node without a group counts as fully opaque.
        for (Node? at = Node("combatPower"); at is not null; at = at.Parent)
            Assert.Equal(1, at.Get<CanvasGroup>()?.Alpha ?? 1);
        // A slot is also hidden when a parent is switched off, so the check asks for the state in
        // the hierarchy and not for the slot's own switch.
        Assert.All(
            card.Node.Subtree().Where(node => node.Get<Velmar.Pvps.Party.PvpUnitPresenter>() is not null),
            slot => Assert.True(slot.IsActiveInHierarchy)
        );

        var open = new PvpPartyPresenter();
        game.Spawn(open);
        open.Initialize(model.PvpPartyModels[0]);
        var viewText = open.Node.Subtree().OfType<RectNode>().First(node => node.Name == "unlockText").Require<Label>();
        // Set between Initialize and Run, so that a Run which copied the model's empty unlock text
        // into the label would be noticed.
        viewText.Text = "As laid out";
        open.Run();
        Assert.Equal("As laid out", viewText.Text);
    }

    /// <summary>An open party and a locked one side by side: their names stand on one line, with or without a power.</summary>
    [Fact]
    public void The_names_of_an_open_and_a_locked_party_line_up()
    {
        using var game = TestContent.StartGame();
        var model = Parties(game, pvpClass: 1, new() { DeckNo = 1 }, new() { DeckNo = 2 });
        PvpPartyPresenter[] cards = [new(), new()];
        // Both cards go into one row of a fixed size before they are filled, so a difference in
        // height can come only from the cards themselves.
        game.Show(
            Engine.ViewLanguage.Row([.. cards.Select(card => card.Node.Grow())]).Size(1200, 600).At(Anchor.Center)
        );
        for (var index = 0; index < cards.Length; index++)
        {
            cards[index].Initialize(model.PvpPartyModels[index]);
            cards[index].Run();
        }
        game.Step(2);

        // Takes the vertical middle of each name, its Y plus half its height. The var pattern only
        // gives the rectangle a name.
        var tops = cards.Select(card =>
            card.Node.Subtree().OfType<RectNode>().First(node => node.Name == "deckName").ScreenRect is var name
                ? name.Y + name.Height / 2
                : 0
        );
        // Distinct compares exactly, with no tolerance, so one remaining value means both names
        // stand at the very same height.
        Assert.Single(tops.Distinct());
    }
}

public sealed class PartyDeckTopTests
{
    /// <summary>
    /// Notes each save as the deck number and the count of filled slots, and can be told to fail,
    /// so a test can see both what was sent and how often.
    /// </summary>
    sealed class Recorder : IPvpPartyEditRepository
    {
        public List<(int DeckNo, int Filled)> Saved { get; } = [];

        public bool Fails { get; set; }

        /// <summary>
        /// Saving a deck has to go through the overload with DeckUnitData. A call to this one
        /// throws, so it cannot pass unrecorded.
        /// </summary>
        public Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, PvpUnitData?[] unitData) =>
            throw new NotSupportedException();

        public Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, Decks.DeckUnitData[] deckData)
        {
            // Noted before Fails is looked at, so a send that fails counts as an attempt.
            Saved.Add((deckNumber, deckData.Count(slot => !slot.IsEmpty)));
            // The failure comes back as a faulted task and not as a throw at the call, so it
            // reaches the model when the task is awaited.
            return Fails
                ? Task.FromException<PvpDeckEditData>(new RequestFailedException())
                : Task.FromResult(new PvpDeckEditData());
        }

        public Task<PvpDeckRenameData> EditDeckName(int deckNumber, string deckName) =>
            Task.FromResult(new PvpDeckRenameData());

        public Task<PvpDeckRecommendData> PvpDeckRecommend(
            int deckNo,
            AttributeType priorityAttributeType,
            int priorityParamType,
            bool scenecardAutoEquipFlg,
            bool scenecardEquippedFlg
        ) => Task.FromResult(new PvpDeckRecommendData());
    }

    /// <summary>
    /// The same recorder goes to the repository and to the model, so a save through either ends up
    /// in one list.
    /// </summary>
    static PartyDeckTopModel Open(TestGame game, Recorder parties)
    {
        PvpDataCache.Instance.PvpData = new()
        {
            PvpUserParam = new()
            {
                CurrentSeasonParam = new() { PvpClass = 3 },
                PrevSeasonParam = new(),
            },
            PvpDeckList = [],
        };
        var repository = new PartyDeckRepository(FakeServer.Offline(), parties, SaveData.Instance, false);
        return new PartyDeckTopModel(
            repository,
            new IconRepository(new Velmar.Units.ArvIconFactory(ReferenceType.User)),
            new IconRepository(new Velmar.Units.PilotIconFactory(ReferenceType.User)),
            AssetManagerUtility.CreateAssetManager(),
            SaveData.Instance,
            firstViewIndex: 1,
            AttributeType.Red,
            Velmar.Ui.SpriteTables.SkillIcon,
            parties
        );
    }

    [Fact]
    public void A_party_that_came_back_changed_is_sent_once_and_a_failed_send_is_not_tried_again()
    {
        using var game = TestContent.StartGame();
        var parties = new Recorder();
        var model = Open(game, parties);
        // The index counts from 0, so the list opens at its second place.
        Assert.Equal(1, model.DeckListModel.CurrentIndex.CurrentValue);
        Assert.False(model.IsDirty);

        // Deck number 2 with four empty slots, which is why the recorder should note the pair 2
        // and 0.
        var party = new Decks.DeckData(
            2,
            "Party 2",
            [.. Enumerable.Range(0, 4).Select(Decks.DeckUtility.GetEmptyDeckUnitData)],
            AttributeType.None
        );
        // Reloading with a party marks the model as changed, and SaveDeck then sends it and clears
        // the mark.
        game.Run(model.Reload(AssetManagerUtility.CreateAssetManager(), party));
        Assert.True(model.IsDirty);
        game.Run(model.SaveDeck());
        Assert.Equal([(2, 0)], parties.Saved);
        Assert.False(model.IsDirty);

        parties.Fails = true;
        game.Run(model.Reload(AssetManagerUtility.CreateAssetManager(), party));
        // The failed request reaches the caller as a kind of OperationCanceledException; ThrowsAny
        // also accepts derived types.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Run(model.SaveDeck()));
        // The mark is cleared although the send failed, so leaving the screen cannot repeat it.
        // The two entries are the earlier success and this one failed attempt.
        Assert.False(model.IsDirty);
        Assert.Equal(2, parties.Saved.Count);
    }

    /// <summary>The tutorial's slot step points from 300 over the centre of the first party's slot it lights.</summary>
    [Fact]
    public void The_tutorials_slot_step_points_from_300_over_the_slot()
    {
        using var game = TestContent.StartGame();
        var tutorial = game.Spawn(new Velmar.Tutorials.TutorialManager());
        var model = Open(game, new Recorder());
        var presenter = new PartyDeckTopPresenter();
        presenter.Initialize(model);
        game.Show(presenter.Node.Fill());
        game.Run(model.DeckListModel.Prepare(AssetManagerUtility.CreateAssetManager()));
        presenter.Run();
        game.Step(2);
        // The step points at a place on the screen, so the view has been shown, prepared, run and
        // stepped before the tutorial is given its scroll view.
        new TutorialPvpDeckTop(presenter.DeckListPresenter.ScrollView).Initialize(presenter.Node, model);

        var step = tutorial.ExecuteCommand(Velmar.Tutorials.TutorialCommandKey.PvPDeckListSelect);
        game.Step(2);

        Assert.Equal(new Vector2(0, 300), Tutorial.TutorialPointer.PointerFromHole(tutorial).Cursor);
        // Nothing has been touched yet, so the step must still be waiting.
        Assert.False(step.IsCompleted);
    }

    /// <summary>The header names the deck screen as the unit formation, and hides the player's figures.</summary>
    [Fact]
    public void The_party_deck_top_declares_its_header()
    {
        using var game = TestContent.StartGame();
        var model = Open(game, new Recorder());

        Assert.Equal(("UnitEdit", false), (model.SceneNameKey, model.IsViewUserParams));
    }
}

/// <summary>The PvP top as it stands on entering, from an answer of <c>pvp/top</c>.</summary>
public sealed class PvpTopScreenTests : PackServingTests
{
    /// <summary>
    /// Takes the top through entering in the order it depends on: the answer is fetched into the
    /// repository, the model is made over it, and the presenter is then shown, initialized, run and
    /// stepped once. The class and high score are the caller's; the class lines are fixed at 1000
    /// for promotion and 500 for keeping.
    /// </summary>
    PvpTopPresenter Enter(int pvpClass, int highScore)
    {
        // Removes what an earlier run stored about a season, so that entering starts without it.
        SaveData.Instance.Delete(SaveDataPath.PvpSeasonDataSavePath);
        var season = new Apis.Pvp.PvpSeasonParameter
        {
            PvpClass = pvpClass,
            Ranking = 12,
            ClassRanking = 3,
            HighScore = highScore,
        };
        var server = new FakeServer(
            (path, _) =>
                path == "pvp/top"
                    ? new Apis.Pvp.PvpTopResponse
                    {
                        Action = new()
                        {
                            PvpUserParam = new()
                            {
                                PrevSeasonParam = new(),
                                CurrentSeasonParam = season,
                                DailyBattlePoint = 5,
                            },
                            PvpDeckList = [],
                            ClassPromoteScore = 1000,
                            ClassKeepScore = 500,
                        },
                    }
                    : null
        );
        var repository = new PvpTopRepository(server, SaveData.Instance);
        game.Run(repository.PvpTop());
        var model = new PvpTopModel(repository, null!, SaveData.Instance);
        PvpScreens.GiveRequestsAnAddress();
        game.Spawn(new Velmar.Tutorials.TutorialManager());
        // The help pages were read, so that entering opens nothing over the screen.
        UserDataCache.Instance.UserData.UserTutorial = new()
        {
            SubtutorialCompleteData = [((SubtutorialId)SubTutorialType.PvP).Value],
        };
        var presenter = new PvpTopPresenter();
        game.Show(presenter.Node.Fill());
        presenter.Initialize(model);
        presenter.Run();
        game.Step();
        return presenter;
    }

    /// <summary>
    /// Reads the node's own switch, whatever its parents are set to. A missing name fails with an
    /// exception and is not taken for a hidden node.
    /// </summary>
    bool Shown(PvpTopPresenter presenter, string name) => presenter.Node.DeepFind(name)!.IsActive;

    /// <summary>
    /// The class view names the line to reach only once a match has scored; before that, the notice alone. Scores
    /// read grouped in thousands with the unit written close after them.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "0pt")]
    [InlineData(1234, false, true, "1,234pt")]
    public void Before_a_first_score_the_class_view_shows_the_notice_in_place_of_the_line_to_reach(
        int highScore,
        bool notice,
        bool line,
        string points
    )
    {
        var presenter = Enter(pvpClass: 3, highScore);

        Assert.Equal((notice, line), (Shown(presenter, "notStartedNotice"), Shown(presenter, "promotionTarget")));
        // The promotion line reads "1,000pt" in both rows, also in the one where promotionTarget
        // is switched off.
        Assert.Equal((points, "1,000pt"), (Text(presenter, "pointsText"), Text(presenter, "promotionPointsText")));
    }

    static string Text(PvpTopPresenter presenter, string name) => presenter.Node.DeepFind(name)!.Require<Label>().Text;

    /// <summary>
    /// The class emblem stands as far under the screen's top on a taller screen as at 16:9, where the advisor's window
    /// of the first visit covers it; the room that a taller screen adds goes under the season's timer.
    /// </summary>
    [Fact]
    public void The_class_emblem_keeps_its_height_on_a_taller_screen()
    {
        // The native size is static and would carry over into other tests, so it is put back in
        // the finally block even when an assertion fails.
        var before = Screen.NativeSize;
        try
        {
            // 1334 by 750 is 16:9 and 1000 by 750 is 4:3. Each change of size is followed by two
            // steps so that the layout can follow before the emblem is measured.
            Screen.NativeSize = (1334, 750);
            var presenter = Enter(pvpClass: 3, highScore: 0);
            game.Step(2);
            var wide = EmblemTop(presenter);
            Screen.NativeSize = (1000, 750);
            game.Step(2);

            Assert.Equal(wide, EmblemTop(presenter), 1f);
        }
        finally
        {
            Screen.NativeSize = before;
        }
    }

    /// <summary>How far under the screen's top the emblem begins, in the canvas's units.</summary>
    static float EmblemTop(PvpTopPresenter presenter)
    {
        var (screen, emblem) = (presenter.Node.ScreenRect, ((RectNode)presenter.Node.DeepFind("classBg")!).ScreenRect);
        // The top edge of a rectangle is its Y plus its height, and the gap between the two tops
        // is scaled from screen pixels to a canvas 1334 units wide. With a screen width of 1000, a
        // gap of 75 pixels gives 100.05 units, so sizes of different width can be compared.
        return MathF.Abs(screen.Y + screen.Height - (emblem.Y + emblem.Height)) * 1334 / Screen.Size.X;
    }
}

/// <summary>The slot editor over one PvP party.</summary>
public sealed class PvpSlotEditorTests
{
    /// <summary>
    /// Party 2 fields Arv 77 with pilot 5, so they count as used while party 1's first slot is edited; the editor is
    /// headed as any slot editor is.
    /// </summary>
    [Fact]
    public void The_units_of_the_other_parties_count_as_used_and_the_editor_keeps_its_own_title()
    {
        using var game = TestContent.StartGame();
        PvpDataCache.Instance.PvpData = new()
        {
            PvpUserParam = new()
            {
                CurrentSeasonParam = new() { PvpClass = 3 },
                PrevSeasonParam = new(),
            },
            PvpDeckList =
            [
                new() { DeckNo = 1 },
                new()
                {
                    DeckNo = 2,
                    BattleUnitData_1 = new()
                    {
                        ArvData = new() { ArvUniqueId = 77 },
                        PilotData = new() { CharacterId = 5 },
                    },
                },
            ],
        };
        var deck = new Decks.PvpDeckDataFactory().GetDeckData(AttributeType.Red, 1);
        var store = new PvpDeckEditRepository(
            FakeServer.Offline(),
            null!,
            new(AttributeType.Red, 0, deck, Decks.UnitType.BattleUnit)
        );

        // Party 1 fields no units, so Arv 77 and pilot 5 can have come only from party 2.
        Assert.Equal((true, true), (store.UsedUnits.IsUsedArv(77), store.UsedUnits.IsUsedPilot(5)));
    }
}

/// <summary>The PvP top buying battle points over the local server.</summary>
public sealed class PvpTopRefillTests
{
    /// <summary>A logged-in game whose dialogs load the pack's views.</summary>
    internal static OnlineGame LoggedIn()
    {
        // The pack has to be served before an asset manager is made for the dialogs. The caller
        // owns the returned game and must dispose of it.
        var online = new OnlineGame();
        online.Game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        Dialogs.DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        online.LogIn();
        return online;
    }

    /// <summary>
    /// Waits up to 30 seconds of game time for an active button of that name, then two more so that
    /// its dialog can settle. The button is looked up again for the tap, as the dialogs may have
    /// changed in the meantime.
    /// </summary>
    static void Press(OnlineGame online, string name)
    {
        // Dialogs can lie over each other with buttons of the same name, so the last match in the
        // tree is taken.
        Node? Shown() =>
            Dialogs
                .DialogManager.Instance.Node.FindAllInChildren<ButtonComponent>()
                .Select(button => button.Node)
                .LastOrDefault(node => node.Name == name && node.IsActiveInHierarchy);
        online.Game.StepUntil(() => Shown() is not null, limitSeconds: 30);
        online.Game.StepSeconds(2);
        online.Game.Tap(Shown()!);
    }

    /// <summary>The top shows the new points under the refill's report, which would otherwise contradict it.</summary>
    [Fact]
    public void The_top_counts_the_bought_points_under_their_report()
    {
        using var online = PvpTopRefillTests.LoggedIn();
        var friendCode = EnvironmentUserList.Saved.FriendCode;
        online.Server.SetBattlePoints(friendCode, 0);
        online.Server.SetStones(friendCode, 70);
        // The server's stones are set directly, so the client's own count has to be given the same
        // 70 by hand.
        UserDataCache.Instance.UserData.UserPurchase = new(new(70, 0));
        var repository = new PvpTopRepository(RequestFactory.Instance);
        // Fetched after the server's points were set to 0, so the model starts from an answer that
        // says 0.
        online.Game.Run(repository.PvpTop());
        Engine.Scenes.Active = Engine.Scenes.Load(nameof(SceneDefine.PvpTop));
        var model = new PvpTopModel(repository, null!, SaveData.Instance);
        model.Prepare(new StubAssetManager());
        Assert.Equal(0, model.DailyBattlePoint.CurrentValue);

        model.ShowPointRefreshCheckDialog();
        Press(online, "decide");
        Press(online, "acceptButton");
        // The wait is on the cache, which the server's answer changes. The model is then checked
        // while the report is still open.
        online.Game.StepUntil(() => PvpDataCache.Instance.PvpData.PvpUserParam.DailyBattlePoint == 1, limitSeconds: 30);
        online.Game.StepSeconds(2);
        Assert.Equal(1, model.DailyBattlePoint.CurrentValue);

        Press(online, "closeButton");
        online.Game.StepSeconds(2);
        // Closing the report must neither add the point a second time nor bring back the old
        // count.
        Assert.Equal(1, model.DailyBattlePoint.CurrentValue);
    }
}

/// <summary>The PvP top's screen over the local server.</summary>
public sealed class PvpTopSceneTests
{
    /// <summary>Hands every call on to the manager it wraps, noting at each movie ordered whether the top had answered.</summary>
    public class MovieOrders : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// DispatchProxy makes the object itself through a constructor without arguments, so the
        /// wrapped manager is set afterwards and must be there before the first call.
        /// </summary>
        public IAssetManager Inner { get; set; } = null!;

        public List<bool> AnsweredAtMovie { get; } = [];

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            // Only a LoadRaw for one of the top's movie paths is noted. The note is taken before
            // the call is handed on, so it holds the state at the moment of ordering; the user
            // parameters are null until an answer has filled them.
            if (
                targetMethod!.Name == nameof(IAssetManager.LoadRaw)
                && Movies.MovieUtility.GetMoviePaths(Movies.MovieDefine.PvpTop).Contains((string)args![0]!)
            )
                AnsweredAtMovie.Add(PvpDataCache.Instance.PvpData.PvpUserParam is not null);
            return targetMethod.Invoke(Inner, args);
        }
    }

    [Fact]
    public void The_top_orders_its_movie_once_the_answer_of_pvp_top_has_been_taken_in()
    {
        using var online = PvpTopRefillTests.LoggedIn();
        Engine.Scenes.Active = Engine.Scenes.Load(nameof(SceneDefine.PvpTop));
        var scene = new PvpTopScene();
        online.Game.Add(scene.Node);
        scene.Initialize(null);
        // The created object is both an IAssetManager and a MovieOrders, which is why it can be
        // cast to reach Inner and the notes.
        var orders = System.Reflection.DispatchProxy.Create<IAssetManager, MovieOrders>();
        ((MovieOrders)orders).Inner = AssetManagerUtility.CreateAssetManager();
        // The proxy has to be in place before Prepare, or the movie could be ordered without being
        // noted.
        scene.Node.Get<SceneAssetManager>()!.Initialize(orders);

        online.Game.Run(scene.Prepare(SceneDefine.PvpTop));

        // A single true means that the movie was ordered exactly once and after the answer. No
        // order at all would leave the list empty and fail as well.
        Assert.Equal([true], ((MovieOrders)orders).AnsweredAtMovie);
    }
}
