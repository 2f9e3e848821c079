/*
 * Covers the PvP dialogs: buying battle points, the ranking, the rewards, party editing and the
 * details of one battle. The tests in PvpDialogTests start a game and then work mainly on the
 * models and repositories, reading their current values. The classes built on Ui.OverlayTest
 * prepare a model, open its presenter, let the screen settle and read the labels that are shown.
 * The refill tests share state through the PvpDataCache and UserDataCache singletons, which must
 * be filled before the model is prepared. Sample prices, classes and rewards come from the test
 * world's records.
 */
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Pvps.Party;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpDialogTests
{
    /// <summary>The sample world's price is 20 stones a point, at most 5 a purchase.</summary>
    static PvpPointRefreshCheckDialogModel Refill(TestGame game, int stones, int limitToday)
    {
        // The model is handed neither the stones nor the day's limit, so both go into the caches
        // before it is built and prepared. Calling this again in the same test overwrites them for
        // the next model.
        PvpDataCache.Instance.PvpData.PvpUserParam = new()
        {
            DailyBattlePoint = 0,
            DailyCureBattlePointLimit = limitToday,
        };
        UserDataCache.Instance.UserData.UserPurchase = new(new(stones, 0));
        // The repository is null because these tests stop short of making the purchase.
        var model = new PvpPointRefreshCheckDialogModel(null!);
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));
        return model;
    }

    [Fact]
    public void The_most_that_can_be_bought_is_the_least_of_the_stones_the_limit_and_the_day()
    {
        using var game = TestContent.StartGame();
        var model = Refill(game, stones: 70, limitToday: 10);

        // 70 stones at 20 each pay for 3 points, which is less than the 5 of one purchase and the
        // 10 left today, so the stones decide.
        model.OnClickMaxButton();

        Assert.Equal(3, model.RecoveryValue.CurrentValue);
        Assert.False(model.EnablePlusButton.CurrentValue);
        Assert.True(model.EnableMinusButton.CurrentValue);
        // Three points cost 60 of the 70 stones and leave 10, and the day's 10 refills drop to 7.
        Assert.Equal(
            (60, 10, 7),
            (
                model.ConsumeStoneCount.CurrentValue,
                model.RareMetalAfter.CurrentValue,
                model.AfterRemainRefreshCount.CurrentValue
            )
        );
        Assert.Equal(3, model.PointsAfter.CurrentValue);

        // One step down from the maximum makes the third point affordable again, so plus must come
        // back on.
        model.Decrease();
        Assert.Equal((2, true), (model.RecoveryValue.CurrentValue, model.EnablePlusButton.CurrentValue));

        // 1000 stones would pay for 50 points and one purchase allows 5, so here the day's
        // remaining 2 decides.
        var fewerToday = Refill(game, stones: 1000, limitToday: 2);
        fewerToday.OnClickMaxButton();
        Assert.Equal(2, fewerToday.RecoveryValue.CurrentValue);
    }

    [Fact]
    public void Short_of_one_point_the_count_stays_at_one_and_decide_leads_to_the_shop()
    {
        using var game = TestContent.StartGame();
        var model = Refill(game, stones: 19, limitToday: 5);

        // 19 stones are one short of a single point. The count still does not fall to zero, and
        // the decide button stays enabled because it is the way to the shop; SufficientMetal is
        // what tells the two cases apart.
        Assert.Equal(1, model.RecoveryValue.CurrentValue);
        Assert.False(model.EnablePlusButton.CurrentValue);
        Assert.False(model.EnableMinusButton.CurrentValue);
        Assert.True(model.EnableRecoverButton.CurrentValue);
        Assert.False(model.SufficientMetal.CurrentValue);
        // The remainder stops at zero instead of showing 19 − 20 = −1.
        Assert.Equal(0, model.RareMetalAfter.CurrentValue);

        // Exactly the price of one point counts as enough.
        var exact = Refill(game, stones: 20, limitToday: 5);
        Assert.True(exact.SufficientMetal.CurrentValue);

        // A spent daily limit does turn the decide button off, unlike a lack of stones, since
        // buying more stones would not help today.
        var none = Refill(game, stones: 500, limitToday: 0);
        Assert.False(none.EnableRecoverButton.CurrentValue);
        Assert.False(none.EnablePlusButton.CurrentValue);
    }

    /// <summary>
    /// Wraps another factory and counts the requests made through it; the inner factory still
    /// creates them, so they reach the fake server as usual.
    /// </summary>
    sealed class Counting(IRequestFactory factory) : IRequestFactory
    {
        public int Created { get; private set; }

        public IRequest Create()
        {
            Created++;
            return factory.Create();
        }
    }

    [Fact]
    public void The_purchase_repository_makes_its_request_at_once_and_writes_the_answer_into_the_cached_points()
    {
        using var game = TestContent.StartGame();
        // The starting values 0 and 5 both differ from the answer's 3 and 2, so a value left
        // unwritten would show.
        PvpDataCache.Instance.PvpData.PvpUserParam = new() { DailyBattlePoint = 0, DailyCureBattlePointLimit = 5 };
        var server = new FakeServer(
            (_, _) => new PvpBattlePointCureResponse { Action = new(dailyBattlePoint: 3, dailyCureBattlePointLimit: 2) }
        );
        var factory = new Counting(server);

        var repository = new PvpPointRefreshCheckDialogRepository(AssetManagerUtility.CreateAssetManager(), factory);
        // The count is already one before the purchase is asked for, and the last assertion finds
        // it still one: the constructor makes the request and the call reuses it.
        Assert.Equal(1, factory.Created);
        game.Run(repository.PvpBattlePointCureData(3));

        Assert.Equal(["pvp/battle_point_cure {\"add_quantity\":3}"], server.Lines);
        var user = PvpDataCache.Instance.PvpData.PvpUserParam;
        Assert.Equal((3, 2, 1), (user.DailyBattlePoint, user.DailyCureBattlePointLimit, factory.Created));
    }

    /// <summary>
    /// A ranking repository that makes up its answers: rowsOf gives the number of rows for a class
    /// and page, and Asked keeps the order of the calls so a test can check which pages were
    /// fetched.
    /// </summary>
    internal sealed class Pages(Func<int, int, int> rowsOf) : IPvpRankingDialogRepository
    {
        public List<(int Class, int Page)> Asked { get; } = [];

        public IAssetManager loader { get; } = AssetManagerUtility.CreateAssetManager();

        public Task<PvpRankingData> PvpRankingData(int seasonId, int pvpClass, int rankingRange, int targetPageNo)
        {
            Asked.Add((pvpClass, targetPageNo));
            return Task.FromResult(Page(rowsOf(pvpClass, targetPageNo)));
        }

        public Task<PvpRankingData> PvpRankingData() => PvpRankingData(0, 0, 0, 0);

        /// <summary>
        /// Builds rows placed 1 to the given count, each in class 3. Zero rows give an empty list,
        /// not null, which is how a test stands for a page past the end.
        /// </summary>
        public static PvpRankingData Page(int rows) =>
            new()
            {
                RankingUserList =
                [
                    .. Enumerable
                        .Range(1, rows)
                        .Select(place => new PvpRankingUserData
                        {
                            PvpRank = place,
                            PvpClass = 3,
                            UserProfileData = new()
                            {
                                UserName = $"Drill {place}",
                                UserRank = 1,
                                TitleId = 1,
                            },
                        }),
                ],
            };
    }

    /// <summary>
    /// A page shows 25 rows, so a 26th row is the sign that another page follows. These two cases
    /// sit on either side of that border.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void The_pager_shows_only_when_the_first_page_holds_more_than_a_page(int rows, bool shown)
    {
        using var game = TestContent.StartGame();
        PvpScreens.GiveRequestsAnAddress();
        var model = new PvpRankingDialogModel(new Pages((_, _) => 0), Pages.Page(rows), 1, 4, 2, 3);

        Assert.Equal(shown, model.IsPaginationActive.CurrentValue);
        // Next is enabled in both cases, so with 25 rows it is the hidden pager alone that keeps
        // the player from going on.
        Assert.True(model.IsNextEnabled.CurrentValue);
    }

    [Fact]
    public void Next_goes_on_while_a_page_has_rows_and_the_class_tab_asks_for_the_class_from_its_first_page()
    {
        using var game = TestContent.StartGame();
        PvpScreens.GiveRequestsAnAddress();
        // Pages one and two are overfull and page three is empty, which lets the test walk past
        // the end.
        var pages = new Pages((pvpClass, page) => page <= 2 ? 26 : 0);
        var model = new PvpRankingDialogModel(
            pages,
            Pages.Page(26),
            1,
            currentPlayerRanking: 0,
            2,
            currentSeasonClass: 3
        );
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));
        Assert.Equal(0, model.PlayerRank.CurrentValue);

        game.Run(model.OnChangePage(PvpRankingDialogModel.PageNavigation.next, 2));
        Assert.Equal(
            (true, true, false),
            (model.IsNextEnabled.CurrentValue, model.IsPreviousEnabled.CurrentValue, model.IsEmpty.CurrentValue)
        );
        // On the empty third page next goes off but previous stays on, so the player can still go
        // back, and the cards of page two must be cleared.
        game.Run(model.OnChangePage(PvpRankingDialogModel.PageNavigation.next, 3));
        Assert.Equal(
            (false, true, true),
            (model.IsNextEnabled.CurrentValue, model.IsPreviousEnabled.CurrentValue, model.IsEmpty.CurrentValue)
        );
        Assert.Empty(model.RankCardModels.CurrentValue);

        // Changing tab returns to page one and swaps the player's place from the overall 0 to the
        // 2 given for the class.
        game.Run(model.OnChangeTab(PvpRankingDialogModel.TabType.Class));
        Assert.Equal(
            (1, false, 2),
            (model.CurrentPage.CurrentValue, model.IsPreviousEnabled.CurrentValue, model.PlayerRank.CurrentValue)
        );
        game.Run(model.OnChangeTab(PvpRankingDialogModel.TabType.Class));

        // The overall ranking is asked for as class 0 and the class tab as the season's class 3.
        // Prepare added no call, since the first page was handed in, and neither did the second
        // press of the tab already chosen.
        Assert.Equal([(0, 2), (0, 3), (3, 1)], pages.Asked);
        Assert.Equal(26, model.RankCardModels.CurrentValue.Length);
    }

    /// <summary>A card's title comes from the titles' repository, shown unlocked, and takes a tap as any title does.</summary>
    [Fact]
    public void A_cards_title_is_the_repositorys_unlocked_and_tappable_one()
    {
        using var game = TestContent.StartGame();
        PvpScreens.GiveRequestsAnAddress();
        var card = new Velmar.Dialogs.PvpRankingCardModel(Pages.Page(1).RankingUserList![0]);
        var taps = new List<IconDataBase>();
        card.TitleIconModel.CurrentValue.OnClick.Subscribe(taps.Add);

        card.TitleIconModel.CurrentValue.Click();

        Assert.False(card.TitleIconModel.CurrentValue.IsLock);
        Assert.Single(taps);
    }

    /// <summary>
    /// Equal ends give a single place, and a minimum of 0 marks an open band that starts at the
    /// maximum, so (0, 1001) reads "1001st ~". The last case is there because 11, 12 and 13 take
    /// "th" although they end in 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1st")]
    [InlineData(2, 10, "2nd ~ 10th")]
    [InlineData(0, 1001, "1001st ~")]
    [InlineData(11, 13, "11th ~ 13th")]
    public void A_band_of_places_is_named_by_its_ends(int min, int max, string label)
    {
        using var game = TestContent.StartGame();

        Assert.Equal(label, PvpRewardClassGroupModel.GetRankLabel(min, max));
    }

    [Fact]
    public void The_reward_lists_go_from_the_top_class_down_with_the_win_rewards_after_a_plus()
    {
        using var game = TestContent.StartGame();
        var model = new PvpRewardDialogModel(seasonRanking: 12);
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));

        var classes = model.ClassContentModels.CurrentValue;
        Assert.Equal(0, classes[0].TabNumber);
        // Row 0 is a head row with tab number 0, so the classes themselves start at index 1.
        Assert.Equal(
            ["Class A", "Class B", "Class C", "Class D", "Class E", "Class F", "Class G"],
            classes.Skip(1).Select(row => row.ClassLabel)
        );
        Assert.Contains(classes[1].RewardIconModels.CurrentValue, cell => cell.IsFirstTimeReward.CurrentValue);
        Assert.DoesNotContain(classes[^1].RewardIconModels.CurrentValue, cell => cell.IsFirstTimeReward.CurrentValue);

        var top = model.BattleContentModels.CurrentValue[1].RewardIconModels.CurrentValue;
        // The first cell that is not a PvP reward is the plus sign, and it divides the row into
        // ordinary rewards before it and win rewards after it.
        var plus = Array.FindIndex(top, cell => !cell.IsPvpReward.CurrentValue);
        // This rules out −1, when no plus is found, as well as a plus with nothing before it; the
        // slices below need a real index.
        Assert.True(plus > 0);
        Assert.All(top[(plus + 1)..], cell => Assert.True(cell.IsTimeOfWinningReward.CurrentValue));
        Assert.All(top[..plus], cell => Assert.False(cell.IsTimeOfWinningReward.CurrentValue));

        Assert.Equal(12, model.RankingContentModels.CurrentValue[0].SeasonRanking.CurrentValue);
        Assert.Equal("1st", model.RankingContentModels.CurrentValue[1].ClassLabel);

        var win = top[^1];
        win.Prepare(AssetManagerUtility.CreateAssetManager(), false, true, 1000, 3000);
        Assert.Equal("1000 ~ 3000", win.RangeText);
    }

    /// <summary>The head of the ranking tab writes the season's place as it is given, none and below none included.</summary>
    [Theory]
    [InlineData(12, "12")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void The_ranking_tab_s_head_shows_the_season_place_in_plain_decimal(int seasonRanking, string shown)
    {
        using var game = TestContent.StartGame();
        var model = new PvpRewardDialogModel(seasonRanking);
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));
        var view = game.Spawn(new PvpRewardClassGroupPresenter());

        // Row 0 of the ranking tab is the head that carries the season's place; the bands of
        // places follow from row 1.
        view.UpdateContent(model.RankingContentModels.CurrentValue[0]);

        var place = Velmar.Extensions.TransformExtensions.DeepFind(view.Node, "rankValue")!.Require<Label>();
        Assert.Equal(shown, place.Text);
    }

    /// <summary>A reward row's cells fill its grid whole, however many there are, and the grid does not scroll.</summary>
    [Fact]
    public void A_reward_rows_cells_fill_its_grid_which_does_not_scroll()
    {
        using var game = TestContent.StartGame();
        var model = new PvpRewardDialogModel(seasonRanking: 12);
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));
        var row = model.BattleContentModels.CurrentValue[1];
        var view = game.Spawn(new PvpRewardClassGroupPresenter());

        view.UpdateContent(row);

        var grid = Velmar
            .Extensions.TransformExtensions.DeepFind(view.Node, "rewardIconScrollView")!
            .Require<Velmar.Scroll.ScrollView>();
        // The count takes in the plus sign between the two kinds of reward, because that is a cell
        // of the row too.
        Assert.Equal(row.RewardIconModels.CurrentValue.Length, grid.DataCount);
        Assert.Equal((false, false), (grid.Enabled, grid.Scroller.Enabled));
    }

    [Fact]
    public void A_party_goes_to_the_server_slot_by_slot_behind_a_null_with_empty_slots_as_zeros()
    {
        using var game = TestContent.StartGame();
        // The first slot is only half filled: it has the Arv with unique id 7 but no pilot. The
        // second is wholly empty.
        DeckUnitData[] slots =
        [
            new(0, new(7, null), DeckUtility.GetEmptyDeckPilotData()),
            DeckUtility.GetEmptyDeckUnitData(1),
        ];

        var sent = PvpPartyEditRepository.ToUnitData(slots);

        // The leading null shifts the units by one, so slot 0 is sent at index 1. In the
        // half-filled slot only the missing pilot becomes 0 and the Arv's id is kept.
        Assert.Null(sent[0]);
        Assert.Equal([(7L, 0), (0L, 0)], sent[1..].Select(unit => (unit!.ArvUniqueId, unit.CharacterId)));
    }

    [Fact]
    public void A_locked_party_names_the_lowest_class_that_fields_that_many()
    {
        using var game = TestContent.StartGame();

        // The numbers are party counts: a second party needs Class F and a third needs Class E,
        // one class higher.
        Assert.Equal(
            ["Unlocks on reaching Class F", "Unlocks on reaching Class E"],
            new[] { 2, 3 }.Select(PvpPartyModel.UnlockTextOf)
        );
    }

    [Fact]
    public void A_locked_party_whose_class_has_no_name_text_names_the_key()
    {
        using var game = TestContent.StartGame();
        // These records make class 2 the lowest that fields two parties and give its name key an
        // empty text, so the lookup finds the class but no usable name.
        Database.DatabaseManager.Instance.Preload(
            Database.MasterFileWriter.Write([
                new Database.PvP.PvpClassMaster
                {
                    PvpClass = 1,
                    PvpClassNameKey = "PvpClassName_01",
                    DeckNum = 1,
                },
                new Database.PvP.PvpClassMaster
                {
                    PvpClass = 2,
                    PvpClassNameKey = "PvpClassName_02",
                    DeckNum = 2,
                },
                new Database.Texts.PvP.PvpClassNameTextMaster { Key = "PvpClassName_02", Value = "" },
            ]),
            Records.RecordCodec.Resolver
        );

        Assert.Equal("Unlocks on reaching Class PvpClassName_02", PvpPartyModel.UnlockTextOf(2));
        // The fallback to the key is not silent: exactly one error is logged, naming the text
        // table and the key.
        Assert.Equal(["Missing text: PvpClassNameText.PvpClassName_02"], game.TakeErrors().Select(e => e.Message));
    }
}

