using Velmar.Apis.Purchase;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Purchase;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

/// <summary>One product of the shop list, joined from the catalogue, the lineup answer and the store's price.</summary>
public sealed class ProductData
{
    /// <exception cref="KeyNotFoundException">The store does not sell a paid-stone product of this entry.</exception>
    public ProductData(
        PurchaseLineupMaster lineupMaster,
        ContentFactory contentFactory,
        PurchaseLineupData lineupData,
        IReadOnlyCollection<StoreProduct> storeProducts
    )
    {
        var tables = DatabaseManager.Instance;
        var key = (lineupMaster.PurchaseId, OperatingSystemType);
        if (tables.PurchaseProductMasterTable.TryFindByPurchaseIdAndOperatingSystem(key, out var product))
        {
            var sold =
                storeProducts.FirstOrDefault(store => store.StoreProductId == product.StoreProductId)
                ?? throw new KeyNotFoundException($"The store does not sell {product.StoreProductId}.");
            (ProductId, LocalizePrice, MasterPrice) = (sold.StoreProductId, sold.PriceText, product.PriceJpy);
            PurchaseContents.Add(
                contentFactory.GetContent(ContentCategory.PaidStoreCoin, product.PurchaseId, product.Quantity)
            );
        }
        if (tables.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(key, out var direct))
        {
            var sold = storeProducts.FirstOrDefault(store => store.StoreProductId == direct.StoreProductId);
            (ProductId, LocalizePrice, MasterPrice) = (sold?.StoreProductId, sold?.PriceText, direct.PriceJpy);
            if (direct.EffectType == (int)PurchaseEffectType.ItemPack)
                PurchaseContents.AddRange(GroupContents(contentFactory, direct.DetailId));
            DetailId = direct.DetailId;
        }
        if (lineupMaster.BonusContentGroupId > 0)
            BonusContents.AddRange(GroupContents(contentFactory, lineupMaster.BonusContentGroupId));

        PurchaseLineupId = lineupMaster.PurchaseLineupId;
        ProductImagePath = ProductBannerImagePath = string.Format(NormalItemIconImagePathFormat, PurchaseLineupId);
        Name = GetText<PurchaseLineupNameText>(lineupMaster.NameKey);
        Description = GetText<PurchaseLineupDescriptionText>(lineupMaster.DescriptionKey);
        (ShopCategory, DisplayPriority, StockTermType, InitStock) = (
            lineupMaster.ShopCategory,
            lineupMaster.DisplayPriority,
            lineupMaster.StockTermType,
            lineupMaster.InitStock
        );
        (ValidFrom, ValidTo, HasLimit) = (
            ParseTime(lineupMaster.ValidFrom),
            ParseTime(lineupMaster.ValidTo),
            !string.IsNullOrEmpty(lineupMaster.ValidTo)
        );
        Stock =
            lineupData.AvailablePurchaseLineup?.FirstOrDefault(line => line.PurchaseLineupId == PurchaseLineupId)?.Stock
            ?? 0;
        BadgeType = Stock == 0 ? PurchaseBadgeType.Purchased : (PurchaseBadgeType)lineupMaster.RecommendationType;
    }

    public int PurchaseLineupId { get; }

    /// <summary>What the store sells it by; null for a direct purchase that the store does not list.</summary>
    public string? ProductId { get; }

    public string ProductImagePath { get; }

    public string ProductBannerImagePath { get; }

    public PurchaseBadgeType BadgeType { get; }

    public string Name { get; }

    public string Description { get; }

    /// <summary>The content group of an item pack, or the mission of a mission pack; 0 for none.</summary>
    public int DetailId { get; }

    public int ShopCategory { get; }

    /// <summary>The highest comes first.</summary>
    public int DisplayPriority { get; }

    /// <summary>In whole dollars, as the catalogue lists it.</summary>
    public float MasterPrice { get; }

    /// <summary>The store's own price text; null where <see cref="ProductId"/> is.</summary>
    public string? LocalizePrice { get; }

    public int StockTermType { get; }

    public int InitStock { get; }

    /// <summary>0 is sold out.</summary>
    public int Stock { get; }

    public DateTime ValidFrom { get; }

    public DateTime ValidTo { get; }

    /// <summary>It has an end, and its row shows the time left.</summary>
    public bool HasLimit { get; }

    public List<Content> PurchaseContents { get; } = [];

    public List<Content> BonusContents { get; } = [];

    /// <summary>By display priority, lowest first; rows of one priority keep the group's order.</summary>
    static IEnumerable<Content> GroupContents(ContentFactory contentFactory, int groupId) =>
        DatabaseManager
            .Instance.PurchaseContentMasterTable.FindByContentGroupId(groupId)
            .OrderBy(row => row.DisplayPriority)
            .Select(row => contentFactory.GetContent(row.ContentCategory, row.ContentId, row.Quantity));
}
