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
    readonly ReactiveProperty<int> totalGetCoinNum = new();
    readonly ReactiveProperty<bool> canAddSelect = new();
    readonly ReactiveProperty<bool> canSubtractSelect = new();
    readonly SerialDisposable addDisposable = new();
    readonly SerialDisposable subtractDisposable = new();
    readonly IAssetManager assetManager;
    readonly int maxSellCount;
    readonly int salePrice;

    /// <param name="limitedGameCoin">The coins that the sale may not take the player past; 0 or less for no limit.</param>
    public ItemSaleDialogModel(
        IAssetManager assetManager,
        ItemListIconModel itemListIconModel,
        int possessionGameCoin,
        int limitedGameCoin
    )
        : base(shouldBackgroundClose: true)
    {
        (salePrice, var held) = (
            itemListIconModel.ItemListIconData.CurrentValue.SalePrice,
            itemListIconModel.IconModel.CurrentValue.Count.Value
        );
        var room = limitedGameCoin - possessionGameCoin;
        maxSellCount =
            limitedGameCoin <= 0 ? held
            : room < 1 ? 0
            : salePrice == 0 ? held
            : Math.Min(held, room / salePrice);
        (this.assetManager, ItemIconModel, ItemName) = (
            assetManager,
            itemListIconModel.IconModel.CurrentValue,
            itemListIconModel.ItemListIconData.CurrentValue.ItemName
        );
        UpdateSelect();
    }

    public ItemIconModel ItemIconModel { get; }
    public string ItemName { get; }
    public ReadOnlyReactiveProperty<int> SellCount => sellCount;
    public ReadOnlyReactiveProperty<int> TotalGetCoinNum => totalGetCoinNum;
    public ReadOnlyReactiveProperty<bool> CanAddSelect => canAddSelect;
    public ReadOnlyReactiveProperty<bool> CanSubtractSelect => canSubtractSelect;
    public Observable<int> OnDecide => onDecide;

    /// <summary>False when even one would take the player past the limit.</summary>
    public bool CanDecide => maxSellCount > 0;

    public Task Prepare() => assetManager.Wait();

    public void ChangeAddPress(bool isPress)
    {
        addDisposable.Disposable = null;
        if (isPress)
            CallbackAtIntervals(() => Step(1, CanAddSelect), addDisposable);
    }

    public void ChangeSubtractPress(bool isPress)
    {
        subtractDisposable.Disposable = null;
        if (isPress)
            CallbackAtIntervals(() => Step(-1, CanSubtractSelect), subtractDisposable);
    }

    public void Max()
    {
        sellCount.Value = maxSellCount;
        UpdateSelect();
    }

    public void Reset()
    {
        sellCount.Value = 1;
        UpdateSelect();
    }

    /// <summary>What the buttons allow and what the count brings; a limit reached stops its button's repeat.</summary>
    public void UpdateSelect()
    {
        canAddSelect.Value = sellCount.Value < maxSellCount;
        canSubtractSelect.Value = sellCount.Value > 1;
        totalGetCoinNum.Value = salePrice * sellCount.Value;
        if (!canAddSelect.Value)
            addDisposable.Disposable = null;
        if (!canSubtractSelect.Value)
            subtractDisposable.Disposable = null;
    }

    public void DecideExec()
    {
        onDecide.OnNext(sellCount.Value);
        Close();
    }

    /// <summary>Runs the callback at once, and after a pause again and again until the disposable lets it go.</summary>
    public static void CallbackAtIntervals(Action callback, SerialDisposable disposable)
    {
        // The repeat is held before the first step, so that a step that reaches a limit can let it go at once.
        disposable.Disposable = Observable
            .Timer(
                TimeSpan.FromSeconds(startIntervalSecond + pressIntervalSecond),
                TimeSpan.FromSeconds(pressIntervalSecond)
            )
            .Subscribe(_ => callback());
        callback();
    }

    void Step(int step, ReadOnlyReactiveProperty<bool> isAllowed)
    {
        if (!isAllowed.CurrentValue)
            return;
        sellCount.Value += step;
        UpdateSelect();
    }
}