/// <summary>The refill dialog as it opens over the PvP top.</summary>
public sealed class PvpRefillDialogTests : Ui.OverlayTest
{
    PvpPointRefreshCheckDialogModel Open()
    {
        // The caches are filled before Prepare, and the dialog is created from the prepared model.
        // Settle then lets the screen come to rest before a test looks for its nodes.
        PvpDataCache.Instance.PvpData.PvpUserParam = new() { DailyBattlePoint = 0, DailyCureBattlePointLimit = 10 };
        UserDataCache.Instance.UserData.UserPurchase = new(new(1070, 0));
        var model = new PvpPointRefreshCheckDialogModel(null!);
        game.Run(model.Prepare(new NullAssetManager()));
        game.Run(PvpPointRefreshCheckDialogPresenter.Create(model));
        Settle();
        return model;
    }

    /// <summary>The sample world's price is 20 stones a point, at most 5 a purchase.</summary>
    [Fact]
    public void The_count_and_the_stones_it_costs_read_as_plain_figures()
    {
        var model = Open();

        // 1070 stones would pay for 53 points and the day allows 10, so the limit of 5 a purchase
        // decides: 5 × 20 = 100 stones, leaving 970. The starting sum is above a thousand so that
        // the digit grouping shows.
        model.OnClickMaxButton();
        game.Step();

        Assert.Equal(
            ("5", "5", "100", "Spend 100 stones on battle points?", "1,070", "970"),
            (
                Shown("refreshPoints").Require<Label>().Text,
                Shown("exchangeCount").Require<Label>().Text,
                Shown("consumeStoneCount").Require<Label>().Text,
                Shown("confirmMessage").Require<Label>().Text,
                Shown("beforeStoneCount").Require<Label>().Text,
                Shown("afterStoneCount").Require<Label>().Text
            )
        );
    }

