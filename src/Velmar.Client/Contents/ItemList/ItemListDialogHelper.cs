/*
 * Builds the model for a content's dialog and hands it to the matching presenter. The methods do
 * not check the content's category, so the caller has to pick the right one. Most open a single
 * dialog; StaminaCureDialog runs a confirmation and, if the player decides, a result after it.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Rewards;
using ListType = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;

namespace Velmar.ItemList;

/// <summary>Opens the dialog that suits something in the item list.</summary>
public sealed class ItemListDialogHelper(IAssetManager assetManager, IRequest request)
{
    /// <summary>Shared by every growth-item dialog opened here, and by the dialogs they reopen.</summary>
    readonly ObtainingQuestRepository obtainingQuestRepository = new(request);

    /// <summary>
    /// The three enhance dialogs differ only in the list type given to the model.
    /// </summary>
    public Task ArvEnhanceDialog(Content content) =>
        ItemDetailEnhanceItemDialogPresenter.PrepareAndCreate(
            new(content, ListType.ARV, obtainingQuestRepository, shouldBackgroundClose: true)
        );

    public Task PilotEnhanceDialog(Content content) =>
        ItemDetailEnhanceItemDialogPresenter.PrepareAndCreate(
            new(content, ListType.Pilot, obtainingQuestRepository, shouldBackgroundClose: true)
        );

    public Task SceneCardDialog(Content content) =>
        ItemDetailEnhanceItemDialogPresenter.PrepareAndCreate(
            new(content, ListType.SceneCard, obtainingQuestRepository, shouldBackgroundClose: true)
        );

    /// <summary>Pieces and overlimit materials: release the pilot, or take it past its limit.</summary>
    public Task MaterialDialog(Content content) =>
        ItemDetailOverLimitItemDialogPresenter.PrepareAndCreate(new(content, shouldBackgroundClose: true));

    /// <summary>
    /// Pilot and Arv materials share MaterialDialog, so a change there reaches both.
    /// </summary>
    public Task PilotMaterialDialog(Content content) => MaterialDialog(content);

    public Task ArvMaterialDialog(Content content) => MaterialDialog(content);

    public Task PulvoTicketDialog(Content content) =>
        ItemDetailPulvoTicketDialogPresenter.PrepareAndCreate(new(content, shouldBackgroundClose: true));

    public Task ExchangeItemDialog(Content content) =>
        ItemDetailExchangeItemDialogPresenter.PrepareAndCreate(new(content, shouldBackgroundClose: true));

    public Task ItemDetailDialog(Content content) =>
        ItemDetailDialogPresenter.PrepareAndCreate(
            new(content, showObtainableRoot: false, shouldBackgroundClose: true)
        );

    /// <summary>
    /// Closing the confirmation without deciding ends the task with no result dialog and no call to
    /// onDecide.
    /// </summary>
    public async Task StaminaCureDialog(Content content, Action<StaminaCureItemConfirmationDialogModel>? onDecide)
    {
        var repository = new StaminaCureRepository(RequestFactory.Instance);
        // Lives until the method returns, so it outlasts the confirmation that uses it.
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        var confirmation = new StaminaCureItemConfirmationDialogModel(
            assetManager,
            repository,
            new ItemRepository(),
            content.Id,
            stamina
        );
        // The result is made when the cure is decided, and shown only once the confirmation has closed.
        var decision = confirmation
            .OnDecide.TakeUntil(confirmation.OnCloseEnd)
            .Select(cure =>
            {
                // Takes the stamina before and after from the decision itself, and onDecide runs
                // at that moment, while the confirmation has yet to finish closing.
                var result = new StaminaCureResultDialogModel(cure.BeforeStamina, cure.AfterStamina, cure.UseItemData);
                onDecide?.Invoke(confirmation);
                return result;
            })
            .ToArrayAsync();
        // Both subscriptions to the confirmation stand before it is created on screen, so neither
        // a decision nor the close can be missed.
        confirmation.OnCloseEnd.Take(1).Subscribe(_ => confirmation.Dispose());
        // Prepare comes before the wait on the asset manager, and the dialog is created only after
        // that wait.
        confirmation.Prepare();
        await assetManager.Wait();
        await StaminaCureItemConfirmationDialogPresenter.Create(confirmation);
        // The array completes when the confirmation has closed. The pattern accepts exactly one
        // decision: an empty array, from a cancelled dialog, skips the result.
        if (await decision is [var result])
        {
            await result.Prepare();
            await StaminaCureResultDialogPresenter.Create(result);
        }
    }
}
