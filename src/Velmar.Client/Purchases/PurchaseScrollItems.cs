using Stowmere;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

/// <summary>A product of the shop list, with its stock, the time left and its price; its button starts the purchase.</summary>
public sealed class PurchaseScrollItemModel : ScrollItemModelBase
{
    readonly ProductData productData;
    readonly IPurchaseExecutor purchaseExecutor;

    public PurchaseScrollItemModel(ProductData productData, IPurchaseExecutor purchaseExecutor)
    {
        (this.productData, this.purchaseExecutor) = (productData, purchaseExecutor);
        ButtonText = GetText<PurchaseText>(PurchaseText.Purchase);
        StockText = CreateStockText(productData);
        LeftTimeText = productData.HasLimit
            ? CreateLeftTimeText(productData.ValidTo - ServerInfo.Instance.NowTime.CurrentValue)
            : null;
    }

    public Sprite? ProductImage { get; set; }

    /// <summary>Null for a stock that refills at once.</summary>
    public string? StockText { get; }

    /// <summary>Null for a product without an end.</summary>
    public string? LeftTimeText { get; }

    public string ButtonText { get; }

    public string ProductName => productData.Name;

    public PurchaseBadgeType LabelType => productData.BadgeType;

    public string? LocalizePrice => productData.LocalizePrice;

    public int Stock => productData.Stock;

    public ProductData ProductData => productData;

    /// <summary>Orders the picture; the caller waits for the asset manager.</summary>
    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(productData.ProductImagePath, sprite => ProductImage = sprite);

    /// <summary>
    /// A player with a stored birthday in a limited band is asked for a parent's agreement first; anyone else goes on,
    /// and the purchase asks for a birthday itself when none is stored.
    /// </summary>
    public void Purchase()
    {
        var repository = purchaseExecutor.Repository;
        if (repository.ShouldCheckBirthday() || !repository.HasLimitedCharges())
            ShowPurchaseConfirmDialog();
        else
            purchaseExecutor.DialogHelper.ShowParentsAgreeConfirmDialog(ShowPurchaseConfirmDialog);
    }

    public void ShowPurchaseConfirmDialog() =>
        Scope.Current.Start(() => purchaseExecutor.StartPurchase(this, productData, isAgreed: true));

    /// <summary>The stock left in red, of the stock of a period.</summary>
    const string StockFormat = "<color=#c5000f>{0}</color>/{1}";

    public static string? CreateStockText(ProductData product)
    {
        string Text(string key) => GetText<PurchaseText>(key);
        var perPeriod = (StockTermType)product.StockTermType switch
        {
            StockTermType.NextDayReload => PurchaseText.EveryDay,
            StockTermType.NextWeekReload => PurchaseText.EveryWeek,
            StockTermType.NextMonthReload => PurchaseText.EveryMonth,
            _ => null,
        };
        if ((StockTermType)product.StockTermType == StockTermType.NoneReload)
            return $"{Text(PurchaseText.Remaing)}{product.Stock}{Text(PurchaseText.CountUnit)}";
        return perPeriod is null
            ? null
            : Text(perPeriod)
                + string.Format(StockFormat, product.Stock, product.InitStock)
                + Text(PurchaseText.CountUnit);
    }

    public static string CreateLeftTimeText(TimeSpan left)
    {
        string Text(string key) => GetText<PurchaseText>(key);
        return left.Days != 0 ? $"{Text(PurchaseText.More)}{left.Days}{Text(PurchaseText.Day)}"
            : left.Hours >= 1 ? $"{Text(PurchaseText.More)}{left.Hours}{Text(PurchaseText.Hours)}"
            : $"{Text(PurchaseText.More)}{left.Minutes}{Text(PurchaseText.Minutes)}";
    }
}

