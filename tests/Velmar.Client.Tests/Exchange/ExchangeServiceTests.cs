/*
 * Checks the exchange shop from the count a player may pick, through the service that carries out
 * an exchange, to the lists, rows and dialogs that show it. Most tests start a game first, because
 * the content factory, master tables, server clock and player's data are reached through static
 * members. They then build entities with the helpers at the end, put a model over FakeExchange or
 * LocalExchangeRepository, and read the model's current values. Where a view is checked, it is
 * spawned, bound to its model and given game time before its nodes are read. Time passes by
 * stepping the game, so countdowns need no real waiting.
 */
using System.Reflection;
using Stowmere;
using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Exchange;
using Velmar.Voices;

namespace Velmar.Client.Tests;

public sealed class ExchangeServiceTests
{
    [Fact]
    public void The_shop_hand_is_character_2012006_and_has_shop_lines()
    {
        using var game = TestContent.StartGame();
        // The date is ignored so that the outcome does not hang on the day the test runs.
        var lines = new VoiceFactory().FindByCharacterIdAndVoiceCategory(
            ExchangeShopVoice.ShopCharacterId,
            VoiceCategory.FromType(VoiceInductionCategory.Shop),
            ignoreDate: true
        );
        // Both facts sit in one tuple, so a failure shows the id and the presence of lines
        // together.
        Assert.Equal((2012006, true), (ExchangeShopVoice.ShopCharacterId, lines.Any()));
    }

    /// <summary>
    /// The rows fix how a list of grades is classed. Text that is empty or not JSON reads as a draw
    /// over all five grades. One grade is a fixed grade. Neighbouring grades mean the lowest or
    /// better, in any order and even if the list stops early: [5,3,4] is 3 or better, and [2,3] is
    /// 2 or better with words up to Ultimate. A gap, as in [1,3], or a repeat, as in [3,3], stays a
    /// draw among just those listed. In [4,5,7] the 7 leaves no trace in the words.
    /// </summary>
    [Theory]
    [InlineData("", ScenecardLotEvaluationsType.Random, "Common, Good, Excellent, Outstanding, Ultimate")]
    [InlineData("not json", ScenecardLotEvaluationsType.Random, "Common, Good, Excellent, Outstanding, Ultimate")]
    [InlineData(
        "{\"evaluations\":[5,3,4]}",
        ScenecardLotEvaluationsType.Ratio3EqualGreater,
        "Excellent, Outstanding, Ultimate"
    )]
    [InlineData("{\"evaluations\":[3]}", ScenecardLotEvaluationsType.Ratio3, "Excellent")]
    [InlineData("{\"evaluations\":[1,3]}", ScenecardLotEvaluationsType.Random, "Common, Excellent")]
    [InlineData(
        "{\"evaluations\":[2,3]}",
        ScenecardLotEvaluationsType.Ratio2EqualGreater,
        "Good, Excellent, Outstanding, Ultimate"
    )]
    [InlineData("{\"evaluations\":[4,5,7]}", ScenecardLotEvaluationsType.Ratio4EqualGreater, "Outstanding, Ultimate")]
    [InlineData("{\"evaluations\":[3,3]}", ScenecardLotEvaluationsType.Random, "Excellent, Excellent")]
    public void A_scene_cards_grades_are_read_as_a_fixed_grade_a_grade_or_better_or_a_draw(
        string json,
        ScenecardLotEvaluationsType type,
        string words
    )
    {
        // The calculator turns the text into numbers and the constructor classes them, so each row
        // covers both steps; text that cannot be parsed must come through the first without
        // throwing.
        var evaluations = new ScenecardLotEvaluations(new ScenecardLotEvaluationCalculator().JsonToIntArray(json));
        Assert.Equal(type, evaluations.Value);
        Assert.Equal(words, evaluations.Words);
        // The expected flag is worked out from the enum's number: a kind whose number divides
        // evenly by 10 is no lottery, except Random, which is one whatever its number. A new enum
        // member has to fit this pattern or the expectation must change.
        Assert.Equal((int)type % 10 != 0 || type == ScenecardLotEvaluationsType.Random, evaluations.IsLottery);
    }

