using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Rewards;
using Velmar.Stamina;
using static Velmar.Defines.ItemDefine;

namespace Velmar.ItemList;

/// <summary>Opens the dialog that suits something in the item list.</summary>
public sealed class ItemListDialogHelper(IAssetManager assetManager)
{
    /// <param name="onUsed">Hears how many were used up from the dialog.</param>
    public Task Open(Content content, Action<int> onUsed) =>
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
            { IsItem: true, ItemCategory: ItemCategory.StaminaCure } => StaminaCureDialog(content, onUsed),
            _ => ItemDetailDialogPresenter.PrepareAndCreate(new(content)),
        };

    async Task StaminaCureDialog(Content content, Action<int> onUsed)
    {
        var repository = new StaminaCureRepository(RequestFactory.Instance);
        using var stamina = new StaminaInfo();
        var confirmation = new StaminaCureItemConfirmationDialogModel(
            assetManager,
            repository,
            new ItemRepository(),
            content.Id,
            stamina
        );
        var decision = confirmation
            .OnDecide.TakeUntil(confirmation.OnCloseEnd)
            .Do(_ => onUsed(confirmation.UseCount.CurrentValue))
            .ToArrayAsync();
        confirmation.Prepare();
        await assetManager.Wait();
        await StaminaCureItemConfirmationDialogPresenter.Create(confirmation);
        if (await decision is [var cure])
            await new StaminaCureService(assetManager, stamina, repository).OpenStaminaCureResult(
                cure.BeforeStamina,
                cure.AfterStamina,
                cure.UseItemData
            );
    }
}
