/*
 * Derives the result dialog's message and coin figures from the item, count, proceeds and final
 * balance passed in, working each one out when it is read.
 */
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>What a sale brought.</summary>
public sealed class ItemSaleResultDialogModel(
    ItemListIconModel itemListIconModel,
    int sellNum,
    int resultPrice,
    int afterCoin
) : DialogModelBase(shouldBackgroundClose: true)
{
    public ItemIconModel ItemIconModel => itemListIconModel.IconModel.CurrentValue;
    public string Message =>
        string.Format(
            GetText<ItemListText>(ItemListText.ItemSaleResultDialogMessage),
            itemListIconModel.ItemListIconData.CurrentValue.ItemName,
            sellNum
        );
    /// <summary>
    /// Worked back from the balance after the sale: afterCoin 1500 with resultPrice 300 gives 1200.
    /// </summary>
    public int BeforeCoin => afterCoin - resultPrice;
    public int AfterCoin => afterCoin;
    public int GetCoin => resultPrice;
}
