using Stowmere;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.ItemList;

/// <summary>A panel about one row of the item list, from which that item can be sold.</summary>
public sealed class ItemDetailModel(
    ItemListModel itemListModel,
    IItemListRepository itemListRepository,
    IAssetManager assetManager
)
{
    readonly ReactiveProperty<string> itemName = new("");
    readonly ReactiveProperty<ItemIconModel?> itemIconModel = new();
    readonly ReactiveProperty<string> itemDescription = new("");
    readonly ReactiveProperty<bool> isViewUseLimit = new();
    readonly ReactiveProperty<bool> isViewSellPrice = new();
    readonly ReactiveProperty<string> useLimit = new("");
    readonly ReactiveProperty<string> getCoin = new("");
    readonly ReactiveProperty<bool> isViewSellButton = new();
    readonly ReactiveProperty<bool> isBlockSell = new();
    readonly ReactiveProperty<bool> isViewRouteButton = new();

    // Made at the first sale: the app's request factory refuses to make a request before start-up, and the panel is
    // laid out where there is none.
    SellRepository? sellRepository;
    ItemListIconModel? itemListIconModel;

    /// <summary>What the dialogs that the panel opens are heard by; it ends with the panel's view.</summary>
    public CompositeDisposable DialogDisposable { get; } = [];

    public ReadOnlyReactiveProperty<string> ItemName => itemName;
    public ReadOnlyReactiveProperty<ItemIconModel?> ItemIconModel => itemIconModel;
    public ReadOnlyReactiveProperty<string> ItemDescription => itemDescription;
    public ReadOnlyReactiveProperty<bool> IsViewUseLimit => isViewUseLimit;
    public ReadOnlyReactiveProperty<bool> IsViewSellPrice => isViewSellPrice;
    public ReadOnlyReactiveProperty<string> UseLimit => useLimit;
    public ReadOnlyReactiveProperty<string> GetCoin => getCoin;
    public ReadOnlyReactiveProperty<bool> IsViewSellButton => isViewSellButton;

    /// <summary>Set by each entry shown; the empty panel keeps the last one's.</summary>
    public ReadOnlyReactiveProperty<bool> IsBlockSell => isBlockSell;

    /// <summary>The list offers an item's routes in its detail dialog, so this panel keeps its route button hidden.</summary>
    public ReadOnlyReactiveProperty<bool> IsViewRouteButton => isViewRouteButton;

    public void SetItem(ItemListIconModel? item)
    {
        if (item?.IconModel.CurrentValue is not ItemIconModel icon)
        {
            SetDefault();
            return;
        }
        itemListIconModel = item;
        var data = item.ItemListIconData.CurrentValue;
        (itemIconModel.Value, itemName.Value, itemDescription.Value) = (icon, data.ItemName, data.EffectText);
        (isViewUseLimit.Value, isViewSellPrice.Value) = (data.IsLimited, true);
        useLimit.Value = data.ExpireAt is { } expireAt
            ? string.Format(GetText<ItemListText>(ItemListText.ExpireAt), Formats.DateAndSecond(expireAt))
            : "";
        getCoin.Value = data.IsSale ? "+" + Formats.Count(data.SalePrice) : "0";
        isViewSellButton.Value = data is { IsSale: true, SalePrice: > 0 };
        isBlockSell.Value = data.Possession < 1 && isViewSellButton.Value;
        isViewRouteButton.Value = false;
    }

    public void SetDefault()
    {
        (itemName.Value, itemDescription.Value, useLimit.Value, getCoin.Value) = ("", "", "", "");
        (isViewSellPrice.Value, isViewUseLimit.Value, isViewSellButton.Value, isViewRouteButton.Value) = (
            false,
            false,
            false,
            false
        );
        itemIconModel.Value = null;
    }

    public async Task OnSell()
    {
        if (itemListIconModel is not { } item)
            return;
        var sale = new ItemSaleDialogModel(
            assetManager,
            item,
            itemListRepository.GetGameCoin(),
            itemListRepository.GetLimitedGameCoin()
        );
        await sale.Prepare();
        sale.OnDecide.Subscribe(count => Scope.Current.Start(() => Sell(item, count))).AddTo(DialogDisposable);
        await ItemSaleDialogPresenter.Create(sale);
    }

    /// <summary>Where the item shown can be had.</summary>
    public Task OnRoute() =>
        itemIconModel.Value is { } icon
            ? ItemRouteDialogPresenter.Create(new ItemRouteDialogModel(icon))
            : Task.CompletedTask;

    async Task Sell(ItemListIconModel item, int count)
    {
        var data = item.ItemListIconData.CurrentValue;
        data.SetSellQuantity(count);
        await (sellRepository ??= new(RequestFactory.Instance)).Sell([data]);

        var result = new ItemSaleResultDialogModel(
            item,
            count,
            data.SalePrice * count,
            itemListRepository.GetGameCoin()
        );
        await ItemSaleResultDialogPresenter.Create(result);
        await result.OnCloseEnd.WaitAsync();
        await itemListModel.Refresh();
        itemListModel.SelectItem(data.Content.ContentCategory, data.Content.Id);
    }
}
