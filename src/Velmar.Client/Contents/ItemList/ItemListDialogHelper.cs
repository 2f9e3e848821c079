using Velmar.Contents;
using Velmar.Items;
using Velmar.Rewards;
using static Velmar.Defines.ItemDefine;

namespace Velmar.ItemList;

/// <summary>Opens the dialog that suits something in the item list.</summary>
public static class ItemListDialogHelper
{
    public static Task Open(Content content) =>
        content switch
        {
            { Grows: { } kind } => ItemDetailEnhanceItemDialogPresenter.PrepareAndCreate(new(content, kind)),
            { MaterialCategory: MaterialCategory.CharacterPiece } =>
                ItemDetailOverLimitItemDialogPresenter.PrepareAndCreate(new(content)),
            { ItemCategory: ItemCategory.PulvoTicket } => ItemDetailPulvoTicketDialogPresenter.PrepareAndCreate(
                new(content)
            ),
            { ItemCategory: ItemCategory.ExchangeItem or ItemCategory.BossBattleCoin } =>
                ItemDetailExchangeItemDialogPresenter.PrepareAndCreate(new(content)),
            { ItemCategory: ItemCategory.StaminaCure } => StaminaCureDialog(),
            _ => ItemDetailDialogPresenter.PrepareAndCreate(new(content)),
        };

    static Task StaminaCureDialog()
    {
        NotBuilt.Show("Recovering stamina");
        return Task.CompletedTask;
    }
}
