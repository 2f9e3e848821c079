/*
 * Holds the data and the outcomes of the confirm dialog, and the view of one row of icons.
 * PurchaseConfirmDialogModel builds at most two ProductContentModel rows in its constructor;
 * Prepare then loads their assets and has to finish before the dialog is shown, and each row is
 * drawn by a ProductContentPresenter. The outcomes leave through three subjects with different
 * timing: the purchase goes through CloseWith, while a legal link signals only after the close has
 * ended.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

/// <summary>A row of the confirm dialog: the icons of what the product gives, or of its bonus under a caption.</summary>
public sealed class ProductContentModel(ContentModel[] contents, string label = "") : ScrollItemModelBase
{
    public string Label => label;

    public ContentModel[] Contents => contents;

    /// <summary>
    /// Passes the manager to each icon without waiting; the dialog model's Prepare does one wait
    /// for all rows together.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var content in contents)
            content.Prepare(assetManager);
    }
}

public sealed class ProductContentPresenter : RectComponent
{
    readonly RectNode label;
    readonly Label labelText;
    readonly RectNode iconRoot;
    readonly List<ContentPresenter> contentPresenters = [];
    /// <summary>
    /// The boxes around the icons, index for index with contentPresenters. UpdateContent must add
    /// to both lists together, because it finds an icon's box by the icon's index.
    /// </summary>
    readonly List<RectNode> slots = [];
    ProductContentModel? model;

    public ProductContentPresenter() =>
        Build(
            Column(
                    Line(out labelText, TextLook.Strong).As(out label),
                    Row().Gap(Theme.Unit).Aligned(Anchor.Left).As(out iconRoot)
                )
                .Gap(Theme.Unit)
                .Aligned(Anchor.Left)
        );

    /// <summary>
    /// Applied to the icon's scale and to the side of its box, so that the two stay in step.
    /// </summary>
    const float IconScale = 0.65f;

    /// <summary>
    /// Counts the icons made, hidden ones included: after a row of five and then a row of two it is
    /// still 5.
    /// </summary>
    public int IconCount => contentPresenters.Count;

    /// <summary>Makes icons as the row needs them, and keeps those that a shorter row leaves over.</summary>
    public void UpdateContent(ProductContentModel row)
    {
        model = row;
        labelText.Text = row.Label;
        while (contentPresenters.Count < row.Contents.Length)
        {
            var icon = new ContentPresenter();
            icon.Node.LocalScale = new(IconScale, IconScale, 1);
            var slot = Box(icon.Node.At(Anchor.Center)).Square(Theme.IconSize * IconScale);
            iconRoot.AddChild(slot);
            contentPresenters.Add(icon);
            slots.Add(slot);
        }
        // With five icons made and a row of two, indexes 0 and 1 are filled, and 2 to 4 only have
        // their boxes switched off. The skip also keeps row.Contents from being read past its end.
        foreach (var (index, icon) in contentPresenters.Index())
        {
            slots[index].IsActive = index < row.Contents.Length;
            if (!slots[index].IsActive)
                continue;
            icon.UpdateContent(row.Contents[index]);
        }
        label.IsActive = row.Label != "";
        iconRoot.IsActive = row.Contents.Length > 0;
    }
}

/// <summary>The last step before the store: the product, what it gives, its limits and price, and the legal notices.</summary>
public sealed class PurchaseConfirmDialogModel : DialogModelBase
{
    readonly Subject<Unit> onPurchase = new();
    readonly Subject<Unit> onOpenSettlementLaw = new();
    readonly Subject<Unit> onOpenTransactionLaw = new();
    /// <summary>
    /// Kept so that OnClickPurchase reads the stock at the click, not when the dialog was built.
    /// </summary>
    readonly ProductData productData;

    public PurchaseConfirmDialogModel(PurchaseScrollItemModel productModel, ProductData data)
        : base(shouldBackgroundClose: true)
    {
        (ProductModel, productData, ItemDescription) = (productModel, data, data.Description);
        var icons = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        icons.Refresh();
        // Other shop categories leave ProductContentModels empty. The product and its description
        // are already set by then, so the dialog still has them to show.
        if (
            (PurchaseShopCategory)data.ShopCategory
            is not (PurchaseShopCategory.Normal or PurchaseShopCategory.ItemPack)
        )
            return;
        // A pack that opens missions gives no contents: its row then shows nothing at all.
        ProductContentModels.Add(new([.. data.PurchaseContents.Select(content => icons.Create(content))]));
        // The bonus goes in after the contents, and the presenter adds rows in list order. Without
        // the check, a product with no bonus would get a row with a caption and no icons under it.
        if (data.BonusContents.Count > 0)
            ProductContentModels.Add(
                new(
                    [.. data.BonusContents.Select(content => icons.Create(content))],
                    GetText<PurchaseText>(PurchaseText.Bonus)
                )
            );
    }

    public string ItemDescription;

    /// <summary>The store's word beside its price that it takes no money; empty for a store that charges.</summary>
    public string PriceNote => Stores.Current is TestStore ? GetText<PurchaseText>("TestStorePriceNote") : "";

    public PurchaseScrollItemModel ProductModel { get; }

    public List<ProductContentModel> ProductContentModels { get; } = [];

    public Observable<Unit> OnPurchase => onPurchase;

    public Observable<Unit> OnOpenSettlementLaw => onOpenSettlementLaw;

    public Observable<Unit> OnOpenTransactionLaw => onOpenTransactionLaw;

    /// <summary>
    /// Must be awaited before the presenter is created, as PurchaseDialogHelper does.
    /// </summary>
    public async Task Prepare()
    {
        foreach (var row in ProductContentModels)
            row.Prepare(AssetManager);
        await AssetManager.Wait();
    }

    /// <summary>A sold-out product is refused here, and the dialog stays.</summary>
    public void OnClickPurchase()
    {
        if (productData.Stock > 0)
        {
            // PurchaseDialogHelper answers this signal by starting to wait for OnCloseEnd, so the
            // signal has to reach it before the close has ended.
            CloseWith(onPurchase);
            return;
        }
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(
                new(
                    GetText<PurchaseText>(PurchaseText.CantPurchase),
                    GetText<PurchaseText>(PurchaseText.ProductSoldOut),
                    "",
                    buttonType: DialogButtonType.Negative
                )
            )
        );
    }

    public Task OpenSettlementLaw() => CloseThen(onOpenSettlementLaw);

    public Task OpenTransactionLaw() => CloseThen(onOpenTransactionLaw);

    /// <summary>
    /// Signals a legal link only when the dialog is gone, so the listener can open the page at once
    /// and needs no wait of its own.
    /// </summary>
    async Task CloseThen(Subject<Unit> link)
    {
        // Taken before Close, so that a close which ends immediately is still seen.
        var closed = OnCloseEnd.WaitAsync();
        Close();
        await closed;
        link.OnNext(Unit.Default);
    }
}
