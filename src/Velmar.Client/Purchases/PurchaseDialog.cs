/*
 * Keeps the shop's state in reactive properties: the header, the two product lists, the stones
 * held and whether the tab has products. Prepare comes first; it initializes the executor, and
 * CreatePurchaseLineup then sorts the products into the lists. A tab change recomputes only the
 * header and the flag from lists already built, while a successful purchase makes Refresh fetch
 * the products and rebuild the rows. The stone counts follow the user data on a path of their own.
 */
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;

namespace Velmar;

/// <summary>
/// The shop: a tab of stones and one of item packs, the stones held, the purchase history and the two legal notices.
/// The rows buy; after each purchase both lists are built again from a new lineup.
/// </summary>
[ReadOnlyViews]
public sealed partial class PurchaseDialogModel : DialogModelBase, IDisposable
{
    /// <summary>
    /// The values are tab indexes: the constructor passes one as the first view, and
    /// UpdateTabProducts matches the current index against them. They are not the shop category
    /// codes, which start at 1.
    /// </summary>
    public enum TabType
    {
        StoreCoin = 0,
        ItemPack = 1,
    }

    readonly ReactiveProperty<string> dialogHeaderText = new("");

    /// <summary>True while the tab's rows are not built yet.</summary>
    readonly ReactiveProperty<bool> anyProducts = new(false);
    readonly ReactiveProperty<int> totalStoreCoin = new(0);
    readonly ReactiveProperty<int> paidStoreCoin = new(0);
    readonly ReactiveProperty<int> freeStoreCoin = new(0);
    /// <summary>
    /// Null until the first lineup is built, and an empty array when a lineup has no stones.
    /// UpdateTabProducts depends on that difference.
    /// </summary>
    readonly ReactiveProperty<ScrollItemModelBase[]?> storeCoinScrollModels = new(null);
    readonly ReactiveProperty<ScrollItemModelBase[]?> itemScrollModels = new(null);
    readonly IPurchaseExecutor purchaseExecutor;
    readonly IRegulationRepository regulationRepository;
    readonly CompositeDisposable disposable = [];
    readonly CompositeDisposable dialogDisposable = [];

    public PurchaseDialogModel(
        IPurchaseExecutor purchaseExecutor,
        IRegulationRepository regulationRepository,
        TabType defaultTabType
    )
        : base(shouldBackgroundClose: true)
    {
        (this.purchaseExecutor, this.regulationRepository) = (purchaseExecutor, regulationRepository);
        TabListModel = new([new(), new()], firstViewIndex: (int)defaultTabType);
        TabListModel.TabIndex.Subscribe(UpdateTabProducts).AddTo(disposable);
        var userData = UserDataCache.Instance.UserData;
        userData.OnUpdateUserData.WhereNotNull().Subscribe(UpdateUserData).AddTo(disposable);
        // Sets the counts from the user data already held, so that they do not have to wait for
        // the next update.
        UpdateUserData(userData);
        purchaseExecutor.OnPurchaseSucceeded.Subscribe(_ => Scope.Current.Start(() => Refresh())).AddTo(disposable);
    }

    internal IPurchaseExecutor Executor => purchaseExecutor;

    public TabListModel TabListModel { get; }

    /// <summary>The store's own words, that it takes no money.</summary>
    public string StoreNotice => Stores.Current is TestStore ? GetText<PurchaseText>(PurchaseText.TestStoreBody) : "";

    /// <summary>Ends when both lists are filled.</summary>
    public async Task Prepare()
    {
        // The lineup reads the executor's Products, so the initialization has to finish first.
        await purchaseExecutor.Initialize();
        await CreatePurchaseLineup();
    }

    public async Task CreatePurchaseLineup()
    {
        List<ScrollItemModelBase> stones = [];
        List<ScrollItemModelBase> packs = [];
        // A null product list counts as an empty one: both tabs then get empty arrays, not null.
        foreach (var product in purchaseExecutor.Products ?? [])
        {
            var row = new PurchaseScrollItemModel(product, purchaseExecutor);
            // A product of any other category gets no list, and so appears on neither tab.
            var list = (PurchaseDefine.PurchaseShopCategory)product.ShopCategory switch
            {
                PurchaseDefine.PurchaseShopCategory.Normal => stones,
                PurchaseDefine.PurchaseShopCategory.ItemPack => packs,
                _ => null,
            };
            list?.Add(row);
            row.Prepare(AssetManager);
        }
        // Both lists are published after this wait, so the previous rows stay in place until the
        // assets of the new ones have been waited for.
        await AssetManager.Wait();
        (storeCoinScrollModels.Value, itemScrollModels.Value) = ([.. stones], [.. packs]);
        // The tab index has not changed, so its subscription will not fire; without this call the
        // flag would still describe the old lists.
        UpdateTabProducts(TabListModel.TabIndex.CurrentValue);
    }

    public void UpdateTabProducts(int tabIndex)
    {
        var (category, rows) = tabIndex switch
        {
            (int)TabType.StoreCoin => (PurchaseShopCategoryNameText.StoreCoin, storeCoinScrollModels.Value),
            (int)TabType.ItemPack => (PurchaseShopCategoryNameText.ItemPack, itemScrollModels.Value),
            _ => (null, null),
        };
        // An unknown index leaves the header and the flag as they were.
        if (category is null)
            return;
        dialogHeaderText.Value =
            GetText<PurchaseShopCategoryNameText>(category) + GetText<PurchaseText>(PurchaseText.Purchase);
        // Null rows give true, an empty array gives false, and three rows give true.
        anyProducts.Value = rows is null || rows.Length > 0;
    }

    /// <summary>
    /// A missing purchase record or quantity counts as 0 stones.
    /// </summary>
    public void UpdateUserData(Apis.CommonResponse.UserData userData)
    {
        var stones = userData.UserPurchase?.UserPurchasePointQuantity;
        (paidStoreCoin.Value, freeStoreCoin.Value) = (stones?.Product ?? 0, stones?.Free ?? 0);
        // Read back from the two values set just above, so it must come after them: 300 paid and
        // 50 free give 350.
        totalStoreCoin.Value = freeStoreCoin.Value + paidStoreCoin.Value;
    }

    public Task OpenSettlementLaw() =>
        OpenPage(GetText<CommonText>(CommonText.FundSettlementTitle), regulationRepository.GetFundSettlementURL());

    public void OpenTransactionLaw() =>
        Scope.Current.Start(() =>
            OpenPage(
                GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
                regulationRepository.GetSpecifiedCommercialCodeURL()
            )
        );

    /// <summary>Opens once the history has come; a failed request leaves the shop as it was.</summary>
    public async Task OpenPurchaseHistory()
    {
        var history = await purchaseExecutor.Repository.PurchaseHistory();
        Scope.Current.Start(() => PurchaseHistoryDialogPresenter.Create(new(history, purchaseExecutor.Repository)));
    }

    /// <summary>
    /// The executor ends with this model, so whoever passes one in must not share it with something
    /// that lives longer.
    /// </summary>
    public void Dispose()
    {
        purchaseExecutor.Dispose();
        dialogDisposable.Dispose();
        disposable.Dispose();
    }

    static Task OpenPage(string title, string url) =>
        BigWebViewDialogPresenter.Create(
            new WebViewDialogModel(title, url, shouldBackgroundClose: true, buttonText: "")
        );

    /// <summary>
    /// Fetches before building, because the lineup is made from the executor's current Products. If
    /// the fetch throws, the old lists remain.
    /// </summary>
    async Task Refresh()
    {
        await purchaseExecutor.RefreshList(null);
        await CreatePurchaseLineup();
    }
}
