using Velmar.Database;
using Velmar.Saves;

namespace Velmar.Purchases;

/// <summary>A product as the store sells it.</summary>
public sealed record StoreProduct(string StoreProductId, string PriceText);

/// <summary>A sale that the store has made and the game has not yet had credited.</summary>
public sealed record StoreSale(string TransactionId, string StoreProductId, int PurchaseLineupId);

/// <summary>
/// The platform's store. It only sells: what a sale brings is credited by the game's server, and the store keeps each
/// sale open until the game says that it has been credited, so that a sale interrupted on the way is credited later.
/// </summary>
public interface IStore
{
    /// <summary>What the store sells, with its own price text.</summary>
    IReadOnlyCollection<StoreProduct> Products { get; }

    /// <summary>The sales of the account now played that are left open, oldest first.</summary>
    IReadOnlyList<StoreSale> OpenSales { get; }

    /// <returns>Null when the player did not buy.</returns>
    /// <exception cref="KeyNotFoundException">The store does not sell the product.</exception>
    Task<StoreSale?> Buy(ProductData product);

    /// <summary>Closes a sale that the server has credited, or refused for good.</summary>
    void Finish(StoreSale sale);
}

/// <summary>Where the game buys: the local test store, as no other store is built.</summary>
public static class Stores
{
    static IStore? current;

    public static IStore Current => current ??= new TestStore(SaveData.Instance);
}

/// <summary>
/// A store that takes no money and says so: it sells every product of the catalogue at its listed price, asks the player
/// to confirm on a page of its own, and remembers its open sales on this device.
/// </summary>
public sealed class TestStore(IFileDirector fileDirector)
    : SaveDataBase<TestStore.Ledger>(fileDirector, SaveDataPath.TestStoreSales),
        IStore
{
    public sealed class Ledger
    {
        public int lastSale;
        public List<Sale> open = [];
    }

    public sealed class Sale
    {
        public string transactionId = "";
        public string account = "";
        public string storeProductId = "";
        public int purchaseLineupId;
    }

    public IReadOnlyCollection<StoreProduct> Products => CatalogueProducts();

    /// <summary>
    /// Every product and direct purchase of this platform. Its price text says that it is free, as this store charges
    /// nothing: a dollar figure on the shop's keys would read as a charge. The catalogue price still counts towards the
    /// monthly spending limit, which the server keeps.
    /// </summary>
    public static IReadOnlyCollection<StoreProduct> CatalogueProducts() =>
        [
            .. from product in DatabaseManager.Instance.PurchaseProductMasterTable.All
            where product.OperatingSystem == PurchaseDefine.OperatingSystemType
            select new StoreProduct(product.StoreProductId, PriceText),
            .. from direct in DatabaseManager.Instance.PurchaseDirectMasterTable.All
            where direct.OperatingSystem == PurchaseDefine.OperatingSystemType
            select new StoreProduct(direct.StoreProductId, PriceText),
        ];

    /// <summary>Another account on this device credits its own sales when it plays again.</summary>
    public IReadOnlyList<StoreSale> OpenSales =>
        [
            .. from sale in data.open
            where sale.account == Account
            select new StoreSale(sale.transactionId, sale.storeProductId, sale.purchaseLineupId),
        ];

    static string Account => EnvironmentUserList.Saved.FriendCode;

    static string PriceText => GetText<PurchaseText>(PurchaseText.TestStorePrice);

    public async Task<StoreSale?> Buy(ProductData product)
    {
        if (product.ProductId is not { } id || Products.All(sold => sold.StoreProductId != id))
            throw new KeyNotFoundException($"The test store does not sell {product.ProductId}.");
        var page = new TestStoreDialogModel(product);
        await page.Prepare();
        await TestStoreDialogPresenter.Create(page);
        await page.OnCloseEnd.WaitAsync();
        if (!page.IsBought)
            return null;
        data.lastSale++;
        var sale = new Sale
        {
            // Unique among every buyer's, as a real store's are: the server credits a transaction to one account.
            transactionId = $"test-{data.lastSale:D6}-{Guid.NewGuid():N}",
            account = Account,
            storeProductId = id,
            purchaseLineupId = product.PurchaseLineupId,
        };
        data.open.Add(sale);
        Save();
        return new(sale.transactionId, sale.storeProductId, sale.purchaseLineupId);
    }

    public void Finish(StoreSale sale)
    {
        data.open.RemoveAll(open => open.transactionId == sale.TransactionId);
        Save();
    }
}