    /// <summary>The cost line names one point in the singular and more in the plural.</summary>
    [Theory]
    [InlineData(false, "1", "point")]
    [InlineData(true, "5", "points")]
    public void The_cost_line_agrees_with_the_count_it_buys(bool most, string count, string unit)
    {
        var model = Open();

        // Without the press the dialog keeps the single point it opens with, which gives the
        // singular case.
        if (most)
            model.OnClickMaxButton();
        game.Step();

        Assert.Equal(
            (count, unit),
            (Shown("exchangeCount").Require<Label>().Text, Shown("exchangeUnit").Require<Label>().Text)
        );
    }
}

/// <summary>The details of one battle of a match, as the middle screen opens them.</summary>
public sealed class PvpResultDialogTests : Ui.OverlayTest
{
    /// <summary>A battle's details after its third win in a row: the streak and its multiplier in tenths, the figures whole.</summary>
    [Fact]
    public void The_details_write_the_streak_multiplier_in_tenths_and_the_figures_whole()
    {
        // The two coin amounts differ, so a mix-up between the PvP and general coin labels would
        // show. Both lists at the end are empty, which leaves the general card as the only one.
        var details = new PvpResultDialogModel(new NullAssetManager(), 3, true, 1200, 5000, 3, 1234567, new(), [], []);
        game.Run(details.Prepare());
        game.Run(Velmar.Dialogs.PvpResultDialogPresenter.Create(details));
        Settle();

        Assert.Equal(
            ("3", "1.1", "1,234,567", "1,200", "5,000"),
            (
                Shown("battleStreak").Require<Label>().Text,
                Shown("battleStreakBonus").Require<Label>().Text,
                Shown("pvpScore").Require<Label>().Text,
                Shown("pvpCoinValue").Require<Label>().Text,
                Shown("generalCoinValue").Require<Label>().Text
            )
        );
        // The general card is the list's first, even with no unit to pair after it.
        Assert.Equal(1, Shown("unitCardScrollView").Require<Velmar.Scroll.ScrollView>().DataCount);
    }
}

