using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.ItemLists;
using Velmar.Items;
using Velmar.Networks;
using Velmar.ObtainableRoot;
using Velmar.Quests.Rewards;
using Velmar.Rewards;
using Velmar.UnitGrowingList;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Debugging;

sealed class ContentSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the items' dialogs open over the item list.</summary>
    public SceneDefine? Screen => SceneDefine.ItemList;

    static readonly ServerContent[] rewards =
    [
        new(1, 0, 12_000),
        new(3, 0, 50),
        new(2, 102, 8),
        new(2, 501, 1),
        new(13, 2301, 3),
        new(2, 601, 2),
    ];

    /// <summary>The details of one content, of each kind of item and material.</summary>
    IEnumerable<Sample> ItemDetails() =>
        [
            Sample.OfDialog<ContentDetailDialogPresenter, ContentDetailDialogModel>(
                () => new(Game.ContentFactory.GetContent(rewards[1]), showObtainableRoot: false),
                (model, _) => model.Prepare()
            ),
            Detail<ItemDetailDialogPresenter, ItemDetailDialogModel>(() =>
                new(Item(1201, 1240), showObtainableRoot: false, shouldBackgroundClose: true)
            ),
            Detail<ItemDetailExchangeItemDialogPresenter, ItemDetailExchangeItemDialogModel>(() =>
                new(Item(1301, 86), shouldBackgroundClose: true)
            ),
            Detail<ItemDetailPulvoTicketDialogPresenter, ItemDetailPulvoTicketDialogModel>(() =>
                new(Item(502, 2), shouldBackgroundClose: true)
            ),
            Detail<ItemDetailEnhanceItemDialogPresenter, ItemDetailEnhanceItemDialogModel>(() =>
                new(
                    Item(103, 14),
                    UnitGrowingListSceneData.ListType.ARV,
                    new(new DummyRequest()),
                    shouldBackgroundClose: true
                )
            ),
            // A tag is a material: it opens over the tab that lists it.
            Detail<ItemDetailOverLimitItemDialogPresenter, ItemDetailOverLimitItemDialogModel>(() =>
                new(Game.ContentFactory.GetContent(ContentCategory.Material, 1003001, 400), shouldBackgroundClose: true)
            ) with
            {
                OnScreen = [MaterialsTab],
            },
        ];

    public IEnumerable<Sample> Samples =>
        [
            .. ItemDetails(),
            // An Arv's details in a dialog are those of an Arv that a growth step takes: the copy of the Mule that its
            // limit break spends, over the limit tab where the step's question was asked. A tap in the collection
            // opens an Arv's own screen instead.
            Sample.OfDialog<ArvDetailDialogPresenter, ArvDetailDialogModel>(
                () => new(Game.ContentFactory.GetContent(ContentCategory.Arv, GrowingSamples.Mule, 1)),
                (model, _) => model.Prepare()
            ) with
            {
                OverSample = GrowingSamples.LimitScreen,
            },
            Sample.OfDialog<CharacterDetailDialogPresenter, CharacterDetailDialogModel>(
                () => new(Game.ContentFactory.GetContent(Pilot), shouldBackgroundClose: true),
                (model, _) => model.Prepare()
            ) with
            {
                OverScreen = SceneDefine.UnitList,
                OnScreen = ["tap \"Pilots\""],
            },
            Rewards,
            Sample.OfDialog<ContentReceiveResultDialogPresenter, ContentReceiveResultDialogModel>(
                () => new("Presents received", rewards, toPresentBox: false),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<ObtainingQuestListDialogPresenter, ObtainingQuestListDialogModel>(Routes),
            // The ways to what the item tab behind shows and quests drop, at the counts that the tab shows.
            Sample.OfDialog<ItemRouteScrollDialogPresenter, ItemRouteScrollDialogModel>(
                () => new(new[] { 501, 601 }.Select(id => HeldRow(id).IconModel.CurrentValue)),
                (model, assets) =>
                    Prepare(
                        assets,
                        model.ScrollItemModelBases.Select(row =>
                            ((ItemRouteScrollModel)row).ItemRouteModel.ItemIconModel
                        )
                    )
            ),
            .. Sales,
            // Ticks up to the player's own rank, over home where the rank toast that opens the list stands.
            Sample.OfDialog<UserRankRewardListDialogPresenter, UserRankRewardListDialogModel>(
                () => new(rank: UserDataCache.Instance.UserData.CommonUserParameter?.Rank ?? 0),
                (model, assets) => model.Prepare(assets)
            ) with
            {
                OverScreen = SceneDefine.Home,
            },
            Sample.SeenOver(nameof(ItemDetailPresenter), DetailPanel) with
            {
                OnScreen = [MaterialsTab],
            },
            // The grouped list is a part that no screen lays out: it stands over the item screen, whose items it
            // groups, behind a scrim.
            Sample.OfView(nameof(IconCategoryListPresenter), Categories) with
            {
                BestSeenAfter = 2,
            },
        ];

    /// <summary>
    /// Selling a whetstone, which the materials' tab lists and whose details hold the key that sells it, and what a
    /// reward that did not fit was sold for.
    /// </summary>
    static IEnumerable<Sample> Sales =>
        [
            Sample.OfDialog<ItemSaleDialogPresenter, ItemSaleDialogModel>(
                () => new(AssetManagerUtility.CreateAssetManager(), Row(401), 0, -1),
                (model, assets) => Prepare(assets, model.ItemIconModel)
            ) with
            {
                OnScreen = [MaterialsTab],
            },
            Sample.OfDialog<ItemSaleResultDialogPresenter, ItemSaleResultDialogModel>(
                () =>
                    new(
                        Row(401, WhetstonesHeld - WhetstonesSold),
                        WhetstonesSold,
                        WhetstonesSold * WhetstonePrice,
                        UserDataCache.Instance.UserData.ShardUserParameter.Gamecoin
                    ),
                (model, assets) => Prepare(assets, model.ItemIconModel)
            ) with
            {
                OnScreen = [MaterialsTab],
            },
            Sample.OfDialog<AutoSaleDialogPresenter, AutoSaleDialogModel>(
                AutoSale,
                (model, assets) => Prepare(assets, model.RewardModels.Select(reward => reward.ContentModel))
            ) with
            {
                OnScreen = [MaterialsTab],
                // The kits stand at what may be held of them, on the list behind, which is why the haul's were sold.
                World = [.. SoldKits.Select(kit => $"item {kit.Id} {HoldingCap}")],
            },
        ];

    /// <summary>Whetstones, tuning kits and tags are listed under the materials, not the items.</summary>
    const string MaterialsTab = "tap \"Materials\"";

    /// <summary>
    /// Over home, where such rewards are told, and of what home shows no count of: coins and stones in them disagreed
    /// with the purses in the header, and a play's picture caught the battle results behind the dialog before they had
    /// counted up.
    /// </summary>
    static Sample Rewards =>
        Sample.OfDialog<ContentsRewardDialogPresenter, ContentsRewardDialogModel>(
            () =>
                new(
                    "Daily rewards",
                    [.. rewards[2..4], Arv, Pilot],
                    "These were added to your inventory.",
                    shouldBackgroundClose: true
                ),
            (model, assets) => Prepare(assets, model.RewardIconModels.Select(reward => reward.ContentModel))
        ) with
        {
            OutranksPlays = true,
            OverScreen = SceneDefine.Home,
        };

    static ServerContent Arv =>
        new((int)ContentCategory.Arv, DatabaseManager.Instance.ArvParamMasterTable.All.First().ArvId, 1);

    static ServerContent Pilot =>
        new((int)ContentCategory.Pilot, DatabaseManager.Instance.PilotParamMasterTable.All.First().CharacterId, 1);

    /// <summary>Loads the pictures of some icons.</summary>
    public static Task Prepare(IAssetManager assets, params IEnumerable<IconModelBase> icons)
    {
        foreach (var icon in icons)
            icon.Prepare(assets);
        return assets.Wait();
    }

    static Sample Detail<TPresenter, TModel>(Func<TModel> create)
        where TPresenter : ContentDialogPresenter<TPresenter, TModel>
        where TModel : DialogModelBase, Rewards.IContentDialogModel =>
        Sample.OfDialog<TPresenter, TModel>(create, (model, _) => model.Prepare());

    static Content Item(int id, int quantity) => Game.ContentFactory.GetContent(ContentCategory.Item, id, quantity);

    /// <summary>The whetstones that the sale dialog offers, and the three of them that its result tells were sold.</summary>
    const int WhetstonesHeld = 12,
        WhetstonesSold = 3,
        WhetstonePrice = 120;

    /// <summary>A row of the item list at the whetstone's price; the result of a sale shows what is left of it.</summary>
    static ItemListIconModel Row(int itemId, int held = WhetstonesHeld)
    {
        var data = new ContentItemModel(Item(itemId, held));
        return new(
            ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: WhetstonePrice, isSale: true),
            new(data, isDisplay: true, imageOffset: 0)
        );
    }

    static ItemListIconModel HeldRow(int itemId)
    {
        var data = new ContentItemModel(Item(itemId, new ItemRepository().GetUserItemCount(itemId)));
        return new(
            ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: 0, isSale: false),
            new(data, isDisplay: true, imageOffset: 0)
        );
    }

    static ObtainingQuestListDialogModel Routes()
    {
        var dialog = new ObtainingQuestListDialogModel(Item(502, 1), shouldBackgroundClose: true);
        dialog.List(
            new ObtainingRoutePulvo(ObtainingRoute.Any),
            new ObtainingRouteEvent(ObtainingRoute.Any),
            new ObtainingRouteExchange(ObtainingRoute.Any)
        );
        return dialog;
    }

    /// <summary>
    /// What did not fit among the rewards, of the kinds that the game sells: an Arv, a scene card and a pilot's pieces,
    /// at the price that their contents carry, as the game's sale gives no coins for them.
    /// </summary>
    /// <summary>
    /// The tuning kits of a haul that came in over what may be held of them, sold as the answer tells it: the surplus
    /// of each at the price of one.
    /// </summary>
    static AutoSaleDialogModel AutoSale() =>
        new([
            .. SoldKits.Select(kit =>
            {
                var content = Game.ContentFactory.GetContent(ContentCategory.Item, kit.Id, kit.Sold);
                content.SalePriceBase = kit.Price;
                return content;
            }),
        ]);

    /// <summary>The tuning kits, the finer and the master's, which the materials' list shows first.</summary>
    static readonly (int Id, int Sold, int Price)[] SoldKits = [(101, 12, 50), (102, 4, 250), (103, 1, 1_000)];

    /// <summary>What may be held of each kit; a grant past it goes to the presents, out of sight here.</summary>
    const int HoldingCap = 99_999;

    /// <summary>The items that the screen behind lists, in groups by their category.</summary>
    static RectNode Categories()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var items = new ItemListRepository(RequestFactory.Instance);
        var model = new ItemCategoryListModel(new(assets, items, items.ItemIconRepository));
        Scope.Current.Start(() => model.Refresh(assets));
        Scope.Current.Start(() => assets.Wait());
        var list = new IconCategoryListPresenter();
        list.Initialize(model);
        list.Run();
        // The grouped list on a frame of its own, which hugs the groups up to the room under the header and scrolls
        // the rest; its key closes it, as a panel over a screen closes.
        var frame = DialogFrame(
            DialogSize.Small,
            TextOf<ItemListText>("ItemsTab"),
            body: list.Node.Size(height: 3 * ItemListScrollItemIconPresenter.CellSize.Y + 200),
            footer: ViewLanguage.Row(NegativeButton(out ButtonComponent close, TextOf<CommonText>(CommonText.Close)))
        );
        close.OnClick.Subscribe(_ => (frame.Parent ?? frame).Destroy());
        return frame;
    }

    static RectNode DetailPanel()
    {
        var (assets, repository, row) = (
            AssetManagerUtility.CreateAssetManager(),
            new ItemListRepository(RequestFactory.Instance),
            Row(401)
        );
        var (model, panel) = (
            new ItemDetailModel(new(assets, repository), repository, assets),
            new ItemDetailPresenter()
        );
        Scope.Current.Start(() => Prepare(assets, row));
        model.SetItem(row);
        panel.Initialize(model);
        return panel.Node;
    }
}
