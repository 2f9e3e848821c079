using Stowmere;
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>How many of an item to sell.</summary>
public sealed class ItemSaleDialogModel : DialogModelBase
{
    const float startIntervalSecond = 0.5f;
    const float pressIntervalSecond = 0.1f;

    readonly Subject<int> onDecide = new();
    readonly ReactiveProperty<int> sellCount = new(1);
    readonly SerialDisposable addDisposable = new();
    readonly SerialDisposable subtractDisposable = new();
    readonly IAssetManager assetManager;
    readonly int maxSellCount;

    /// <param name="limitedGameCoin">The coins that the sale may not take the player past; 0 or less for no limit.</param>
    public ItemSaleDialogModel(
        IAssetManager assetManager,
        ItemListIconModel itemListIconModel,
        int possessionGameCoin,
        int limitedGameCoin
    )
    {
        var (salePrice, held) = (itemListIconModel.ItemListIconData.SalePrice, itemListIconModel.IconModel.Count.Value);
        var room = limitedGameCoin - possessionGameCoin;
        maxSellCount =
            limitedGameCoin <= 0 ? held
            : room < 1 ? 0
            : salePrice == 0 ? held
            : Math.Min(held, room / salePrice);
        (this.assetManager, ItemIconModel, ItemName) = (
            assetManager,
            itemListIconModel.IconModel,
            itemListIconModel.ItemListIconData.ItemName
        );
        TotalGetCoinNum = sellCount.Select(count => count * salePrice).ToReadOnlyReactiveProperty();
        CanAddSelect = sellCount.Select(count => count < maxSellCount).ToReadOnlyReactiveProperty();
        CanSubtractSelect = sellCount.Select(count => count > 1).ToReadOnlyReactiveProperty();
        // A limit reached stops the button's repeat, even while it is still held.
        CanAddSelect.Where(can => !can).Subscribe(_ => addDisposable.Disposable = null);
        CanSubtractSelect.Where(can => !can).Subscribe(_ => subtractDisposable.Disposable = null);
    }

    public ItemIconModel ItemIconModel { get; }
    public string ItemName { get; }
    public ReadOnlyReactiveProperty<int> SellCount => sellCount;
    public ReadOnlyReactiveProperty<int> TotalGetCoinNum { get; }
    public ReadOnlyReactiveProperty<bool> CanAddSelect { get; }
    public ReadOnlyReactiveProperty<bool> CanSubtractSelect { get; }
    public Observable<int> OnDecide => onDecide;

    /// <summary>False when even one would take the player past the limit.</summary>
    public bool CanDecide => maxSellCount > 0;

    public Task Prepare() => assetManager.Wait();

    public void ChangeAddPress(bool isPress) =>
        addDisposable.Disposable = isPress ? CallbackAtIntervals(() => Step(1, CanAddSelect)) : null;

    public void ChangeSubtractPress(bool isPress) =>
        subtractDisposable.Disposable = isPress ? CallbackAtIntervals(() => Step(-1, CanSubtractSelect)) : null;

    public void Max() => sellCount.Value = Math.Max(1, maxSellCount);

    public void Reset() => sellCount.Value = 1;

    public void DecideExec()
    {
        onDecide.OnNext(sellCount.Value);
        Close();
    }

    /// <summary>Runs the callback at once, and after a pause again and again until the subscription ends.</summary>
    public static IDisposable CallbackAtIntervals(Action callback) =>
        Observable
            .Timer(
                TimeSpan.FromSeconds(startIntervalSecond + pressIntervalSecond),
                TimeSpan.FromSeconds(pressIntervalSecond)
            )
            .Prepend(Unit.Default)
            .Subscribe(_ => callback());

    void Step(int step, ReadOnlyReactiveProperty<bool> isAllowed)
    {
        if (isAllowed.CurrentValue)
            sellCount.Value += step;
    }
}
