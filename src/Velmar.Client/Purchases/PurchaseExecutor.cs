using Velmar.Apis.Purchase;
using Velmar.Auth;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.Purchases;

/// <summary>The products on sale, and buying one: the checks of age and limit, the store's sale, and its credit.</summary>
public interface IPurchaseExecutor : IDisposable
{
    IPurchaseRepository Repository { get; }

    IPurchaseDialogHelper DialogHelper { get; }

    /// <summary>Null until the first refresh.</summary>
    IEnumerable<ProductData>? Products { get; }

    /// <summary>A product was bought and credited, and the player has closed the dialog that says so.</summary>
    Observable<ProductData> OnPurchaseSucceeded { get; }

    /// <summary>Credits what an interrupted purchase left open, then fills <see cref="Products"/>.</summary>
    Task Initialize();

    /// <param name="lineupData">Null to ask the server for the lineup again.</param>
    Task RefreshList(PurchaseLineupData? lineupData);

    /// <param name="isAgreed">A parent's agreement has been given already.</param>
    Task StartPurchase(PurchaseScrollItemModel productModel, ProductData product, bool isAgreed);
}

public static class PurchaseExecutorFactory
{
    public static IPurchaseExecutor Create(IRequestFactory factory) =>
        new PurchaseExecutor(
            new PurchaseRepository(factory),
            new PurchaseDialogHelper(new RegulationRepository(factory)),
            Stores.Current
        );
}

/// <inheritdoc cref="IPurchaseExecutor"/>
public sealed class PurchaseExecutor(IPurchaseRepository repository, IPurchaseDialogHelper dialogHelper, IStore store)
    : IPurchaseExecutor
{
    readonly Subject<ProductData> onPurchaseSucceeded = new();

    public IPurchaseRepository Repository => repository;

    public IPurchaseDialogHelper DialogHelper => dialogHelper;

    public IEnumerable<ProductData>? Products { get; private set; }

    public Observable<ProductData> OnPurchaseSucceeded => onPurchaseSucceeded;

    public async Task Initialize()
    {
        foreach (var sale in store.OpenSales.ToList())
            await TryCredit(sale);
        await RefreshList(await repository.PurchaseLineup());
    }

    public async Task RefreshList(PurchaseLineupData? lineupData)
    {
        lineupData ??= await repository.PurchaseLineup();
        var storeProducts = store.Products;
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        List<ProductData> products = [];
        foreach (
            var lineup in DatabaseManager.Instance.PurchaseLineupMasterTable.All.OrderBy(row => row.PurchaseLineupId)
        )
        {
            var onSale = now.IsWithin(lineup.ValidFrom, lineup.ValidTo);
            if (
                onSale
                && lineupData.AvailablePurchaseLineup?.Any(line => line.PurchaseLineupId == lineup.PurchaseLineupId)
                    == true
            )
                products.Add(new(lineup, Game.ContentFactory, lineupData, storeProducts));
        }
        Products = [.. products.OrderByDescending(product => product.DisplayPriority)];
    }

    public async Task StartPurchase(PurchaseScrollItemModel productModel, ProductData product, bool isAgreed)
    {
        if (repository.ShouldCheckBirthday())
        {
            dialogHelper.ShowBirthdayEditDialog(limitType =>
            {
                repository.SetLimitType(limitType);
                if (repository.HasLimitedCharges())
                    dialogHelper.ShowParentsAgreeConfirmDialog(() =>
                        Scope.Current.Start(() => StartPurchase(productModel, product, isAgreed: true))
                    );
                else
                    Scope.Current.Start(() => StartPurchase(productModel, product, isAgreed: true));
            });
            return;
        }
        if (repository.IsOverLimitCharges(product.PurchaseLineupId))
        {
            dialogHelper.ShowLimitPurchaseAmountDialog();
            return;
        }
        if (!repository.HasLimitedCharges() || isAgreed)
            await dialogHelper.ShowPurchaseConfirmDialog(
                productModel,
                product,
                () => Scope.Current.Start(() => Buy(product))
            );
        else
            dialogHelper.ShowParentsAgreeConfirmDialog(() => Scope.Current.Start(() => Buy(product)));
    }

    public void Dispose()
    {
        dialogHelper.Dispose();
        onPurchaseSucceeded.Dispose();
    }

    /// <summary>The store sells, the server credits, and only then is the purchase complete.</summary>
    async Task Buy(ProductData product)
    {
        if (await store.Buy(product) is not { } sale || !await TryCredit(sale))
            return;
        dialogHelper.ShowPurchaseCompleteDialog(product, () => onPurchaseSucceeded.OnNext(product));
    }

    /// <summary>
    /// A sale that the server did not answer stays open at the store and is credited when the shop next opens; one that
    /// it refused is closed, as the server would refuse it again. The request layer has told the player why.
    /// </summary>
    async Task<bool> TryCredit(StoreSale sale)
    {
        try
        {
            await repository.Credit(sale.PurchaseLineupId, sale.TransactionId);
        }
        catch (PurchaseRefusedException refusal)
        {
            Log.Warning($"The sale {sale.TransactionId} was refused ({refusal.ErrorCode}), and is closed uncredited.");
            store.Finish(sale);
            return false;
        }
        catch (RequestFailedException)
        {
            return false;
        }
        store.Finish(sale);
        return true;
    }
}
