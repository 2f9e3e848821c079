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
    readonly ReactiveProperty<ItemListIconModel?> itemListIconModel = new();

    /// <summary>What the dialogs that the panel opens are heard by; it ends with the panel's view.</summary>
    public CompositeDisposable DialogDisposable { get; } = [];

    /// <summary>The row that is shown, if one is. Everything else follows from it.</summary>
    public ReadOnlyReactiveProperty<ItemListIconModel?> Item => itemListIconModel;

    public ItemIconModel? ItemIconModel => itemListIconModel.Value?.IconModel;
    public string ItemName => Data?.ItemName ?? "";
    public string ItemDescription => Data?.EffectText ?? "";
    public bool IsViewUseLimit => Data is { IsLimited: true };
    public bool IsViewSellPrice => Data is not null;
    public bool IsViewSellButton => Data is { IsSale: true, SalePrice: > 0 };

    /// <summary>Set by each entry shown; the empty panel keeps the last one's.</summary>
    public bool IsBlockSell { get; private set; }

    /// <summary>The list offers an item's routes in its detail dialog, so this panel keeps its route button hidden.</summary>
    public bool IsViewRouteButton => false;

    public string UseLimit =>
        Data?.ExpireAt is { } expireAt
            ? string.Format(GetText<ItemListText>(ItemListText.ExpireAt), Formats.DateAndSecond(expireAt))
            : "";

    public string GetCoin =>
        Data is null ? ""
        : Data.IsSale ? "+" + Formats.Count(Data.SalePrice)
        : "0";

    ItemListIconData? Data => itemListIconModel.Value?.ItemListIconData;

    public void SetItem(ItemListIconModel? item)
    {
        if (item is not null)
            IsBlockSell = item.ItemListIconData is { IsSale: true, SalePrice: > 0, Possession: < 1 };
        itemListIconModel.Value = item;
    }

    public void SetDefault() => SetItem(null);

    public async Task OnSell()
    {
        if (itemListIconModel.Value is not { } item)
            return;
        var sale = new ItemSaleDialogModel(
            assetManager,
            item,
            itemListRepository.GetGameCoin(),
            itemListRepository.GetLimitedGameCoin()
        );
        sale.OnDecide.Subscribe(count => Scope.Current.Start(() => Sell(item, count))).AddTo(DialogDisposable);
        await sale.Prepare();
        await ItemSaleDialogPresenter.Create(sale);
    }

    /// <summary>Where the item shown can be had.</summary>
    public Task OnRoute() =>
        ItemIconModel is { } icon
            ? ItemRouteDialogPresenter.Create(new ItemRouteDialogModel(icon))
            : Task.CompletedTask;

    async Task Sell(ItemListIconModel item, int count)
    {
        var data = item.ItemListIconData;
        data.SetSellQuantity(count);
        await new SellRepository(RequestFactory.Instance).Sell([data]);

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