/// <summary>The season's ranking as it opens over the arena.</summary>
public sealed class PvpRankingDialogViewTests : Ui.OverlayTest
{
    /// <summary>
    /// The class's caption stands in two forms, the one with its head letter set apart while the class tab is chosen
    /// and the plain one otherwise.
    /// </summary>
    [Fact]
    public void The_class_caption_shows_its_head_tagged_form_only_on_the_class_tab()
    {
        PvpScreens.GiveRequestsAnAddress();
        var model = new PvpRankingDialogModel(
            new PvpDialogTests.Pages((_, _) => 1),
            PvpDialogTests.Pages.Page(1),
            1,
            4,
            2,
            3
        );
        game.Run(model.Prepare(AssetManagerUtility.CreateAssetManager()));
        game.Run(Velmar.Dialogs.PvpRankingDialogPresenter.Create(model));
        // Settle has to follow both the opening and the later tab change, because the check looks
        // at the nodes actually shown on the canvas.
        Settle();
        (bool On, bool Off) Shows() =>
            (
                Canvas.ShownNodes().Any(node => node.Name == "classTextOn"),
                Canvas.ShownNodes().Any(node => node.Name == "classTextOff")
            );

        Assert.Equal((false, true), Shows());
        // The plain caption is read now because it is hidden once the class tab is chosen, and the
        // tagged form is compared with it below.
        var off = Shown("classTextOff").Require<Label>().Text;
        Assert.DoesNotContain("<", off);
        game.Run(model.OnChangeTab(PvpRankingDialogModel.TabType.Class));
        Settle();
        Assert.Equal((true, false), Shows());
        Assert.StartsWith("<color=", Shown("classTextOn").Require<Label>().Text, StringComparison.Ordinal);
        // The colour tag wraps the head letter alone, so the tagged text must end with the plain
        // caption minus its first character: a caption "Class" would leave "lass".
        Assert.EndsWith(off[1..], Shown("classTextOn").Require<Label>().Text, StringComparison.Ordinal);
    }
}