    /// <summary>
    /// FromType knows only the kind, not the grades behind it. Random therefore has an empty list
    /// here, while an or-better kind can still spell out its words, since they follow from its
    /// lowest grade alone.
    /// </summary>
    [Fact]
    public void A_grade_statement_made_from_a_kind_alone_lists_nothing_and_only_single_grades_have_words()
    {
        Assert.Empty(ScenecardLotEvaluations.FromType(ScenecardLotEvaluationsType.Random).ActualLotteryType);
        Assert.Equal(
            "Good, Excellent, Outstanding, Ultimate",
            ScenecardLotEvaluations.FromType(ScenecardLotEvaluationsType.Ratio2EqualGreater).Words
        );
        Assert.False(ScenecardLotEvaluations.None.IsLottery);
        // The constructor also takes a bare grade: 4 becomes the fixed kind Ratio4, just as a list
        // with one grade does.
        Assert.Equal(ScenecardLotEvaluationsType.Ratio4, new ScenecardLotEvaluations(4).Value);
        // GetWord names a single grade, so an or-better kind, which covers several, is out of its
        // range and throws instead of returning one of them.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ScenecardLotEvaluations.GetWord(ScenecardLotEvaluationsType.Ratio3EqualGreater)
        );
    }

    /// <summary>
    /// The most is the smaller of what is left and what can be paid. With 1000 held at a price of
    /// 300, 1000 / 300 gives 3, which is under the 5 left, and 1000 - 3 * 300 leaves 100. With 1
    /// left the most is 1 and 700 remain. A price of 0 gives a most of 0, not an endless count or a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 5, 3, 100)]
    [InlineData(1000, 300, -1, 3, 100)]
    [InlineData(1000, 300, 1, 1, 700)]
    [InlineData(1000, 0, -1, 0, 1000)]
    public void The_count_goes_up_to_what_is_left_and_can_be_paid(
        int held,
        int price,
        int remaining,
        int most,
        int afterAtMost
    )
    {
        // A negative remaining is this test's own sign for no limit; it is not passed on to
        // ExchangeableCount.
        var count = remaining < 0 ? ExchangeableCount.Unlimited(4) : new ExchangeableCount(0, remaining);
        using var selection = new ExchangeCountSelection(held, price, count, initialCount: 1);
        Assert.Equal(most, selection.MaxExchangeCount);
        // Ten presses exceed the most in each row, so the count has to stop at its cap and not
        // merely happen to reach it.
        for (var step = 0; step < 10; step++)
            selection.ChangeAddPress();
        // The selection starts at 1 even when the most is 0, and plus presses do not pull it down,
        // hence the floor of 1 in the expected value.
        Assert.Equal(Math.Max(1, most), selection.UseCount.CurrentValue);
        // ChangeMax sets the count to the most itself, so in the free row it drops from 1 to 0 and
        // the amount afterwards is the full 1000 again.
        selection.ChangeMax();
        Assert.Equal((most, afterAtMost), (selection.UseCount.CurrentValue, selection.AfterCount.CurrentValue));
        Assert.False(selection.CanAddSelect.CurrentValue);
    }

    /// <summary>
    /// The starting count of 1 is kept although 200 held cannot pay 300, so the amount afterwards
    /// goes below zero: 200 - 300 = -100. The shortfall can thus be shown, while deciding and
    /// adding are both refused.
    /// </summary>
    [Fact]
    public void Short_of_one_price_the_count_starts_at_one_and_cannot_be_decided_and_minus_reaches_none()
    {
        using var selection = new ExchangeCountSelection(200, 300, new(0, 5), initialCount: 1);
        Assert.Equal(
            (false, false, true, -100),
            (
                selection.CanDecideSelect.CurrentValue,
                selection.CanAddSelect.CurrentValue,
                selection.CanSubtractSelect.CurrentValue,
                selection.AfterCount.CurrentValue
            )
        );
        // The first press takes the count from 1 to 0 and the second must leave it there, which
        // shows that the count has a floor at zero.
        selection.ChangeSubtractPress();
        selection.ChangeSubtractPress();
        // A count of zero cannot be decided either, so an exchange of nothing is not on offer.
        Assert.Equal(
            (0, false, false),
            (
                selection.UseCount.CurrentValue,
                selection.CanSubtractSelect.CurrentValue,
                selection.CanDecideSelect.CurrentValue
            )
        );
    }

    /// <summary>The confirmation's own count, at a price of 300: up to what is left and can be paid, its copy at the same count.</summary>
    [Theory]
    [InlineData(1000, 5, 3, 100, true)]
    [InlineData(1000, 0, 3, 100, true)]
    [InlineData(1000, 1, 1, 700, false)]
    [InlineData(200, 5, 1, -100, true)]
    public void The_confirmation_counts_up_to_what_is_left_and_can_be_paid_and_its_copy_keeps_the_count(
        int held,
        int limit,
        int most,
        int afterAtMost,
        bool selectorShown
    )
    {
        using var game = TestContent.StartGame();
        // Offer prices its goods in material 2601, so this key is the one the dialog looks up. The
        // offer itself carries a fixed 1000 as its holding; the row with 200 held expects -100
        // afterwards, which can only come from the repository's figure.
        var repository = new FakeExchange { Held = { [(ContentCategory.Material, 2601)] = held } };
        // A limit of 0 stands for no limit, which is why the second row reaches 3, the same as a
        // limit of 5. A limit of 1 leaves nothing to choose, and the count selector is hidden.
        var offer = Offer(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1), 0, limit);
        using var dialog = new ExchangeConfirmDialogModel(
            Category(),
            offer,
            repository,
            new ExchangeService(AssetManagerUtility.CreateAssetManager(), repository)
        );
        for (var step = 0; step < 10; step++)
            dialog.ChangeAddPress();
        // Whether the dialog can be decided depends on paying for one: with 200 held the count
        // stays at 1 and the button is refused, yet the selector is still shown because the limit
        // is 5.
        Assert.Equal(
            (most, afterAtMost, false, held >= 300, selectorShown),
            (
                dialog.UseCount.CurrentValue,
                dialog.AfterCount.CurrentValue,
                dialog.CanAddSelect.CurrentValue,
                dialog.CanDecideSelect.CurrentValue,
                dialog.UseSelectVisibility
            )
        );
        // The copy is made after the presses, so it must take over the count reached and not start
        // again at 1.
        using var copy = new ExchangeConfirmDialogModel(dialog);
        Assert.Equal(most, copy.UseCount.CurrentValue);
        // The first dialog has to keep working once it has been copied. In the rows whose most is
        // 1 this press brings it down to 0.
        dialog.ChangeSubtractPress();
        Assert.Equal(most - 1, dialog.UseCount.CurrentValue);
    }

    /// <summary>The offer's details take the confirmation's place; once they close, it comes back at the same count.</summary>
    [Fact]
    public void The_confirmation_comes_back_at_its_count_once_the_offers_details_have_closed()
    {
        using var game = TestContent.StartGame();
        // DispatchProxy creates an IAssetManager at run time and sends its calls to SlowViews. The
        // dialog manager gets it before anything is queued, so that it has a source for its views.
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        var repository = new FakeExchange { Held = { [(ContentCategory.Material, 2601)] = 1000 } };
        var service = new ExchangeService(new StubAssetManager(), repository);
        var offer = Offer(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1), 0, limit: 5);
        var first = new ExchangeConfirmDialogModel(Category(), offer, repository, service);
        var details = new ClosingDetail();
        // The details are replaced by a proxy that the test closes by hand, so the moment between
        // opening and closing can be examined.
        first.ExchangeIconModel.SetDetailFactory(details);
        // The task is let go instead of awaited, because the test itself has to step the game for
        // the dialog to come up.
        ExchangeConfirmDialogPresenter.Queue(first).Forget();
        game.StepSeconds(2);
        Assert.Single(ShownConfirmations());
        // This takes the count from 1 to 2. Without it the last check could not tell a kept count
        // from a fresh one.
        first.ChangeAddPress();

        first.ExchangeIconModel.ShowDetail().Forget();
        game.StepSeconds(2);
        // OpenDetail has completed by now, yet the confirmation is still away: it waits for
        // OnClose, not for the opening task.
        Assert.Empty(ShownConfirmations());
        details.Close();
        game.StepSeconds(2);

        Assert.Single(ShownConfirmations());
        // The text is read from the label on screen, not from the model, so the check also covers
        // the binding of the view that came back.
        var count = Canvas.ShownNodes().Last(node => node.Name == "useCount").Get<Label>();
        Assert.Equal("2", count!.Text);
    }

    /// <summary>
    /// Nodes without the presenter yield null, and OfType drops those, so what remains is one entry
    /// for each confirmation on screen.
    /// </summary>
    static IEnumerable<ExchangeConfirmDialogPresenter> ShownConfirmations() =>
        Canvas
            .ShownNodes()
            .Select(node => node.Get<ExchangeConfirmDialogPresenter>())
            .OfType<ExchangeConfirmDialogPresenter>();

    /// <summary>
    /// Opening completes at once and shows nothing; the details count as open until Close sends a
    /// value through OnClose. This leaves the order of events wholly to the test.
    /// </summary>
    sealed class ClosingDetail : IContentDetailProxy
    {
        readonly Subject<Unit> closed = new();

        public Observable<Unit> OnClose => closed;

        public Task OpenDetail(ContentData data) => Task.CompletedTask;

        public void Close() => closed.OnNext(Unit.Default);
    }

    /// <summary>
    /// What is left is the limit less the exchanges made: 5 - 2 = 3. Thousands are grouped, as in
    /// 1,500. A limit of 0 must be recognised before the subtraction, or 7 exchanges against it
    /// would read as -7.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "3")]
    [InlineData(1500, 0, "1,500")]
    [InlineData(0, 7, "No limit")]
    public void The_confirmation_shows_the_exchanges_left_as_a_bare_figure_or_the_word_for_no_limit(
        int limit,
        int exchanged,
        string shown
    )
    {
        using var game = TestContent.StartGame();
        var repository = new FakeExchange();
        var offer = Offer(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1), 0, limit, exchanged);
        using var dialog = new ExchangeConfirmDialogModel(
            Category(),
            offer,
            repository,
            new ExchangeService(AssetManagerUtility.CreateAssetManager(), repository)
        );
        Assert.Equal(shown, dialog.ExchangeLimitCountText);
    }

    /// <summary>
    /// The stones before come from the entity, which was filled when the lineup was read, and the
    /// stones after come from the repository. The numbers are chosen to tell this from a
    /// subtraction: three packs at 100 would leave 1200 - 300 = 900, but 700 is expected.
    /// </summary>
    [Fact]
    public void A_pack_result_names_the_pack_multiplies_its_contents_and_shows_the_stones_from_the_lineup_to_now()
    {
        using var game = TestContent.StartGame();
        var repository = new FakeExchange { Held = { [(ContentCategory.MixStoreCoin, 0)] = 700 } };
        var pack = new ExchangeContentEntity(
            1013,
            2,
            1,
            0,
            false,
            false,
            5,
            new ExchangePackContent(
                [
                    new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 10))),
                    new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 500))),
                ],
                "Crate",
                "Ten kits and some coins"
            ),
            0,
            Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 100),
            1200,
            null,
            null
        );
        var result = new ExchangePackResultDialogModel(repository, pack, 3, null!, shouldBackgroundClose: true);
        Assert.Equal(
            ("Crate", 1200, 700),
            (result.Card.ExchangeContentName, result.NeedContentPossession, result.NeedContentCountAfter)
        );
        // Each content's quantity is multiplied by the three packs bought: 10 * 3 = 30 kits and
        // 500 * 3 = 1500 coins, in the pack's own order.
        Assert.Equal([30, 1500], result.Card.ExchangeContents.Select(row => row.IconModel.Content.Quantity));
    }

    /// <summary>
    /// A quantity of 1 hides the count, although the text is still filled in. The number carries no
    /// thousands separator: 1200 stays 1200, unlike the figure for exchanges left in the
    /// confirmation, which reads 1,500.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1")]
    [InlineData(10, true, "10")]
    [InlineData(1200, true, "1200")]
    public void An_exchange_icon_shows_a_quantity_other_than_one_as_a_plain_number(int quantity, bool shown, string num)
    {
        using var game = TestContent.StartGame();
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, quantity);
        var factory = new ExchangeIconFactory([content]);
        // The factory is refreshed before it is asked for an icon, the order the other tests with
        // a factory also keep.
        factory.Refresh();
        var icon = factory.CreateIconModel(content);
        Assert.Equal((shown, num), (icon.IsActiveCount, icon.Num));
    }

    /// <summary>
    /// The first argument counts the traders already come today, out of a daily 3: with 1 come, 2
    /// more may come, and with 3 come, none.
    /// </summary>
    [Fact]
    public void The_trader_notice_counts_every_minute_left_and_stops_once_the_time_is_up()
    {
        using var game = TestContent.StartGame();
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        var dialog = new ExchangeLimitedExchangeReleaseDialogModel(1, now.AddMinutes(65));
        Assert.Equal(
            ("2 more may come today (up to 3 a day)", 3),
            (dialog.RemainingCountText, dialog.MaxCountForToday)
        );
        // The text is the whole minutes left plus one. 65 minutes read as 66, 25 minutes 10
        // seconds as 26, and both 59 seconds and zero as 1. Rounding up would give 65 for the
        // first and 0 for the last, so these cases pin the rule.
        Assert.Equal(
            ["Closes in 66 min", "Closes in 26 min", "Closes in 1 min", "Closes in 1 min"],
            new[] { TimeSpan.FromMinutes(65), new TimeSpan(0, 25, 10), TimeSpan.FromSeconds(59), TimeSpan.Zero }.Select(
                dialog.ConvertToText
            )
        );
        // This is one minute after the close. The remaining time must be held at zero and not run
        // on to minus one minute.
        dialog.UpdateTime(now.AddMinutes(66));
        Assert.Equal(TimeSpan.Zero, dialog.RemainingTime.CurrentValue);
        Assert.Equal(0, new ExchangeLimitedExchangeReleaseDialogModel(3, now).RemainingCount);
        dialog.Dispose();
    }

    [Fact]
    public void The_holdings_above_tell_coins_from_stones_though_both_have_the_id_0()
    {
        using var game = TestContent.StartGame();
        // The holdings are set before UpdateStatus reads them. Free and paid stones count
        // together, so 40 + 60 gives the 100 expected below.
        HoldCoinsAndStones(coins: 1234, free: 40, paid: 60);
        var repository = new ExchangeRepository(FakeServer.Offline());
        var holdings = new UserExchangeItemStatusModel(AssetManagerUtility.CreateAssetManager(), repository);
        var coin = Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 500);
        var stones = Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 50);
        // Coins appear twice with different quantities and must give one entry. Coins and stones
        // share the id 0, so entries have to be told apart by category and id together, with the
        // quantity left out.
        game.Run(holdings.UpdateStatus([coin, stones, coin with { Quantity = 800 }]));
        Assert.Equal(
            [(ContentCategory.GameCoin, 1234), (ContentCategory.MixStoreCoin, 100)],
            holdings.Items.CurrentValue.Select(item => (item.Content.ContentCategory, item.Possession.CurrentValue))
        );
        HoldCoinsAndStones(coins: 34, free: 0, paid: 60);
        // Refresh reads the amounts again for the entries already there; the list of contents is
        // not handed over a second time.
        holdings.Refresh();
        Assert.Equal([34, 60], holdings.Items.CurrentValue.Select(item => item.Possession.CurrentValue));
        // An entry's picture is its content's own, loaded from where the content keeps it.
        var assets = new StubAssetManager();
        // The entry is made on its own here, so the stub's log holds this one request and nothing
        // from the list above.
        new UserExchangeItemModel(coin, 0).Prepare(assets);
        Assert.Equal(["load " + coin.ImagePath], assets.Requests);
    }

    [Fact]
    public void The_checks_run_before_the_server_is_asked_and_an_owned_pilot_comes_as_pieces()
    {
        using var game = TestContent.StartGame();
        // The pilot is already held, the condition under which it is exchanged for pieces instead
        // of a second copy.
        var repository = new FakeExchange { Held = { [(ContentCategory.Pilot, 1003001)] = 1 } };
        var service = new ExchangeService(AssetManagerUtility.CreateAssetManager(), repository);
        var results = new List<ExchangeResult>();
        // Both subscriptions are in place before Exchange runs, since a value sent earlier would
        // be missed and the counts below would fall short.
        using var published = service.OnExchangeResult.Subscribe(results.Add);
        var before = 0;
        using var starts = service.OnExchangeBefore.Subscribe(_ => before++);
        var pilot = Offer(Game.ContentFactory.GetContent(ContentCategory.Pilot, 1003001, 1), heldBefore: 1);

        var result = game.Run(service.Exchange(Category(), pilot, 1));

        Assert.True(result.IsSuccess);
        // The result returned to the caller is also the one published to subscribers, and it is
        // published once.
        Assert.Equal([result], results);
        Assert.Equal(1, before);
        // The id of the pieces is looked up in the pilot's own master row, so the check holds if
        // the table's data changes.
        var piece = Database
            .DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(1003001)
            .CharacterPieceId;
        // The swap is made on the offer that was passed in, so whoever still holds that entity
        // sees pieces in it after the exchange.
        Assert.Equal(
            (ContentCategory.Material, piece),
            (pilot.ExchangeContent!.Content.ContentCategory, pilot.ExchangeContent.Content.Id)
        );
        // The category's id, the offer's id and the count reach the repository exactly once,
        // whatever was swapped on the offer.
        Assert.Equal([(1002, 7, 1)], repository.Executed);

        // A pack is asked about for each content, and a kind is named once for each content over its cap.
        repository.OverCap.Add(ContentCategory.Item);
        // Two of the three contents are items and one is coins. With items alone marked as over
        // their cap, the result must name the item kind twice and leave the coins out.
        var pack = new ExchangeContentEntity(
            1002,
            9,
            1,
            0,
            false,
            false,
            0,
            new ExchangePackContent(
                [
                    new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 2))),
                    new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 10))),
                    new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 102, 1))),
                ],
                "Pack",
                ""
            ),
            0,
            Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 100),
            0,
            null,
            null
        );
        // The cap was marked only after the exchange above, which therefore could not be stopped
        // by it. The count of 3 is multiplied into what each content asks for.
        Assert.True(service.ContentLimitOver(pack, 3, out var over));
        Assert.Equal([(int)ContentCategory.Item, (int)ContentCategory.Item], over);
        // The filter removes the questions about other kinds, including those the earlier exchange
        // may have asked. The items ask for 2 * 3 = 6 and 1 * 3 = 3.
        Assert.Equal(
            [6, 3],
            repository.AskedCaps.Where(ask => ask.Category == ContentCategory.Item).Select(ask => ask.Num)
        );
    }

    /// <summary>
    /// No close time means not closed, and the exact instant still counts as open; one second past
    /// it is closed. ExchangeSceneModel.IsOver draws the line differently for a category, which is
    /// already over at the instant itself, so the two must not be exchanged for one another.
    /// </summary>
    [Fact]
    public void A_close_time_is_still_open_at_its_instant()
    {
        using var game = TestContent.StartGame();
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        Assert.Equal(
            [false, false, true],
            new DateTime?[] { null, now, now.AddSeconds(-1) }.Select(ExchangeService.IsExchangeClosed)
        );
    }

    /// <summary>
    /// The instances are discarded because constructing them is what is tested. The server
    /// repository must make exactly one request, while the local one is only required to make some.
    /// </summary>
    [Fact]
    public void Both_repositories_make_their_request_when_they_are_made()
    {
        using var game = TestContent.StartGame();
        var (server, local) = (FakeServer.Offline(), FakeServer.Offline());
        _ = new ExchangeRepository(server);
        _ = new LocalExchangeRepository(local);
        Assert.Equal((1, true), (server.Made, local.Made > 0));
    }

    [Fact]
    public void The_local_repository_lists_every_category_open_and_new_and_gives_nothing()
    {
        using var game = TestContent.StartGame();
        // The coins stand one below the point where the local repository refuses more, so that
        // adding 1 and adding 2 fall on either side of it.
        HoldCoinsAndStones(coins: 99_999_998, free: 5, paid: 5);
        var local = new LocalExchangeRepository(FakeServer.Offline());
        var categories = game.Run(local.GetExchangeCategory());
        // The ids are compared as sequences, so the categories must also keep the order of the
        // master table.
        Assert.Equal(
            Database.DatabaseManager.Instance.ExchangeCategoryMasterTable.All.Select(row => row.ExchangeCategoryId),
            categories.Select(category => category.ExchangeCategoryId)
        );
        Assert.All(categories, category => Assert.True(category is { IsOpen: true, IsNew: true, CategoryGroupId: 0 }));
        var lineup = game.Run(local.GetExchangeCategoryListData(1001));
        Assert.Equal(["TabName1", "TabName2"], lineup.ExchangeContentGroupEntities.Select(group => group.TabName));
        Assert.All(lineup.ExchangeContentGroupEntities, group => Assert.Empty(group.ContentDataEntities));
        Assert.Empty(game.Run(local.ExchangeExecution(1001, 1001001, 1)).ReceiveContentList);
        // With 99,999,998 coins, adding 1 gives 99,999,999 and passes, while adding 2 goes over. A
        // scene card is over from a count of 1, though not at 0. The stone count is 0 even though
        // 10 are held. An object array is used because the last answer is a number among booleans.
        Assert.Equal(
            [false, true, true, false, 0],
            new object[]
            {
                local.IsContentLimitOver(1, (int)ContentCategory.GameCoin, 0),
                local.IsContentLimitOver(2, (int)ContentCategory.GameCoin, 0),
                local.IsContentLimitOver(1, (int)ContentCategory.SceneCard, 50101),
                local.IsContentLimitOver(0, (int)ContentCategory.SceneCard, 50101),
                local.GetContentNum((int)ContentCategory.MixStoreCoin, 0),
            }
        );
        // A material gets no icon data here, so callers have to cope with null.
        Assert.Null(local.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Material, 2601, 1)));
        // The icons that it does draw are those of the server's repository: an Arv at level 1, an item by its row.
        var arvId = Database.DatabaseManager.Instance.ArvParamMasterTable.All[0].ArvId;
        // The content names only an id, so the level and the link system level both start at 1.
        var arv = Assert.IsType<Velmar.Units.ArvIconData>(
            local.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Arv, arvId, 1))!.IconData
        );
        Assert.Equal((1, 1), (arv.Level, arv.Parameter.LinkSystemLevel));
        Assert.IsType<Velmar.Items.ConsumptionItemIconData>(
            local.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 4))!.IconData
        );
    }

    /// <summary>
    /// A row short of its price by one shows the price in the lack colour and refuses its key; once one more is held and
    /// the player's data changes, the same view shows the price in its own colour and takes the key.
    /// </summary>
    [Fact]
    public void A_row_short_of_its_price_follows_the_holding_when_the_player_s_data_changes()
    {
        using var game = TestContent.StartGame();
        var category = Member(1013, isNew: false);
        var repository = new FakeExchange { Categories = [category] };
        // One short of the price of 300, so a single unit decides between the two looks.
        repository.Held[(ContentCategory.Item, 101)] = 299;
        var offer = new ExchangeContentEntity(
            1013,
            2,
            1,
            0,
            false,
            false,
            5,
            Game.ContentFactory.GetContent(ContentCategory.Item, 101, 300),
            299,
            new ExchangeContent(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 102, 1))),
            0,
            null,
            null
        );
        repository.Lineups[1013] = new()
        {
            ExchangeCategoryId = 1013,
            ExchangeContentGroupEntities = [new(1, "Goods", [offer])],
        };
        var screen = new ExchangeSceneModel(repository, AssetManagerUtility.CreateAssetManager(), null);
        // The categories are loaded before one of them is shown, since the lineup is opened by a
        // category id.
        game.Run(screen.SetupCategory());
        game.Run(screen.ShowExchangeContent(1013, 0));
        var view = game.Spawn(new ExchangeScrollItemPresenter());
        view.UpdateContent(screen.Current.CurrentValue!.ItemListModels[0].ItemModels.CurrentValue[0]);
        var needCount = view.Node.Subtree().Single(node => node.Name == "needCount").Require<Label>();
        var key = view.Node.Subtree().Single(node => node.Name == "exchangeButton").Require<ButtonComponent>();
        // The view is read after a step, once it has had a chance to take in the model it was
        // given.
        game.Step();
        // The values are copied now because the same label and button are read again after the
        // change; the comparison itself can wait until both states are known.
        var before = (needCount.Text, needCount.Color, key.ButtonImage!.Color);

        repository.Held[(ContentCategory.Item, 101)] = 300;
        // The fake's holdings are a plain dictionary and tell no one of a change. This notice is
        // what makes the row read them again.
        UserDataCache.Instance.UserData.NotifyLocalChange();
        game.Step();

        // The amount shown stays at 300 in both states: it is the price, not the holding, and just
        // the colours differ.
        Assert.Equal(("300", Velmar.Ui.TextLook.Alert.Color, ButtonComponent.DisableColor), before);
        Assert.Equal(
            ("300", Velmar.Ui.TextLook.Strong.Color, ButtonComponent.EnableColor),
            (needCount.Text, needCount.Color, key.ButtonImage.Color)
        );
        screen.Dispose();
    }

    /// <summary>
    /// Fresh data after an exchange rebuilds the lineup of its category, wherever it stands, and the lineup shown is
    /// published again so that its view rebinds.
    /// </summary>
    [Fact]
    public void An_update_rebuilds_its_category_s_lineup_and_the_shown_lineup_is_published_again()
    {
        using var game = TestContent.StartGame();
        var repository = new FakeExchange { Categories = [Member(1013, isNew: false), Member(1014, isNew: false)] };
        var screen = new ExchangeSceneModel(repository, AssetManagerUtility.CreateAssetManager(), null);
        game.Run(screen.SetupCategory());
        game.Run(screen.ShowExchangeContent(1013, 0));
        // Both lineups are opened, so 1013 is already built but no longer the one shown when its
        // update arrives.
        game.Run(screen.ShowExchangeContent(1014, 0));
        var published = new List<int?>();
        // The first value is skipped because a subscriber is given the current lineup at once;
        // only what is published after this point should count.
        using var watch = screen.Current.Skip(1).Subscribe(list => published.Add(list?.CategoryId));

        screen.UpdateGroup(
            new()
            {
                ExchangeCategoryId = 1013,
                CanResetCount = 2,
                ExchangeContentGroupEntities = [new(1, "Goods", [])],
            }
        );

        // Single also proves that the old lineup was replaced: had the new one been added beside
        // it, two would carry the id 1013 and this would throw.
        var rebuilt = screen.ContentGroupListModelModels.Single(list => list.CategoryId == 1013);
        Assert.Equal((2, "Goods"), (rebuilt.RemainingResetCount, rebuilt.ItemListModels.Single().TabName));
        // The update concerns 1013, yet 1014 is what gets published, once, since that is the
        // lineup on screen.
        Assert.Equal([1014], published);
        screen.Dispose();
    }

    [Fact]
    public void A_group_opens_its_members_and_is_forgotten_on_the_way_back_to_the_top()
    {
        using var game = TestContent.StartGame();
        var (first, second) = (Member(1002, isNew: false), Member(1003, isNew: true));
        var group = new ExchangeCompositeCategoryEntity(
            7,
            1,
            1,
            1002,
            Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 1),
            "Traders",
            true,
            ResetType.None,
            null,
            null,
            null,
            ""
        );
        // The children are attached to the group alone and are not in the repository's list, so
        // the screen can find them only by looking inside the group.
        group.SetChildCategories([first, second]);
        var repository = new FakeExchange { Categories = [group, Member(1001, isNew: false)] };
        var screen = new ExchangeSceneModel(repository, AssetManagerUtility.CreateAssetManager(), null);
        game.Run(screen.SetupCategory());
        Assert.Same(first, screen.CategoryListModel.GetCategory(1002));
        // The group gives way to its members at the place where it stood, so 1002 and 1003 come
        // before 1001, and the group itself has no entry.
        Assert.Equal([1002, 1003, 1001], screen.AllCategories.Select(category => category.ExchangeCategoryId));

        game.Run(screen.Choose(group));
        Assert.True(screen.SubCategoryListModel.AnyCategory);
        Assert.Same(group, screen.SubCategoryListModel.ParentCategory);
        // The group counts as new while one of its members is. Opening it does not change that;
        // clearing the mark of 1003, its only new member, does.
        Assert.True(group.IsNew);
        screen.CategoryListModel.RemoveNew(1003);
        Assert.False(group.IsNew);

        // The return value tells whether there was a group to leave: true the first time, false
        // once the top is already shown, so a caller can go on to do something else.
        Assert.True(screen.SwitchToCategoryTop());
        Assert.False(screen.SubCategoryListModel.AnyCategory);
        Assert.Null(screen.SubCategoryListModel.ParentCategory);
        Assert.False(screen.SwitchToCategoryTop());
        screen.Dispose();
    }

    [Fact]
    public void A_row_shows_its_close_date_and_a_sudden_one_counts_down_to_its_close_in_seconds()
    {
        using var game = TestContent.StartGame();
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        var factory = new ExchangeIconFactory([Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 1)]);
        factory.Refresh();
        // Builds a row for the same category, with the close times as the only difference between
        // cases.
        ExchangeCategoryScrollItemModel Row(DateTime? closeAt, DateTime? suddenCloseAt = null) =>
            new(1002, Member(1002, isNew: false, closeAt, suddenCloseAt), factory);

        // A real date is written out. The server's end-of-period date is a closing date in form
        // only and gives an empty text, while no date at all gives null, so the two remain
        // distinct.
        Assert.Equal(
            ["Until 2031/03/01 12:00", "", null],
            new DateTime?[] { new DateTime(2031, 3, 1, 12, 0, 0), ServerInfo.EndPeriod, null }.Select(at =>
                Row(at).RemainingText.CurrentValue
            )
        );

        var sudden = Row(null, now.AddMinutes(65));
        Assert.Equal("01:05:00 left", sudden.RemainingCloseTime.CurrentValue);
        game.StepSeconds(2);
        // Two seconds after 01:05:00 the text should be about 01:04:58. Matching up to the tens of
        // seconds leaves room for a step more or less.
        Assert.StartsWith("01:04:5", sudden.RemainingCloseTime.CurrentValue);
        Assert.True(sudden.IsOpen.CurrentValue);
        // Together with the two seconds already stepped this passes the full 65 minutes, so the
        // row has to close by itself as time runs, without new data.
        game.StepSeconds(65 * 60);
        Assert.False(sudden.IsOpen.CurrentValue);
        sudden.Dispose();
    }

    /// <summary>A locked row says its own condition, an empty one as it stands, and a tap on it chooses nothing.</summary>
    [Theory]
    [InlineData("Clear the second chapter")]
    [InlineData("")]
    public void A_locked_row_toasts_its_own_condition_and_is_not_chosen(string condition)
    {
        using var game = TestContent.StartGame();
        game.Spawn(new Velmar.Toast.ToastManager())
            .SetAsset(System.Reflection.DispatchProxy.Create<Stowmere.IAssetManager, Ui.OverlayTest.SlowViews>());
        var coin = Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 1);
        var factory = new ExchangeIconFactory([coin]);
        factory.Refresh();
        // The eighth argument, the open flag, is false here, and the condition is passed as it
        // stands, empty or not.
        var locked = new ExchangeCategoryEntity(
            7,
            1,
            1,
            1002,
            coin,
            "Trader",
            false,
            false,
            ResetType.None,
            null,
            null,
            null,
            condition,
            false
        );
        var row = new ExchangeCategoryScrollItemModel(1002, locked, factory);
        var (toasts, chosen) = (new List<string>(), 0);
        row.OnUnlockConditionToast.Subscribe(toast => toasts.Add(toast.Text));
        row.OnClick.Subscribe(_ => chosen++);
        var view = game.Spawn(new ExchangeCategoryScrollItemPresenter());
        view.UpdateContent(row);

        // The row's own button covers it, before the icon's within.
        view.Node.Subtree()
            .Select(node => node.Get<ButtonComponent>())
            .OfType<ButtonComponent>()
            .First()
            .OnPointerClick(new());

        // A moment is given for the tap to take effect before the absence of a choice is checked.
        game.StepSeconds(1);

        // One toast is expected in both cases. With an empty condition the list holds one empty
        // text, which is not the same as no toast.
        Assert.Equal([condition], toasts);
        Assert.Equal(0, chosen);
        row.Dispose();
        // Disposing the row must dispose the property behind IsNew as well. The pattern checks the
        // concrete type too, since the property's declared type need not expose IsDisposed.
        Assert.True(row.IsNew is ReactiveProperty<bool> { IsDisposed: true });
    }

    [Fact]
    public void A_sudden_lineup_counts_down_to_its_close_in_minutes_and_seconds_and_a_normal_one_not_at_all()
    {
        using var game = TestContent.StartGame();
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        // The close lies 12 minutes 30 seconds ahead, so the text starts at 12m30s. The normal
        // lineup has no close time and its text is null, not empty.
        using var sudden = new ExchangeContentGroupListModel(
            1002,
            Member(1002, isNew: false, suddenCloseAt: now.AddMinutes(12).AddSeconds(30)),
            [],
            isSudden: true
        );
        using var normal = new ExchangeContentGroupListModel(1001, Member(1001, isNew: false), [], isSudden: false);
        Assert.Equal(
            ("12m30s left", (string?)null),
            (sudden.RemainingTimeText.CurrentValue, normal.RemainingTimeText.CurrentValue)
        );
        game.StepSeconds(20);
        // After 20 seconds 12m10s is due; 12m09s is accepted too, as the steps may add up to
        // slightly more than the time asked for.
        Assert.Matches("^12m(9|10)s left$", sudden.RemainingTimeText.CurrentValue);
    }

    /// <summary>
    /// The rows separate two conditions: enough stones with no limit, enough stones but all 3
    /// exchanges used, and one stone short with no limit. The colour of the price follows the
    /// stones alone, and the state of the key follows the limit alone.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 0)]
    [InlineData(1500, 3, 3)]
    [InlineData(1499, 0, 0)]
    public void A_packs_price_is_in_the_lack_colour_only_while_the_stones_fall_short_used_up_or_not(
        int held,
        int exchanged,
        int limit
    )
    {
        using var game = TestContent.StartGame();
        HoldCoinsAndStones(coins: 0, free: held, paid: 0);
        var repository = new LocalExchangeRepository(FakeServer.Offline());
        var stones = Game.ContentFactory.GetContent(ContentCategory.FreeStoreCoin, 0, 1500);
        var pack = new ExchangePackContent(
            [new ExchangeContent(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 5)))],
            "Pack",
            ""
        );
        var entry = new ExchangeContentEntity(
            1002,
            7,
            1,
            exchanged,
            false,
            false,
            limit,
            pack,
            0,
            stones,
            held,
            null,
            null
        );
        var factory = new ExchangeIconFactory([stones]);
        factory.Refresh();
        using var service = new ExchangeService(AssetManagerUtility.CreateAssetManager(), repository);
        var row = new ExchangeStoneContentScrollItemModel(
            service,
            Member(1002, isNew: false),
            entry,
            factory,
            repository
        );
        var view = game.Spawn(new ExchangeStoneContentScrollItemPresenter());
        view.UpdateContent(row);
        game.Step();

        // The label is found by its text, so this also checks that the price is grouped as 1,500
        // and shown in exactly one active place.
        var price = view
            .Node.Subtree()
            .Select(node => node.Get<Label>())
            .Single(label => label?.Text == "1,500" && label.Node.IsActiveInHierarchy)!;
        // The price reads in the lack colour while the stones fall short, and in its own colour otherwise; the key is an
        // ordinary one, refused only once the pack is used up, and the price's icon is the icon of what it costs.
        Assert.Equal(held < 1500 ? Velmar.Ui.Theme.Red : Velmar.Ui.TextLook.KeyNumber.Color, price.Color);
        // The key is the last button in tree order; moving or adding buttons in the view would
        // make this pick another one.
        var key = view.Node.Subtree().Select(node => node.Get<ButtonComponent>()).OfType<ButtonComponent>().Last();
        // A limit of 0 must not count as used up, although 0 exchanged is not less than 0, hence
        // the test for a positive limit first.
        Assert.Equal(
            limit > 0 && exchanged >= limit ? ButtonComponent.DisableColor : ButtonComponent.EnableColor,
            key.ButtonImage!.Color
        );
        Assert.NotNull(view.Node.Subtree().Single(node => node.Name == "needContentPresenter").Get<ContentPresenter>());
    }

    [Fact]
    public void The_stone_counts_show_paid_free_and_their_sum_each_in_its_own_label_and_follow_a_merge()
    {
        using var game = TestContent.StartGame();
        var model = new StoneCoinModel();
        var view = game.Spawn(new StoneCoinPresenter());
        view.Initialize(model);
        // Each active label is listed as its name and text in tree order, so a count placed in the
        // wrong label fails even when the figures themselves are right.
        string[] Shown() =>
            [
                .. view
                    .Node.Subtree()
                    .Select(node => node.Get<Label>())
                    .OfType<Label>()
                    .Where(label => label.Node.IsActiveInHierarchy)
                    .Select(label => $"{label.Node.Name}={label.Text}"),
            ];

        // Each share is named before its count; the total stands by the stone alone.
        Assert.Equal(
            ["totalStoreCoin=0", "Label=Paid stones", "paidStoreCoin=0", "Label=Free stones", "freeStoreCoin=0"],
            Shown()
        );
        HoldCoinsAndStones(coins: 0, free: 240, paid: 12000);
        // The model is handed the new data explicitly, and the view already bound to it must
        // follow without being initialised again: 12,000 paid and 240 free make 12,240.
        model.Update(UserDataCache.Instance.UserData);
        Assert.Equal(
            [
                "totalStoreCoin=12,240",
                "Label=Paid stones",
                "paidStoreCoin=12,000",
                "Label=Free stones",
                "freeStoreCoin=240",
            ],
            Shown()
        );
    }

    [Fact]
    public void A_stone_lineup_with_more_groups_than_tab_views_shows_tabs_for_the_first_groups_and_a_tap_selects_one()
    {
        using var game = TestContent.StartGame();
        using var listModel = new ExchangeStoneContentGroupListModel(Member(1002, isNew: false));
        // Four groups meet three tab views. The fourth has to be left without a tab and must not
        // cause an index past the end.
        listModel.UpdateContent([.. new[] { "A", "B", "C", "D" }.Select(name => new ExchangeContentGroupModel(name))]);
        var tabModel = new ExchangeStoneLineupGroupTabModel();
        var view = game.Spawn(new ExchangeStoneLineupGroupTabPresenter());
        view.Initialize(tabModel);
        view.Run();
        // The view is bound and running before the lineup arrives, so the tabs must follow a
        // change in the tab model and not just its first state.
        tabModel.Update(listModel);
        game.Step();

        var tabs = view
            .Node.Subtree()
            .Select(node => node.Get<ExchangeGroupTab>())
            .OfType<ExchangeGroupTab>()
            .ToArray();
        // Each tab's node is named after the group it shows, and inactive tabs are dropped, so the
        // list gives the visible tabs in order.
        Assert.Equal(
            ["tab:A", "tab:B", "tab:C"],
            tabs.Where(tab => tab.Node.IsActiveInHierarchy).Select(tab => tab.Node.Name)
        );
        tabs[2]
            .Node.Subtree()
            .Select(node => node.Get<ButtonComponent>())
            .OfType<ButtonComponent>()
            .First()
            .OnPointerClick(new());
        game.Step();
        // The tap on the third tab is carried through the tab model to the lineup itself, whose
        // index counts from 0.
        Assert.Equal(2, listModel.CurrentTabIndex.CurrentValue);
    }

    [Fact]
    public void A_category_is_over_from_its_close_time_and_a_sudden_one_also_from_its_own()
    {
        using var game = TestContent.StartGame();
        var now = new DateTime(2030, 4, 1, 12, 0, 0);
        // A normal category is over from its close time on, that instant included. A sudden one
        // ends at whichever comes first: closed five minutes ago it is over, though its own time
        // has five minutes to run. In the last case no sudden time is given, so one day ahead is
        // filled in and neither limit has been reached.
        Assert.Equal(
            [false, true, true, false, true, false],
            new (DateTime? CloseAt, DateTime? SuddenCloseAt, bool IsSudden)[]
            {
                (null, null, false),
                (now, null, false),
                (now.AddSeconds(-1), null, false),
                (null, now.AddMinutes(5), true),
                (now.AddMinutes(-5), now.AddMinutes(5), true),
                (now.AddMinutes(5), null, true),
            }.Select(category =>
                ExchangeSceneModel.IsOver(
                    Member(
                        1002,
                        false,
                        category.CloseAt,
                        category.IsSudden ? category.SuddenCloseAt ?? now.AddDays(1) : null
                    ),
                    now
                )
            )
        );
        // The sudden time follows the same rule at its exact instant: equal to now is already
        // over.
        Assert.True(ExchangeSceneModel.IsOver(Member(1002, false, null, now), now));
    }

    [Fact]
    public void The_top_rows_put_a_sudden_trader_first_while_the_list_keeps_to_priority()
    {
        using var game = TestContent.StartGame();
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        var (normal, sudden) = (
            Member(1002, isNew: false),
            Member(1003, isNew: false, suddenCloseAt: now.AddHours(1), priority: 9)
        );
        // The sudden trader has priority 9 against 1, and a lower number comes first. It can lead
        // the rows only because it is sudden, while CategoryList keeps the order by priority.
        var list = new ExchangeCategoryListModel(new FakeExchange());
        list.Update(AssetManagerUtility.CreateAssetManager(), [normal, sudden]);
        Assert.Equal([1003, 1002], list.Models.CurrentValue.Select(row => row.CategoryId));
        Assert.Equal([1002, 1003], list.CategoryList.Select(category => category.ExchangeCategoryId));
        list.Remove(1003);
        Assert.Equal([1002], list.Models.CurrentValue.Select(row => row.CategoryId));
        // Remove takes away the row but not the category, so a lookup by id still finds the same
        // object afterwards.
        Assert.Same(sudden, list.GetCategory(1003));
    }

    [Fact]
    public void A_groups_rows_keep_the_groups_order_whatever_their_priorities()
    {
        using var game = TestContent.StartGame();
        var (late, early) = (Member(1003, isNew: false, priority: 9), Member(1002, isNew: false, priority: 1));
        var list = new ExchangeSubCategoryListModel(new FakeExchange());
        // The categories are handed over against their priorities, 9 before 1. The rows keep that
        // order as given, while CategoryList sorts by priority, so a position in one is not a
        // position in the other.
        list.Update(AssetManagerUtility.CreateAssetManager(), late, [late, early]);
        Assert.Equal([1003, 1002], list.Models.CurrentValue!.Select(row => row.CategoryId));
        Assert.Equal([1002, 1003], list.CategoryList.Select(category => category.ExchangeCategoryId));
        list.Dispose();
    }

    /// <summary>
    /// Builds an open category. A sudden close time also changes the third argument from 1 to 2, so
    /// passing one is what makes the category sudden. A game must have been started, since the
    /// content factory is used.
    /// </summary>
    static ExchangeCategoryEntity Member(
        int id,
        bool isNew,
        DateTime? closeAt = null,
        DateTime? suddenCloseAt = null,
        int priority = 1
    ) =>
        new(
            7,
            priority,
            suddenCloseAt is null ? 1 : 2,
            id,
            Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 1),
            $"Trader {id}",
            isNew,
            true,
            ResetType.None,
            null,
            closeAt,
            suddenCloseAt,
            "",
            false
        );

    /// <summary>
    /// Sets the player's coins and stones by putting in new objects, so other values in them fall
    /// back to their defaults. Paid stones go into Product. It needs a started game, and models
    /// that have already read the figures are refreshed by the test itself.
    /// </summary>
    static void HoldCoinsAndStones(int coins, int free, int paid)
    {
        var player = UserDataCache.Instance.UserData;
        player.ShardUserParameter = new() { Gamecoin = coins };
        player.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = free, Product = paid },
        };
    }

    /// <summary>
    /// Builds a plain open category with the id 1002 and no close times; the exchange test expects
    /// that id among the executed requests.
    /// </summary>
    static ExchangeCategoryEntity Category() =>
        new(
            0,
            1,
            1,
            1002,
            Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 1),
            "Trader",
            false,
            true,
            ResetType.None,
            null,
            null,
            null,
            "",
            false
        );

    /// <summary>
    /// Builds an offer with the id 7 that costs 300 of material 2601. A limit of 0 means no limit.
    /// The 1000 is the holding noted on the offer and does not follow what a test puts into the
    /// repository.
    /// </summary>
    static ExchangeContentEntity Offer(Content content, int heldBefore, int limit = 1, int exchanged = 0) =>
        new(
            1002,
            7,
            1,
            exchanged,
            false,
            false,
            limit,
            Game.ContentFactory.GetContent(ContentCategory.Material, 2601, 300),
            1000,
            new ExchangeContent(new ContentData(content)),
            heldBefore,
            null,
            null
        );

    /// <summary>
    /// Answers from what a test has put in and logs what it is asked. It changes nothing by itself:
    /// an exchange neither takes the price nor adds the goods, so holdings move only when the test
    /// sets them.
    /// </summary>
    sealed class FakeExchange : IExchangeRepository
    {
        public Dictionary<(ContentCategory, int), int> Held { get; } = [];
        public HashSet<ContentCategory> OverCap { get; } = [];
        public List<(int Category, int ExchangeId, int Num)> Executed { get; } = [];
        /// <summary>
        /// Questions about caps are logged whatever the answer, which lets a test check the
        /// multiplied quantities.
        /// </summary>
        public List<(ContentCategory Category, int Num)> AskedCaps { get; } = [];

        public IReadOnlyList<IExchangeCompositeCategory> Categories { get; set; } = [];

        public Task<IReadOnlyList<IExchangeCompositeCategory>> GetExchangeCategory() => Task.FromResult(Categories);

        public Dictionary<int, ExchangeCategoryListEntity> Lineups { get; } = [];

        /// <summary>
        /// A category without a prepared lineup gets a new entity carrying just its id, not null,
        /// so a screen can open it without further setup.
        /// </summary>
        public Task<ExchangeCategoryListEntity> GetExchangeCategoryListData(int exchangeCategoryId) =>
            Task.FromResult(
                Lineups.GetValueOrDefault(exchangeCategoryId)
                    ?? new ExchangeCategoryListEntity { ExchangeCategoryId = exchangeCategoryId }
            );

        public Task<ExchangeExecuteResult> ExchangeExecution(int exchangeCategoryId, int exchangeId, int num)
        {
            // The call is logged before the result is made, and the lineup returned carries the
            // same category id so that it can be matched to its category.
            Executed.Add((exchangeCategoryId, exchangeId, num));
            return Task.FromResult(new ExchangeExecuteResult(new() { ExchangeCategoryId = exchangeCategoryId }, []));
        }

        /// <summary>
        /// The number is cast back to the enum because the holdings are keyed by category and id
        /// together. A content not entered counts as 0.
        /// </summary>
        public int GetContentNum(int contentCategory, int contentId) =>
            Held.GetValueOrDefault(((ContentCategory)contentCategory, contentId));

        /// <summary>
        /// The answer depends on the kind alone; the quantity and the id play no part. A test that
        /// needs a cap at a certain amount has to use another repository.
        /// </summary>
        public bool IsContentLimitOver(int num, int contentCategory, int contentId)
        {
            AskedCaps.Add(((ContentCategory)contentCategory, num));
            return OverCap.Contains((ContentCategory)contentCategory);
        }

        public InventoryData GetInventoryData(int inventoryType) => new();

        public bool IsOpenCondition(ExchangeSceneData.ExchangeCategoryType categoryType) => true;

        public ExchangeIconData? CreateIconData(Content content) => null;

        public Task<IReadOnlyList<IExchangeCompositeCategory>> CloseSuddenExchange(int categoryId) =>
            Task.FromResult<IReadOnlyList<IExchangeCompositeCategory>>([]);
    }
}