/// <summary>A product row of the shop.</summary>
public sealed class PurchaseScrollItemPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 132;

    readonly Label productName;
    readonly Image productImage;
    readonly Label price;
    readonly RectNode[] labels;
    readonly RectNode limitRoot;
    readonly RichLabel stockLimit;
    readonly Label timeLimit;
    readonly ButtonComponent purchase;
    PurchaseScrollItemModel? model;

    public PurchaseScrollItemPresenter()
    {
        Build(
            Row(
                    Box(SpriteImage(out productImage).Fill()).Size(112, 112),
                    Column(
                            Row(
                                    Line(out productName, TextLook.Strong),
                                    Tag(TextOf<PurchaseText>("Recommend"), Theme.Amber).As(out var recommend),
                                    Tag(TextOf<PurchaseText>("Limited"), Theme.Cyan).As(out var limited),
                                    Tag(TextOf<PurchaseText>("Purchased"), Theme.Dim).As(out var purchased)
                                )
                                .Gap(Theme.Unit),
                            Row(Line(out stockLimit, TextLook.Caption), Line(out timeLimit, TextLook.Caption))
                                .Gap(2 * Theme.Unit)
                                .As(out limitRoot)
                        )
                        .Gap(Theme.Unit)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row(
                            Line(out price, TextLook.Strong).Aligned(Anchor.Right).Size(width: 120),
                            // Every row repeats it, so it is a lesser key, with the amber rim of one that takes
                            // what its row offers: a list of amber keys leaves the dialog with no main action.
                            CaptionButton(
                                    ButtonLook.Ready,
                                    out purchase,
                                    out _,
                                    TextOf<PurchaseText>(PurchaseText.Purchase)
                                )
                                .Size(width: 176)
                        )
                        .Gap(20)
                )
                .Gap(20)
                .Padded(new(Theme.Unit, Theme.Unit, 20, Theme.Unit))
                .On(Surface.Well)
        );
        labels = [recommend, limited, purchased];
        purchase.OnClick.Subscribe(this, () => model?.Purchase());
    }

    public override void UpdateContent(ScrollItemModelBase content)
    {
        if (content is not PurchaseScrollItemModel row)
            return;
        model = row;
        (productName.Text, productImage.Sprite) = (row.ProductName, row.ProductImage);
        foreach (var (index, label) in labels.Index())
            label.IsActive = index == (int)row.LabelType - 1;
        limitRoot.IsActive = !string.IsNullOrEmpty(row.StockText) || !string.IsNullOrEmpty(row.LeftTimeText);
        (stockLimit.Text, stockLimit.Node.IsActive) = (row.StockText ?? "", !string.IsNullOrEmpty(row.StockText));
        (timeLimit.Text, timeLimit.Node.IsActive) = (row.LeftTimeText ?? "", !string.IsNullOrEmpty(row.LeftTimeText));
        // A sold-out row still reacts, greyed: the confirm dialog tells why it cannot be bought.
        purchase.SetEnabledColor(row.Stock > 0 ? ButtonComponent.EnableColor : ButtonComponent.DisableColor);
        price.Text = row.LocalizePrice ?? "";
        // Each buy button is named by its lineup, so that a play can tell the rows apart.
        purchase.Node.Name = $"purchase{row.ProductData.PurchaseLineupId}";
        SetVisible(true);
    }
}

/// <summary>A past purchase: what it was, its price in whole dollars, and when.</summary>
public sealed class PurchaseHistoryScrollItemModel(string itemName, int price, string buyDate) : ScrollItemModelBase
{
    public string ItemName => itemName;

    public int Price => price;

    public string BuyDate => buyDate;
}

public sealed class PurchaseHistoryScrollItemPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 64;

    readonly Label itemName;
    readonly Label price;
    readonly Label purchaseDate;

    public PurchaseHistoryScrollItemPresenter() =>
        Build(
            Row(
                    Line(out itemName, TextLook.Strong).Grow(),
                    Line(out price, TextLook.Body).Size(width: 140),
                    Line(out purchaseDate, TextLook.Caption).Size(width: 200)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 0))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase content)
    {
        if (content is not PurchaseHistoryScrollItemModel row)
            return;
        itemName.Text = row.ItemName;
        price.Text = string.Format(GetText<ShopText>(ShopText.Credit), Formats.Count(row.Price));
        purchaseDate.Text = row.BuyDate;
        SetVisible(true);
    }
}
