/*
 * Follows a purchase from the shop's list to the server's credit. The flow runs in the real
 * executor, while nested fakes stand in for the store, the repository and the dialogs, and their
 * public fields steer each step or record what happened. Dialog tests instead open real views
 * under a dialog manager and step time until these have opened or closed. Each test starts its own
 * game through Started, which also fixes the server time, before it builds anything that reads the
 * catalogue or the clock. Most products come from a one-entry lineup passed to the executor's
 * RefreshList.
 */
using System.Reflection;
using Stowmere;
using Velmar.Apis.Purchase;
using Velmar.Client.Tests.Ui;
using Velmar.Database.Purchase;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Client.Tests.Purchases;

/// <summary>The sample world's catalogue, and a purchase's way through the checks, the store and the server.</summary>
public sealed class PurchaseTests
{
    const int SixtyStones = 1010001;
    const int StrongBox = 1010003;
    const int ChestOfStones = 1010004;
    const int Welcome = 1030018;
    const int Pack = 2050004;
    const int MissionPack = 2050005;

    /// <summary>
    /// The server time in all these tests; the birthday test also takes it as today.
    /// </summary>
    static readonly DateTime now = new(2030, 4, 1, 12, 0, 0);

    [Fact]
    public void The_list_keeps_what_the_server_offers_by_priority_and_a_sold_out_entry_shows_its_badge()
    {
        using var game = Started();
        var store = new FakeStore();
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), store);

        // Each pair is a lineup id and its stock, so Welcome is offered with none left. It has to
        // stay in the list.
        game.Run(executor.RefreshList(Lineup((Welcome, 0), (SixtyStones, 1), (StrongBox, 1), (Pack, 3))));

        var products = executor.Products!.ToList();
        Assert.Equal([Welcome, SixtyStones, StrongBox, Pack], products.Select(product => product.PurchaseLineupId));
        // Picked by position, which is sound only because the order was asserted just above; index
        // 1, the plain stones, is passed over.
        var (welcome, box, pack) = (products[0], products[2], products[3]);
        // A stock of 0 on a product with a limit gives the Purchased badge, and the entry is kept.
        Assert.Equal((0, PurchaseBadgeType.Purchased, true), (welcome.Stock, welcome.BadgeType, welcome.HasLimit));
        Assert.Equal(["Item 101 x10", "Item 501 x1"], welcome.BonusContents.Select(Describe));
        // The displayed price and the catalogue price are separate values: the text says "Free"
        // while MasterPrice is 15.
        Assert.Equal((PurchaseBadgeType.Recommend, "Free", 15f), (box.BadgeType, box.LocalizePrice, box.MasterPrice));
        // For contents other than items the text is written with a literal 0 in place of the id,
        // so only their category and quantity are compared.
        Assert.Equal(
            ["PaidStoreCoin 0 x300", "Item 102 x5", "Item 201 x3", "GameCoin 0 x50000"],
            pack.PurchaseContents.Select(content =>
                content.ContentCategory is ContentCategory.Item
                    ? Describe(content)
                    : $"{content.ContentCategory} 0 x{content.Quantity}"
            )
        );
        Assert.Equal((2001, "velmar.pack.quartermaster"), (pack.DetailId, pack.ProductId));
    }

    /// <summary>
    /// Each caption stands for one group of contents. Welcome has its own contents without a
    /// caption and then a bonus group; the mission pack has no bonus, so no second group may
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(Welcome, "", "Bonus")]
    [InlineData(MissionPack, "")]
    public void The_confirmation_captions_only_what_the_product_gives(int lineupId, params string[] captions)
    {
        using var game = Started();
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        var product = Product(executor, lineupId);

        var confirm = new PurchaseConfirmDialogModel(new PurchaseScrollItemModel(product, executor), product);

        Assert.Equal(captions, confirm.ProductContentModels.Select(row => row.Label));
    }

    [Fact]
    public void The_confirmation_shows_a_count_only_on_an_icon_with_a_quantity()
    {
        using var game = Started();
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        var product = Product(executor, Pack);
        // A fifth content with quantity 0 is added to the pack's four before the model is built,
        // and only its icon may go without a count.
        product.PurchaseContents.Add(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 0));

        var confirm = new PurchaseConfirmDialogModel(new PurchaseScrollItemModel(product, executor), product);

        Assert.Equal(
            [true, true, true, true, false],
            confirm.ProductContentModels[0].Contents.Select(icon => icon.IsShowCount.CurrentValue)
        );
    }

    /// <summary>A product out of stock is refused over the confirmation, which stays; one in stock is bought.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Buying_from_the_confirmation_fires_and_closes_only_for_a_product_in_stock(int stock, bool bought)
    {
        using var game = Started();
        // DispatchProxy builds an asset manager at run time and routes all its calls to SlowViews.
        // The dialog manager must have it before the first dialog is created.
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        game.Run(executor.RefreshList(Lineup((SixtyStones, stock))));
        var product = executor.Products!.Single();
        var confirm = new PurchaseConfirmDialogModel(new PurchaseScrollItemModel(product, executor), product);
        var (fired, closing) = (0, 0);
        // The subscriptions are in place before the dialog opens and are disposed at the end of
        // the test.
        using var purchases = confirm.OnPurchase.Subscribe(_ => fired++);
        using var closes = confirm.OnCloseStart.Subscribe(_ => closing++);
        // The dialog's task is not awaited. Two seconds of game time let it open before the
        // purchase is clicked.
        PurchaseConfirmDialogPresenter.Create(confirm).Forget();
        game.StepSeconds(2);

        confirm.OnClickPurchase();
        game.StepSeconds(2);

        var soldOut = GetText<PurchaseText>(PurchaseText.ProductSoldOut);
        // The texts of all shown nodes are searched, because the refusal appears in a dialog of
        // its own above the confirmation.
        var shown = Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()).Select(text => text.ShownText);
        // With stock 0 nothing fires or closes and the sold-out text is shown; with stock 1 the
        // purchase fires once, the dialog starts closing once and the text is absent.
        Assert.Equal((bought ? 1 : 0, bought ? 1 : 0, !bought), (fired, closing, shown.Contains(soldOut)));
    }

    /// <summary>
    /// Both events write to one list, so their order can be checked as well as their number.
    /// </summary>
    [Fact]
    public void A_legal_link_closes_the_confirmation_and_fires_once_the_close_has_ended()
    {
        using var game = Started();
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        var product = Product(executor, SixtyStones);
        var confirm = new PurchaseConfirmDialogModel(new PurchaseScrollItemModel(product, executor), product);
        List<string> seen = [];
        using var ends = confirm.OnCloseEnd.Subscribe(_ => seen.Add("closed"));
        using var links = confirm.OnOpenSettlementLaw.Subscribe(_ => seen.Add("settlement"));
        PurchaseConfirmDialogPresenter.Create(confirm).Forget();
        game.StepSeconds(2);

        // The task is held and not run to its end at once. Two frames later neither event may have
        // come, which shows that the link waits for the close and does not fire on the click.
        var link = confirm.OpenSettlementLaw();
        game.Step(2);
        Assert.Empty(seen);
        game.Run(link);

        Assert.Equal(["closed", "settlement"], seen);
    }

    /// <summary>
    /// The completion notice replaces the subscriptions of the flow before it: an agreement still open behind it no
    /// longer goes on with its purchase, while the notice's own close is still reported.
    /// </summary>
    [Fact]
    public void The_completion_notice_drops_the_subscriptions_of_the_flow_before_it()
    {
        using var game = Started();
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        var product = Product(executor, SixtyStones);
        // A real helper is used here, since the subscriptions it holds are what is being tested.
        using var helper = new PurchaseDialogHelper(new Velmar.Auth.RegulationRepository(new DummyRequestFactory()));
        var (agreed, completed) = (0, 0);
        helper.ShowParentsAgreeConfirmDialog(() => agreed++);
        game.StepSeconds(2);
        // Opened while the agreement is still on screen, so the two dialogs lie on top of each
        // other.
        helper.ShowPurchaseCompleteDialog(product, () => completed++);
        game.StepSeconds(2);

        // The notice is closed first to uncover the agreement. Its agree button can still be
        // tapped then, but the action passed with it must no longer run.
        game.Tap(ShownNode("closeButton"));
        game.StepSeconds(2);
        game.Tap(ShownNode("agreeButton"));
        game.StepSeconds(2);

        Assert.Equal((0, 1), (agreed, completed));
    }

    /// <summary>
    /// Takes the last match, so with several dialogs open the one listed last is used; it throws
    /// when no shown node has the name.
    /// </summary>
    static RectNode ShownNode(string name) => (RectNode)Canvas.ShownNodes().Last(node => node.Name == name);

    [Fact]
    public void A_sold_out_row_shows_its_badge_and_time_left_and_keeps_its_buy_caption()
    {
        using var game = Started();
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        game.Run(executor.RefreshList(Lineup((Welcome, 0))));
        var row = new PurchaseScrollItemModel(executor.Products!.Single(), executor);
        var view = new PurchaseScrollItemPresenter();
        game.Spawn(view);

        // The view gets its content directly from the row model, without a scroll list around it;
        // one frame is stepped before its texts are read.
        view.UpdateContent(row);
        game.Step();

        // Only active nodes count. Nodes without text yield null, which OfType removes. The raw
        // text with its markup is read, so the buy caption below is matched by its ending.
        var shown = view
            .Node.Subtree()
            .Where(node => node.IsActiveInHierarchy)
            .Select(node => node.Get<TextGraphic>()?.Text)
            .OfType<string>()
            .ToList();
        Assert.Contains("Sold out", shown);
        Assert.Contains(row.LeftTimeText, shown);
        // The buy key's caption, its first letter marked up, stays the buy text on a sold-out row.
        Assert.Contains(shown, text => text.EndsWith("</color>uy"));
    }

    [Fact]
    public void A_product_that_the_store_does_not_sell_cannot_be_listed()
    {
        using var game = Started();
        var lineup = Database.DatabaseManager.Instance.PurchaseLineupMasterTable.FindByPurchaseLineupId(SixtyStones);
        // The lineup offers the product, but the list of store products is empty, so the look-up
        // in the constructor throws before an entry without a price can exist.
        Assert.Throws<KeyNotFoundException>(() =>
            new ProductData(lineup, Game.ContentFactory, Lineup((SixtyStones, 1)), [])
        );
    }

    /// <summary>
    /// What is already spent and the product's price are added, and a sum equal to the limit still
    /// passes. With the strongbox at 15, 135 + 15 = 150 is allowed and 136 + 15 = 151 is over. The
    /// Adult band has no limit, so even 999,999 spent is not over.
    /// </summary>
    [Theory]
    [InlineData(PurchaseLimitType.Adult, 999_999, ChestOfStones, false, false)]
    [InlineData(PurchaseLimitType.Sixteen, 40, Pack, true, false)]
    [InlineData(PurchaseLimitType.Sixteen, 11, ChestOfStones, true, true)]
    [InlineData(PurchaseLimitType.Sixteen, 10, ChestOfStones, true, false)]
    [InlineData(PurchaseLimitType.Sixteen, 0, ChestOfStones, true, false)]
    [InlineData(PurchaseLimitType.Nineteen, 135, StrongBox, true, false)]
    [InlineData(PurchaseLimitType.Nineteen, 136, StrongBox, true, true)]
    public void The_monthly_limit_adds_the_catalogue_price_to_what_the_lineup_says_was_spent(
        PurchaseLimitType band,
        int spent,
        int lineupId,
        bool isLimited,
        bool isOver
    )
    {
        using var game = Started();
        // The age band and the amount spent reach the repository only inside the lineup answer.
        var server = new FakeServer((_, _) => new PurchaseLineupResponse(new([], (int)band, spent)));
        var repository = new PurchaseRepository(server);
        // Read before the lineup is fetched, so that the last assertion can tell a request made in
        // the constructor from one made by the call.
        var made = server.Made;
        // This has to run before the two questions below, which are answered from what it brought.
        game.Run(repository.PurchaseLineup());
        Assert.Equal((isLimited, isOver), (repository.HasLimitedCharges(), repository.IsOverLimitCharges(lineupId)));
        // The repository's request is made with it, and sent on again.
        Assert.Equal((1, 1), (made, server.Made));
    }

    [Fact]
    public void Stock_and_time_left_read_as_the_product_refills_and_ends()
    {
        using var game = Started();
        var lineup = Database.DatabaseManager.Instance.PurchaseLineupMasterTable;
        // Hides the class's helper of the same name. It builds the product directly from the
        // catalogue and the store's list, so no executor is needed.
        ProductData Product(int id, int stock) =>
            new(
                lineup.FindByPurchaseLineupId(id),
                Game.ContentFactory,
                Lineup((id, stock)),
                TestStore.CatalogueProducts()
            );

        // The pack refills monthly and allows three, so the text names the period, marks the
        // remaining 2 and shows the maximum.
        Assert.Equal(
            "Monthly stock: <color=#c5000f>2</color>/3 left",
            PurchaseScrollItemModel.CreateStockText(Product(Pack, 2))
        );
        Assert.Equal("Stock: 0 left", PurchaseScrollItemModel.CreateStockText(Product(Welcome, 0)));
        // A product without a limit has no stock text at all, although the lineup gives a stock of
        // 1.
        Assert.Null(PurchaseScrollItemModel.CreateStockText(Product(SixtyStones, 1)));
        // Only the largest unit is shown and the rest is cut off: 1 day 3 hours reads as 1 day, 3
        // hours 20 minutes as 3 hours, and 30 seconds as 0 minutes.
        Assert.Equal(
            ["Ends in 1 days", "Ends in 3 hours", "Ends in 59 minutes", "Ends in 0 minutes"],
            new[] { new TimeSpan(1, 3, 0, 0), new(3, 20, 0), new(0, 59, 0), new(0, 0, 30) }.Select(
                PurchaseScrollItemModel.CreateLeftTimeText
            )
        );
    }

    [Fact]
    public void A_birthday_is_eight_digits_of_a_real_date_from_the_earliest_one_to_before_today()
    {
        using var game = Started();
        var entry = new BirthdayEditDialogModel();
        // All the inputs go through one model, so an invalid text must also take back the approval
        // given to the valid one before it.
        bool Typed(string text)
        {
            entry.SetBirthday(text);
            return entry.HasSetNeedData.CurrentValue;
        }

        // 2000 was a leap year and 2001 was not, so only the first has a 29 February. The others
        // fail on form: seven digits, dashes, and a leading space that must not be trimmed.
        Assert.Equal(
            [true, false, false, false, false],
            new[] { "20000229", "20010229", "2000022", "2000-02-29", " 20000229" }.Select(Typed)
        );
        // The first day of 1900 is accepted and the day before it is not. Today is refused as a
        // birthday, while yesterday is accepted.
        Assert.True(PurchaseDialogHelper.IsAccepted(new(1900, 1, 1)));
        Assert.False(PurchaseDialogHelper.IsAccepted(new(1899, 12, 31)));
        Assert.False(PurchaseDialogHelper.IsAccepted(now));
        Assert.True(PurchaseDialogHelper.IsAccepted(now.AddDays(-1)));
    }

    /// <summary>
    /// The rows follow the order of the checks. A limited buyer who is over the limit is stopped
    /// there; one who is still within it is asked for the agreement; a buyer without a limit goes
    /// straight to the confirmation.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "birthday")]
    [InlineData(false, true, true, "limit")]
    [InlineData(false, true, false, "agree")]
    [InlineData(false, false, false, "confirm")]
    public void A_purchase_asks_for_the_birthday_then_the_limit_then_the_agreement_before_it_confirms(
        bool noBirthday,
        bool limited,
        bool over,
        string first
    )
    {
        using var game = Started();
        var helper = new RecordingHelper();
        var repository = new FakeRepository
        {
            NoBirthday = noBirthday,
            Limited = limited,
            Over = over,
        };
        var executor = new PurchaseExecutor(repository, helper, new FakeStore());
        // The scroll item model may be null because the recording helper ignores it. The helper
        // also runs none of the actions it is given here, so the flow halts at its first dialog
        // and exactly one name is recorded.
        game.Run(executor.StartPurchase(null!, Product(executor, SixtyStones), isAgreed: false));
        Assert.Equal([first], helper.Opened);
    }

    [Fact]
    public void The_purchase_is_complete_only_once_the_server_has_credited_the_sale()
    {
        using var game = Started();
        // With Confirms set, the confirmation is accepted as soon as it opens, so each Buy goes on
        // to the store and the server.
        var helper = new RecordingHelper { Confirms = true };
        var store = new FakeStore();
        var repository = new FakeRepository();
        var executor = new PurchaseExecutor(repository, helper, store);
        var product = Product(executor, SixtyStones);
        var succeeded = 0;
        executor.OnPurchaseSucceeded.Subscribe(_ => succeeded++);

        // No answer: the sale stays open at the store, and nothing is complete.
        repository.Failure = new RequestFailedException();
        Buy();
        Assert.Equal(["confirm"], helper.Opened);
        // The fake store has made the sale, but the credit failed, so the sale is still open and
        // no success was reported.
        Assert.Equal((1, 0), (store.OpenSales.Count, succeeded));

        // Opening the shop again credits it.
        repository.Failure = null;
        // Initialize goes through the sales left open at the store and credits them, with no
        // dialog and no new purchase.
        game.Run(executor.Initialize());
        // The id sale-1 shows that it is the earlier sale that was credited, and not a second one.
        Assert.Equal([("sale-1", SixtyStones)], repository.Credited);
        Assert.Empty(store.OpenSales);

        // A refusal closes the sale without a completion.
        repository.Failure = new PurchaseRefusedException(28007);
        Buy();
        // The refused purchase opened a second sale. That it is gone again shows that a refusal
        // finishes the sale, unlike the missing answer above.
        Assert.Equal((0, 0), (store.OpenSales.Count, succeeded));

        repository.Failure = null;
        // The earlier purchases have left their confirmations in the list; clearing it lets the
        // next check see one purchase alone.
        helper.Opened.Clear();
        Buy();
        Assert.Equal(["confirm", "complete"], helper.Opened);
        Assert.Equal(1, succeeded);

        // The confirmation's action returns nothing that can be awaited, so two more frames are
        // stepped after the task for the work it starts.
        void Buy()
        {
            game.Run(executor.StartPurchase(null!, product, isAgreed: true));
            game.Step(2);
        }
    }

    [Fact]
    public void Each_tab_is_titled_with_its_category_followed_by_the_buy_word()
    {
        using var game = Started();
        var executor = new PurchaseExecutor(new FakeRepository(), new RecordingHelper(), new FakeStore());
        // The shop opens on the item pack tab. No dialog is shown, so the helper argument may be
        // null here.
        using var shop = new PurchaseDialogModel(executor, null!, PurchaseDialogModel.TabType.ItemPack);
        game.Run(shop.Prepare());
        var titles = new List<string> { shop.DialogHeaderText.CurrentValue };
        shop.TabListModel.SetTabIndex((int)PurchaseDialogModel.TabType.StoreCoin);
        titles.Add(shop.DialogHeaderText.CurrentValue);
        // An index past the two tabs leaves the title as it was.
        shop.TabListModel.SetTabIndex(2);
        // Index 2 selects neither tab, so the same title is recorded a second time.
        titles.Add(shop.DialogHeaderText.CurrentValue);

        // Builds the expected title from the same two texts that the model joins.
        string Title(string category) =>
            GetText<PurchaseShopCategoryNameText>(category) + GetText<PurchaseText>("Purchase");
        Assert.Equal([Title("ItemPack"), Title("StoreCoin"), Title("StoreCoin")], titles);
        // Pins one title as plain words, because the comparison above would also pass if both
        // sides read the same wrong text.
        Assert.Equal("Stones to Buy", titles[1]);
    }

    [Fact]
    public void The_history_prices_each_purchase_at_its_catalogue_price_in_the_credit_format()
    {
        using var game = Started();
        var tables = Database.DatabaseManager.Instance;
        // Finds the expected price by way of the lineup's purchase id. Direct grants and ordinary
        // products are kept in separate tables, both keyed by that id and the operating system.
        int Catalogue(int lineupId, bool direct)
        {
            var purchaseId = tables.PurchaseLineupMasterTable.FindByPurchaseLineupId(lineupId).PurchaseId;
            return direct
                ? tables
                    .PurchaseDirectMasterTable.FindByPurchaseIdAndOperatingSystem((purchaseId, OperatingSystemType))
                    .PriceJpy
                : tables
                    .PurchaseProductMasterTable.FindByPurchaseIdAndOperatingSystem((purchaseId, OperatingSystemType))
                    .PriceJpy;
        }
        // One purchase of each type, so that the history has to read both price tables.
        HistoryData[] bought =
        [
            new((int)PurchaseType.OutrightPurchase, SixtyStones, "2030-04-01 12:00:00"),
            new((int)PurchaseType.ItemsDirectGrant, Pack, "2030-04-01 11:00:00"),
        ];

        // Catalogue must be on here; otherwise the fake repository returns null for all the master
        // records that the history looks up.
        var history = new PurchaseHistoryDialogModel(new(bought), new FakeRepository { Catalogue = true });

        var rows = history.ScrollItemModelList.Cast<PurchaseHistoryScrollItemModel>().ToList();
        Assert.Equal([Catalogue(SixtyStones, false), Catalogue(Pack, true)], rows.Select(row => row.Price));
        var shown = new List<string>();
        // The second row is made by hand with a price of 12000, to make sure that a thousands
        // separator is tested whatever the catalogue's prices are. The cast gives the list a type,
        // which the short new expression needs.
        foreach (var row in (PurchaseHistoryScrollItemModel[])[rows[0], new("Strongbox", 12000, "2030/04/01 12:00")])
        {
            var view = new PurchaseHistoryScrollItemPresenter();
            view.UpdateContent(row);
            shown.AddRange(view.Node.FindAllInChildren<Label>().Select(label => label.Text));
        }
        // Puts an already grouped price into the shop's credit text, the form in which a row shows
        // it.
        string Credit(string price) => string.Format(GetText<ShopText>("Credit"), price);
        Assert.Contains(Credit(Catalogue(SixtyStones, false).ToString("N0")), shown);
        Assert.Contains(Credit("12,000"), shown);
    }

    /// <summary>
    /// The clock is set after the start and before a test builds its models, so their dates are
    /// measured from the same moment. The caller owns the game and disposes it.
    /// </summary>
    static TestGame Started()
    {
        var game = TestContent.StartGame();
        ServerInfo.Instance.SetServerTime(now);
        return game;
    }

    /// <summary>
    /// Replaces the executor's list with this one product, one in stock. It blocks with Wait and
    /// steps no frames, so it works only while RefreshList can finish without the game advancing.
    /// </summary>
    static ProductData Product(PurchaseExecutor executor, int id)
    {
        executor.RefreshList(Lineup((id, 1))).Wait();
        return executor.Products!.Single();
    }

    static string Describe(Velmar.Contents.Content content) =>
        $"{content.ContentCategory} {content.Id} x{content.Quantity}";

    static PurchaseLineupData Lineup(params (int Id, int Stock)[] lines) =>
        new([.. lines.Select(line => new LineupData(line.Id, line.Stock))], 0, 0);

    /// <summary>
    /// A store that sells at once and keeps each sale open until Finish is called, so a test can
    /// see whether the flow has closed it.
    /// </summary>
    sealed class FakeStore : IStore
    {
        readonly List<StoreSale> open = [];
        /// <summary>
        /// Counts up and is not lowered when a sale is finished, so ids are not reused: sale-1,
        /// then sale-2.
        /// </summary>
        int sales;

        public IReadOnlyCollection<StoreProduct> Products => TestStore.CatalogueProducts();

        public IReadOnlyList<StoreSale> OpenSales => open;

        /// <summary>
        /// The task is already complete when returned and holds a sale, so a purchase cancelled at
        /// the store is not covered by this fake.
        /// </summary>
        public Task<StoreSale?> Buy(ProductData product)
        {
            var sale = new StoreSale($"sale-{++sales}", product.ProductId!, product.PurchaseLineupId);
            open.Add(sale);
            return Task.FromResult<StoreSale?>(sale);
        }

        public void Finish(StoreSale sale) => open.Remove(sale);
    }

    /// <summary>
    /// Answers the flow's questions from its public fields, which a test may change between two
    /// purchases. With the defaults there is no birthday to ask for, no limit, and each credit
    /// succeeds.
    /// </summary>
    sealed class FakeRepository : IPurchaseRepository
    {
        public bool NoBirthday;
        public bool Limited;
        public bool Over;
        /// <summary>
        /// While this is set, each credit fails with it; null lets credits succeed again.
        /// </summary>
        public Exception? Failure;
        public List<(string, int)> Credited = [];

        public bool ShouldCheckBirthday() => NoBirthday;

        /// <summary>Whether the catalogue's records are found, as the history looks them up.</summary>
        public bool Catalogue;

        static Database.DatabaseManager Tables => Database.DatabaseManager.Instance;

        public PurchaseLineupMaster? GetPurchaseLineupMaster(int purchaseLineupId) =>
            Catalogue ? Tables.PurchaseLineupMasterTable.FindByPurchaseLineupId(purchaseLineupId) : null;

        /// <summary>
        /// The look-up runs only when Catalogue is on, and product has a value only where both
        /// conditions hold, so the null branch covers a switched-off catalogue as well as an
        /// unknown id.
        /// </summary>
        public PurchaseProductMaster? GetPurchaseProductMaster(int purchaseId) =>
            Catalogue
            && Tables.PurchaseProductMasterTable.TryFindByPurchaseIdAndOperatingSystem(
                (purchaseId, OperatingSystemType),
                out var product
            )
                ? product
                : null;

        /// <summary>
        /// Works like the product look-up, but on the table of direct grants.
        /// </summary>
        public PurchaseDirectMaster? GetPurchaseDirectMaster(int purchaseId) =>
            Catalogue
            && Tables.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(
                (purchaseId, OperatingSystemType),
                out var direct
            )
                ? direct
                : null;

        /// <summary>
        /// The band is dropped, so a lineup passed to the executor cannot change what Limited and
        /// Over say.
        /// </summary>
        public void SetLimitType(int limitType) { }

        public bool HasLimitedCharges() => Limited;

        public bool IsOverLimitCharges(int purchaseLineupId) => Over;

        /// <summary>
        /// Gives the plain stones alone, one in stock, whatever list a test has passed to
        /// RefreshList.
        /// </summary>
        public Task<PurchaseLineupData> PurchaseLineup() => Task.FromResult(Lineup((SixtyStones, 1)));

        public Task<PurchaseHistoryData> PurchaseHistory() => Task.FromResult(new PurchaseHistoryData([]));

        public Task<PurchaseCreditData> Credit(int purchaseLineupId, string storeTransactionId)
        {
            // The failure travels in the returned task and is not thrown by the call itself. It
            // comes before the recording, so Credited lists only the sales that went through.
            if (Failure is { } failure)
                return Task.FromException<PurchaseCreditData>(failure);
            Credited.Add((storeTransactionId, purchaseLineupId));
            return Task.FromResult(new PurchaseCreditData(purchaseLineupId, true));
        }
    }

    /// <summary>Names each dialog that the flow opens; a confirmation may be taken at once.</summary>
    sealed class RecordingHelper : IPurchaseDialogHelper
    {
        public bool Confirms;
        public List<string> Opened = [];

        public void Dispose() { }

        public Task Show(PurchaseDialogModel.TabType tabType, bool isWaitClose) => Task.CompletedTask;

        /// <summary>
        /// The action is not called, and neither is the one of the agreement below, so a flow that
        /// opens either of them stops there.
        /// </summary>
        public void ShowBirthdayEditDialog(Action<int> doneAction) => Opened.Add("birthday");

        public void ShowLimitPurchaseAmountDialog() => Opened.Add("limit");

        public void ShowParentsAgreeConfirmDialog(Action doneAction) => Opened.Add("agree");

        public Task ShowPurchaseConfirmDialog(
            PurchaseScrollItemModel productModel,
            ProductData productData,
            Action doneAction
        )
        {
            Opened.Add("confirm");
            // The action runs inside this call, so the purchase has begun before the caller gets
            // the completed task back.
            if (Confirms)
                doneAction();
            return Task.CompletedTask;
        }

        public void ShowPurchaseCompleteDialog(ProductData productData, Action closeAction)
        {
            Opened.Add("complete");
            // Called at once, as if the player had closed the notice, so whatever the flow does
            // after the close happens within the same purchase.
            closeAction();
        }

        public void ShowLaunchBrowserDialog(string url, Action? cancelAction) { }

        public Task OpenSettlementLaw() => Task.CompletedTask;

        public Task OpenTransactionLaw() => Task.CompletedTask;
    }
}
