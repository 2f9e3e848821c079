/*
 * Fills the result dialog in one pass when Run is called: the values are read from the model
 * without subscriptions, so the labels do not follow later changes, and only the close button
 * leads back to the model.
 */
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>Tells what a sale brought.</summary>
public sealed partial class ItemSaleResultDialogPresenter
    : DialogPresenterBase<ItemSaleResultDialogPresenter, ItemSaleResultDialogModel>
{
    readonly ItemIconPresenter itemIconPresenter;
    readonly Label message;
    readonly Label getCoin;
    readonly Label beforeCoin;
    readonly Label afterCoin;
    readonly ButtonComponent close;

    protected override void Run()
    {
        itemIconPresenter.UpdateContent(model.ItemIconModel);
        (message.Text, getCoin.Text) = (model.Message, $"+{Formats.Count(model.GetCoin)}");
        (beforeCoin.Text, afterCoin.Text) = (Formats.Plain(model.BeforeCoin), Formats.Plain(model.AfterCoin));
        close.OnClick.Subscribe(this, model.Close);
    }
}
