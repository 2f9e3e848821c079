/*
 * Lists the exchange scene and its dialogs as view builders, and supplies samples that open those
 * dialogs with made-up data. A sample pairs a factory for the dialog's model with, in nearly all
 * cases, a step that prepares the model's assets and waits for them. The factories build
 * categories and offers from the constant ids through one shared repository. Stones held are state
 * outside this class, so a factory whose dialog depends on them sets them before it builds the
 * model.
 */
using Stowmere;
using Velmar.Apis.Exchange;
using Velmar.Debugging;
using Velmar.Networks;
using Velmar.Tips;

namespace Velmar.Exchange;

sealed class ExchangeViews : IViewSet, ISampleSet
{
    /// <summary>
    /// The with expression adds background, tips and music to a copy of what SceneOf returns, while
    /// the dialogs are listed just as View returns them.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Exchange, "Scenes/Exchange/Exchange", () => new ExchangeScene()) with
            {
                Background = "2D/Exchanges/background",
                Tips = SceneType.Exchange,
                Bgm = "Bgm_M001",
            },
            ExchangeConfirmDialogPresenter.View("Exchange/ExchangeConfirmDialog"),
            ExchangeConfirmForRaremetalDialogPresenter.View("Exchange/ExchangeConfirmForRaremetalDialog"),
            ExchangeFinalConfirmDialogPresenter.View("Exchange/ExchangeFinalConfirmDialog"),
            ExchangeLackDialogPresenter.View("Exchange/ExchangeLackDialog"),
            ExchangeResultDialogPresenter.View("Exchange/ExchangeResultDialog"),
            ExchangeResultForRaremetalDialogPresenter.View("Exchange/ExchangeResultForRaremetalDialog"),
            ExchangeLimitedExchangeReleaseDialogPresenter.View("Exchange/ExchangeLimited"),
            ExchangePackConfirmDialogPresenter.View("Exchange/ExchangePackConfirmDialog"),
            ExchangePackFinalConfirmDialogPresenter.View("Exchange/ExchangePackFinalConfirmDialog"),
            ExchangePackStoneLackDialogPresenter.View("Exchange/ExchangePackStoneLackDialog"),
            ExchangePackResultDialogPresenter.View("Exchange/ExchangePackResultDialog"),
            ExchangeStoneLineupDialogPresenter.View("Exchange/ExchangeStoneLineupDialog"),
        ];

    /// <summary>The sample world's outfitter, scrap trader and supply crates, with a few stones held.</summary>
    public IEnumerable<Sample> Samples => [.. CoinShopQuestions, .. CoinShopResults, .. SupplyCrateSamples];

    /// <summary>An exchange of the outfitter, which asks coins or stones: its questions and a shortfall.</summary>
    static Sample[] CoinShopQuestions =>
        [
            Sample.OfDialog<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>(
                () => new(Category(CoinShop), Offer(CoinShop, ScoutKits), Repository, Service()),
                Prepared
            ),
            OverLineup(
                Sample.OfDialog<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>(
                    () => new(Category(CoinShop), Offer(CoinShop, SceneCardDraw), Repository, Service()),
                    Prepared
                ) with
                {
                    Name = "ExchangeConfirmDialog-ScenecardLottery",
                },
                SceneCardDraw
            ),
            Sample.OfDialog<ExchangeConfirmForRaremetalDialogPresenter, ExchangeConfirmForRaremetalDialogModel>(
                () =>
                {
                    // The stones are set by a side effect and not passed to the model, so this
                    // call has to come before Create. Without arguments it gives 240 free and 650
                    // paid, 890 in all.
                    HoldStones();
                    // Create hands itself to the model, which gives the model a way to make
                    // another of its kind with a different count. The sample itself starts at 3.
                    ExchangeConfirmForRaremetalDialogModel Create(int count) =>
                        new(Category(CoinShop), Offer(CoinShop, StoneOffer), Repository, Service(), Create, count);
                    return Create(3);
                },
                Prepared
            ),
            Sample.OfDialog<ExchangeFinalConfirmDialogPresenter, ExchangeFinalConfirmDialogModel>(
                () =>
                {
                    HoldStones();
                    // Unlike the confirm's Create, this one takes no count: 3 is fixed, so a model
                    // made again through it asks about the same purchase.
                    ExchangeFinalConfirmDialogModel Create() =>
                        new(Category(CoinShop), Offer(CoinShop, StoneOffer), Repository, Create, 3);
                    return Create();
                },
                Prepared
            ),
            Sample.OfDialog<ExchangeLackDialogPresenter, ExchangeLackDialogModel>(
                () =>
                {
                    // Both amounts are named because an omitted one falls back to its default:
                    // with free: 12 alone, the 650 paid stones would remain and the total would be
                    // 662 instead of 12.
                    HoldStones(free: 12, paid: 0);
                    var offer = Offer(CoinShop, StoneOffer);
                    return new(Icons([offer.NeedContent]), offer);
                },
                (model, assets) =>
                {
                    // No overload of Prepared takes this model, so the lambda spells out the same
                    // two steps as Wait: prepare first, then wait.
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
        ];

    /// <summary>What an exchange of the outfitter gave, and a limited offer opened.</summary>
    static Sample[] CoinShopResults =>
        [
            Sample.OfDialog<ExchangeResultDialogPresenter, ExchangeResultDialogModel>(
                () =>
                {
                    var offer = Offer(CoinShop, ScoutKits);
                    // The with expression copies the first content with a quantity of 3 and leaves
                    // the offer's own content as it was. The closing 12,400 and 10,000 are
                    // literals, not worked out from the offer's price, so they stay the same if
                    // that price changes.
                    return new(
                        [new(offer.GetExchangeContents()[0].Content with { Quantity = 3 }, null)],
                        2,
                        5,
                        offer.NeedContent,
                        12_400,
                        10_000
                    );
                },
                (model, assets) =>
                {
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            Sample.OfDialog<ExchangeResultForRaremetalDialogPresenter, ExchangeResultForRaremetalDialogModel>(
                () =>
                {
                    // The confirm's three kits, paid for: what is held comes after, as in play.
                    var offer = Offer(CoinShop, StoneOffer);
                    var price = offer.NeedContent.Quantity * 3;
                    // The stones end up as they stand after payment, while the model is told
                    // HeldStones and HeldStones - price. The two agree: at a price of 300, 0 free
                    // and 590 paid stones are left, and 890 - 300 is 590.
                    HoldStonesAfterPaying(price);
                    return new(
                        new(offer.GetExchangeContents()[0].Content with { Quantity = 3 }, null),
                        3,
                        6,
                        offer.NeedContent,
                        HeldStones,
                        HeldStones - price
                    );
                },
                (model, assets) =>
                {
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            Sample.OfDialog<ExchangeLimitedExchangeReleaseDialogPresenter, ExchangeLimitedExchangeReleaseDialogModel>(
                () =>
                    new(1, ServerInfo.Instance.NowTime.CurrentValue.AddMinutes(65).AddSeconds(20))
            ),
        ];

    /// <summary>A supply crate: its questions, a shortfall, its result and the lineup of crates.</summary>
    static Sample[] SupplyCrateSamples =>
        [
            Sample.OfDialog<ExchangePackConfirmDialogPresenter, ExchangePackConfirmDialogModel>(
                () =>
                {
                    HoldStones();
                    var offer = Offer(SupplyCrates, RecruitersCrate);
                    // Each call builds a new icon factory and category, while the offer is
                    // captured once and shared by every model made this way.
                    ExchangePackConfirmDialogModel Create(int count) =>
                        new(
                            PackIcons(offer),
                            Category(SupplyCrates),
                            offer,
                            Repository,
                            Service(),
                            Create,
                            count,
                            true
                        );
                    // The count of 2 is repeated as a literal in the final confirm and in the
                    // result sample, so change all three together to keep them showing one
                    // purchase.
                    return Create(2);
                },
                Prepared
            ),
            Sample.OfDialog<ExchangePackFinalConfirmDialogPresenter, ExchangePackFinalConfirmDialogModel>(
                () =>
                {
                    HoldStones();
                    var offer = Offer(SupplyCrates, RecruitersCrate);
                    ExchangePackFinalConfirmDialogModel Create() =>
                        new(PackIcons(offer), Category(SupplyCrates), offer, 2, Repository, Service(), Create, true);
                    return Create();
                },
                Prepared
            ),
            Sample.OfDialog<ExchangePackStoneLackDialogPresenter, ExchangePackStoneLackDialogModel>(
                () =>
                {
                    // This leaves 120 stones in all. Nothing here compares that with the chest's
                    // price, so the sample shows a shortfall only while the chest costs more than
                    // 120.
                    HoldStones(free: 120, paid: 0);
                    var offer = Offer(SupplyCrates, CommandersChest);
                    return new(PackIcons(offer), Category(SupplyCrates), offer, Repository, Service(), true);
                },
                Prepared
            ),
            Sample.OfDialog<ExchangePackResultDialogPresenter, ExchangePackResultDialogModel>(
                () =>
                {
                    // The confirm's two crates, paid for: the result reads the stones left, as in play.
                    var offer = Offer(SupplyCrates, RecruitersCrate);
                    // The model receives no balance, only the repository, offer and count, so the
                    // payment has to be reflected in the held stones before it is created.
                    HoldStonesAfterPaying(offer.NeedContent.Quantity * 2);
                    ExchangePackResultDialogModel Create() => new(Repository, offer, 2, Create, true);
                    return Create();
                },
                Prepared
            ),
            Sample.OfDialog<ExchangeStoneLineupDialogPresenter, ExchangeStoneLineupDialogModel>(
                () =>
                {
                    HoldStones();
                    // The first offer is built as exchanged once and the other two as not yet
                    // exchanged. This model's Prepare takes no asset manager and returns its own
                    // task, so the preparation step ignores the manager it is given.
                    return new(
                        Service(),
                        Repository,
                        new(AssetManagerUtility.CreateAssetManager(), Repository),
                        Category(SupplyCrates),
                        Lineup(SupplyCrates, [(1013001, 1), (1013002, 0), (1013003, 0)]),
                        0,
                        true
                    );
                },
                (model, _) => model.Prepare()
            ),
        ];

    /// <summary>
    /// Opens an offer's dialog over the lineup that holds the offer, as a player opens it from its row, so that the
    /// header counts what the offer is paid with in place of the stones of the exchange's first page.
    /// </summary>
    static Sample OverLineup(Sample dialog, int exchangeId) =>
        dialog with
        {
            OverScreen = SceneDefine.Home,
            Open = async () =>
            {
                // The scene load is awaited so that the lineup is in place before the dialog opens
                // on top of it.
                await TransitionInstructor.Instance.LoadScene(
                    SceneDefine.Exchange,
                    new ExchangeSceneData { firstViewExchangeId = exchangeId }
                );
                // Here dialog is the sample passed in, not the copy being returned, so this runs
                // the earlier Open and does not call itself. That sample must have an Open, since
                // a null one would throw here, after the scene has loaded.
                await dialog.Open!();
            },
        };

    /// <summary>
    /// Each offer id below starts with the id of its category, as 1013002 does with 1013. Offer
    /// takes the two separately and does not check them against each other, so callers must pair
    /// them correctly.
    /// </summary>
    const int CoinShop = 1001;
    const int SupplyCrates = 1013;
    const int ScoutKits = 1001002;
    const int StoneOffer = 1001005;
    const int SceneCardDraw = 1001006;
    const int RecruitersCrate = 1013002;
    const int CommandersChest = 1013003;

    /// <summary>
    /// Shared by all samples, whereas Service makes a new service and asset manager on each call.
    /// </summary>
    static readonly ExchangeRepository Repository = new(RequestFactory.Instance);

    static ExchangeService Service() => new(AssetManagerUtility.CreateAssetManager(), Repository);

    static ExchangeCategoryEntity Category(int categoryId) =>
        ExchangeRepository.CreateCategoryEntity(new(categoryId, 0, false, true, null), Game.ContentFactory);

    /// <summary>
    /// CreateContentEntity can return null, and the ! only quiets the compiler. An id the
    /// repository cannot resolve would therefore fail later, where the offer is first used.
    /// </summary>
    static ExchangeContentEntity Offer(int categoryId, int exchangeId, int exchanged = 0) =>
        Repository.CreateContentEntity(categoryId, new ExchangeContentData(exchangeId, exchanged, false))!;

    /// <summary>
    /// Puts all the offers into a single group, in the order given. The group's text key is fixed
    /// to that of category 1013, the one category passed in here.
    /// </summary>
    static ExchangeCategoryListEntity Lineup(int categoryId, (int ExchangeId, int Exchanged)[] offers) =>
        new()
        {
            ExchangeCategoryId = categoryId,
            ExchangeContentGroupEntities =
            [
                new(
                    1,
                    GetText<ExchangeButtonText>("EXCHANGE_1013"),
                    [.. offers.Select(offer => Offer(categoryId, offer.ExchangeId, offer.Exchanged))]
                ),
            ],
        };

    /// <summary>
    /// Refresh runs before the factory is returned, so callers never have to call it themselves.
    /// </summary>
    static ExchangeIconFactory Icons(IReadOnlyList<Contents.Content> contents)
    {
        var factory = new ExchangeIconFactory(contents);
        factory.Refresh();
        return factory;
    }

    /// <summary>
    /// The price's content comes first, followed by what the offer gives, in the offer's own order.
    /// </summary>
    static ExchangeIconFactory PackIcons(ExchangeContentEntity offer) =>
        Icons([offer.NeedContent, .. offer.GetExchangeContents().Select(content => content.Content)]);

    /// <summary>
    /// Sample.HoldStones takes paid before free, the reverse of this method. Both are plain ints,
    /// so the compiler would not notice a swap.
    /// </summary>
    static void HoldStones(int free = HeldFree, int paid = HeldPaid) => Sample.HoldStones(paid, free);

    /// <summary>The stones held once a price is paid, free ones first, as the server spends them.</summary>
    static void HoldStonesAfterPaying(int price)
    {
        // Free stones cover as much of the price as they can and paid ones the rest. A price of
        // 100 leaves 140 free and 650 paid; a price of 300 uses all 240 free and 60 paid, leaving
        // 590. The price must not exceed 890, or the paid count goes negative.
        var ofFree = Math.Min(price, HeldFree);
        HoldStones(HeldFree - ofFree, HeldPaid - (price - ofFree));
    }

    /// <summary>
    /// These have to be constants because HoldStones uses them as default argument values.
    /// </summary>
    const int HeldFree = 240;
    const int HeldPaid = 650;
    const int HeldStones = HeldFree + HeldPaid;

    /// <summary>
    /// The overloads of Prepared let samples pass one method name, with the model's type choosing
    /// the match. A new dialog model needs its own overload or a lambda.
    /// </summary>
    static Task Prepared(ExchangeConfirmDialogModel model, IAssetManager assets) => Wait(assets, model.Prepare);

    static Task Prepared(ExchangeConfirmForRaremetalDialogModel model, IAssetManager assets) =>
        Wait(assets, model.Prepare);

    static Task Prepared(ExchangeFinalConfirmDialogModel model, IAssetManager assets) => Wait(assets, model.Prepare);

    static Task Prepared(ExchangePackConfirmDialogModel model, IAssetManager assets) => Wait(assets, model.Prepare);

    static Task Prepared(ExchangePackFinalConfirmDialogModel model, IAssetManager assets) =>
        Wait(assets, model.Prepare);

    static Task Prepared(ExchangePackStoneLackDialogModel model, IAssetManager assets) => Wait(assets, model.Prepare);

    static Task Prepared(ExchangePackResultDialogModel model, IAssetManager assets) => Wait(assets, model.Prepare);

    /// <summary>
    /// The prepare step runs first so that the wait covers the assets it asks for. As this method
    /// is not async, an exception from prepare is thrown straight to the caller and not carried by
    /// the task.
    /// </summary>
    static Task Wait(IAssetManager assets, Action<IAssetManager> prepare)
    {
        prepare(assets);
        return assets.Wait();
    }
}
