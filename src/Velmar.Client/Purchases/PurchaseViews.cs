/*
 * Pairs the purchase dialogs with the view paths they are listed under and builds samples that
 * show them with made-up shop state. Shop makes the samples of the whole purchase dialog, while
 * Row makes a single product's row for the dialogs that deal with one purchase. Both get their
 * stock figures from Lineup, which reads the lineup master table, and their executor from
 * Executor. Shop and the history sample also set the held stones through Sample.HoldStones, and do
 * so before they construct their model.
 */
using Velmar.Apis.Purchase;
using Velmar.Auth;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Purchases;

sealed class PurchaseViews : IViewSet, ISampleSet
{
    /// <summary>Samples show the sample world's catalogue: every entry on sale, two of them sold out.</summary>
    const int SoldOut = 1030018;

    /// <summary>
    /// The list is built anew on each read. The path does not follow from the presenter's namespace
    /// or folder: the stone result dialog is listed under Common, the others under Purchases.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            PurchaseDialogPresenter.View("Purchases/PurchaseDialog"),
            PurchaseConfirmDialogPresenter.View("Purchases/PurchaseConfirmDialog"),
            BirthdayEditDialogPresenter.View("Purchases/BirthdayEditDialog"),
            BirthdayConfirmDialogPresenter.View("Purchases/BirthdayConfirmDialog"),
            BirthdayErrorDialogPresenter.View("Purchases/BirthdayErrorDialog"),
            ParentsAgreeConfirmDialogPresenter.View("Purchases/ParentsAgreeConfirmDialog"),
            LimitPurchaseAmountDialogPresenter.View("Purchases/LimitPurchaseAmountDialog"),
            PurchaseCompleteDialogPresenter.View("Purchases/PurchaseCompleteDialog"),
            PurchaseHistoryDialogPresenter.View("Purchases/PurchaseHistoryDialog"),
            TestStoreDialogPresenter.View("Purchases/TestStoreDialog"),
            StonePurchaseResultDialogPresenter.View("Common/StonePurchaseResultDialog"),
        ];

    /// <summary>
    /// The model factories are lambdas, so the stones are set and the master tables read when a
    /// factory runs and not when this list is read. The exception is the stock argument of Shop,
    /// which is a plain number fixed here.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Shop(HoldWhatTheHistoryBought, SoldOut),
            // The shop before a first purchase, which is when the date of birth is asked: no paid stones held yet, and
            // every entry still in stock, the welcome stones too.
            Shop(() => Sample.HoldStones(paid: 0, free: 240), soldOut: 0) with
            {
                Name = FirstVisit,
            },
            Sample.OfDialog<PurchaseConfirmDialogPresenter, PurchaseConfirmDialogModel>(
                () => new(Row(2050004), Row(2050004).ProductData),
                async (model, assets) =>
                {
                    // The product model is handed the asset manager first and the wait comes after
                    // it, so that whatever it requested is loaded before the dialog's own model is
                    // prepared.
                    model.ProductModel.Prepare(assets);
                    await assets.Wait();
                    await model.Prepare();
                }
            ),
            Sample.OfDialog<BirthdayEditDialogPresenter, BirthdayEditDialogModel>(() => new()),
            Sample.OfDialog<BirthdayConfirmDialogPresenter, BirthdayConfirmDialogModel>(() => new(new(2011, 5, 14))),
            // A date that cannot be, typed on the way to a first purchase of stones.
            Sample.OfDialog<BirthdayErrorDialogPresenter, BirthdayErrorDialogModel>(() => new()) with
            {
                OverSample = FirstVisit,
            },
            // Asked on the way to buying stones, once the birthday says the player is under age.
            Sample.OfDialog<ParentsAgreeConfirmDialogPresenter, ParentsAgreeConfirmDialogModel>(() => new()) with
            {
                OverSample = nameof(PurchaseDialogPresenter),
            },
            Sample.OfDialog<LimitPurchaseAmountDialogPresenter, LimitPurchaseAmountDialogModel>(() => new()),
            Sample.OfDialog<PurchaseCompleteDialogPresenter, PurchaseCompleteDialogModel>(() =>
                new(Row(1010003).ProductData)
            ),
            Sample.OfDialog<PurchaseHistoryDialogPresenter, PurchaseHistoryDialogModel>(() =>
            {
                // The stones held have to agree with the three purchases listed below, newest
                // first. Changing a row here means changing the sum in HoldWhatTheHistoryBought
                // too, now 500 + 1150 + 300 = 1950 paid stones.
                HoldWhatTheHistoryBought();
                return new(
                    new([
                        new(2, 2050004, "2030-03-29 07:09:30"),
                        new(1, 1010003, "2030-03-24 21:40:02"),
                        new(1, 1030018, "2030-03-20 12:00:59"),
                    ]),
                    new PurchaseRepository(new DummyRequestFactory())
                );
            }),
            Sample.OfDialog<TestStoreDialogPresenter, TestStoreDialogModel>(
                () => new(Row(1010002).ProductData),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<StonePurchaseResultDialogPresenter, StonePurchaseResultDialogModel>(() =>
                new(
                    GetText<DungeonText>(DungeonText.ClearStatusReset),
                    GetText<DungeonText>(DungeonText.DungeonStateResetCompletedByStone),
                    consumedStoneCount: 100,
                    isOnlyPaid: false,
                    shouldBackgroundClose: true
                )
            ),
        ];

    /// <summary>
    /// Names the second shop sample apart from the first, as both are built from the same
    /// presenter. The birthday error sample uses the same constant as its OverSample, so the two
    /// stay linked if the text changes.
    /// </summary>
    const string FirstVisit = "PurchaseDialogFirstVisit";

    /// <summary>
    /// Builds the purchase dialog on its StoreCoin tab. The caller chooses the stones held and the
    /// one lineup id that is out of stock; a soldOut of 0 leaves the stock as the master table has
    /// it.
    /// </summary>
    static Sample Shop(Action holdStones, int soldOut) =>
        Sample.OfDialog<PurchaseDialogPresenter, PurchaseDialogModel>(
            () =>
            {
                // Runs before the model is constructed, so that the model meets the sample's
                // stones from the start.
                holdStones();
                return new(
                    Executor(),
                    new RegulationRepository(RequestFactory.Instance),
                    PurchaseDialogModel.TabType.StoreCoin
                );
            },
            async (model, _) =>
            {
                // The executor receives the made-up lineup before the dialog model creates its
                // rows; in the other order the rows would be created without it. The cast needs a
                // PurchaseExecutor, which is what Executor() makes, and throws for another
                // implementation.
                await ((PurchaseExecutor)Executor(model)).RefreshList(Lineup(soldOut));
                await model.CreatePurchaseLineup();
            }
        );

    /// <summary>
    /// The paid stones of the sample history's welcome stones, strongbox and pack, all received, with free stones from
    /// play, merged as a server's answer would be so that the header counts them too.
    /// </summary>
    static void HoldWhatTheHistoryBought() => Sample.HoldStones(paid: 500 + 1150 + 300, free: 240);

    /// <summary>
    /// Copies every lineup of the master table with its initial stock, except that the one whose id
    /// equals soldOut gets 0. With the default, 1030018 has stock 0 and 2050004 keeps its
    /// InitStock. Passing 0 empties nothing as long as no lineup has the id 0.
    /// </summary>
    static PurchaseLineupData Lineup(int soldOut = SoldOut) =>
        new(
            [
                .. Database.DatabaseManager.Instance.PurchaseLineupMasterTable.All.Select(lineup => new LineupData(
                    lineup.PurchaseLineupId,
                    lineup.PurchaseLineupId == soldOut ? 0 : lineup.InitStock
                )),
            ],
            (int)PurchaseDefine.PurchaseLimitType.Adult,
            0
        );

    /// <summary>
    /// Makes a new executor on each call, with purchase requests going through a
    /// DummyRequestFactory. The store is the shared Stores.Current, so its open sales are common to
    /// the executors made here.
    /// </summary>
    static IPurchaseExecutor Executor() =>
        new PurchaseExecutor(
            new PurchaseRepository(new DummyRequestFactory()),
            new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)),
            Stores.Current
        );

    static IPurchaseExecutor Executor(PurchaseDialogModel model) => model.Executor;

    /// <summary>
    /// Joins one lineup's master row with the sample stock and the store's product list. Each call
    /// builds its own executor and product data, so calling it twice with one id, as the confirm
    /// sample does, gives two separate objects for the same product.
    /// </summary>
    static PurchaseScrollItemModel Row(int lineupId)
    {
        var executor = Executor();
        var lineup = Database.DatabaseManager.Instance.PurchaseLineupMasterTable.FindByPurchaseLineupId(lineupId);
        return new(new ProductData(lineup, Game.ContentFactory, Lineup(), Stores.Current.Products), executor);
    }
}
