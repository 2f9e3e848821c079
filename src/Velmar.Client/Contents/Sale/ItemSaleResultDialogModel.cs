using Stowmere;
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>What a sale brought.</summary>
public sealed class ItemSaleResultDialogModel(
    ItemListIconModel itemListIconModel,
    int sellNum,
    int resultPrice,
    int afterCoin
) : DialogModelBase
{
    /// <summary>The item's picture, counting what was sold rather than what was held before.</summary>
    public ItemIconModel ItemIconModel { get; } = new SoldIcon(itemListIconModel.IconModel, sellNum);
    public string Message =>
        string.Format(
            GetText<ItemListText>(ItemListText.ItemSaleResultDialogMessage),
            itemListIconModel.ItemListIconData.ItemName,
            sellNum
        );
    public int BeforeCoin => afterCoin - resultPrice;
    public int AfterCoin => afterCoin;
    public int GetCoin => resultPrice;
}

/// <summary>Another icon's item and picture, with a count of its own.</summary>
sealed class SoldIcon : ItemIconModel
{
    readonly ItemIconModel held;

    public SoldIcon(ItemIconModel held, int count)
        : base(held.ItemIconData.CurrentValue, isDisplay: true) => (this.held, Count.Value) = (held, count);

    public override ReadOnlyReactiveProperty<Sprite?> IconImage => held.IconImage;

    public override void Prepare(IAssetManager loader) => held.Prepare(loader);
}
