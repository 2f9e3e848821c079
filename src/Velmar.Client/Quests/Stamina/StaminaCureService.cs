/*
 * Runs the dialogs through which the player restores stamina. RecoveryPoint offers items or stones
 * and starts StaminaItem, StaminaStone or the notice that stones are lacking; both cures end in
 * OpenStaminaCureResult. The dialog models report through observables, and the handlers start the
 * next step in the current scope, so a flow can continue after the method that opened it has
 * returned. After an overflow, the chosen flow starts again with a new dialog.
 */
using Stowmere;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Networks;
using static Velmar.Dialogs.StaminaCureTypeSelectModel;

namespace Velmar.Stamina;

/// <summary>Leads the player through buying stamina back: with items, or with stones.</summary>
public sealed class StaminaCureService(
    IAssetManager assetManager,
    StaminaInfo staminaInfo,
    IStaminaCureRepository staminaCureRepository
)
{
    public bool IsFull() => staminaInfo.IsMax.CurrentValue;

    public int GetCurrentStoreItemCount() => staminaCureRepository.GetStoreItemCount();

    /// <summary>The legal notice about stones. Ends when it begins to close.</summary>
    public static async Task ShowSpecifiedCommercialCode()
    {
        var page = new WebViewDialogModel(
            GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
            new RegulationRepository(RequestFactory.Instance).GetSpecifiedCommercialCodeURL()
        );
        await BigWebViewDialogPresenter.Create(page);
        await page.OnCloseStart.WaitAsync();
    }

    /// <summary>
    /// All is true for an empty sequence, so no items at all also counts as only stones.
    /// </summary>
    public static bool isOnlyStone(IEnumerable<StaminaCureUseItemData> items) =>
        items.All(item => item.Content.IsStoreCoin);

    /// <summary>Opens the choice between stones and items, and returns at once.</summary>
    public void RecoveryPoint()
    {
        var choice = new StaminaCureTypeSelectModel();
        // At least one stone is required even if the defined price is 0. The check is made when
        // the choice opens, not when the player selects.
        var hasEnoughStones = GetCurrentStoreItemCount() >= Math.Max(1, staminaCureRepository.GetPurchaseDefine());
        var subscriptions = new CompositeDisposable();
        choice
            .OnSelect.Subscribe(type =>
            {
                Scope.Current.Start(() =>
                    (
                        type == CureType.Item ? StaminaItem()
                        : hasEnoughStones ? StaminaStone()
                        : ShowStoneLackDialog()
                    )
                );
                choice.Close();
            })
            .AddTo(subscriptions);
        // The subscriptions include this one, so the end of the closing releases them all
        // together.
        choice.OnCloseEnd.Subscribe(_ => subscriptions.Dispose()).AddTo(subscriptions);
        Scope.Current.Start(() => StaminaCureTypeSelectPresenter.Create(choice));
    }

    /// <param name="baseDialogModel">An earlier dialog whose counts are taken over.</param>
    public async Task StaminaItem(StaminaCureUseMultiItemDialogModel? baseDialogModel = null)
    {
        using var dialog = baseDialogModel is null
            ? new StaminaCureUseMultiItemDialogModel(staminaInfo, staminaCureRepository)
            : new(baseDialogModel);
        // Once the cure has begun, the flow ends only when its result is on the screen.
        var (isRecover, resultOpened) = (false, new TaskCompletionSource());
        // Recover raises this before it closes the dialog, so the flag is set by the time the wait
        // for OnCloseEnd ends.
        dialog.OnBeginRecover.Subscribe(_ => isRecover = true);
        dialog.OnRecover.Subscribe(result =>
            Scope.Current.Start(async () =>
            {
                await OpenStaminaCureResult(result.BeforeStamina, result.AfterStamina, result.UseItemData);
                resultOpened.TrySetResult();
            })
        );
        // The new dialog gets no base model, so its counts start at 0 and are chosen against the
        // present stamina.
        dialog.OnError.Subscribe(_ => Scope.Current.Start(() => Then(ShowOverflowError(), () => StaminaItem())));
        dialog.OnOpenDetail.Subscribe(content =>
        {
            var detail = new ContentDetail(showObtainableRoot: false);
            // When the details begin to close, the item dialog comes back with the counts of this
            // one. The subscription is made before the details open and is released once
            // OpenDetail has finished.
            var reopening = detail.OnCloseStart.Subscribe(_ => Scope.Current.Start(() => StaminaItem(dialog)));
            Scope.Current.Start(async () =>
            {
                await detail.OpenDetail(new(content));
                reopening.Dispose();
            });
        });
        // Requests the row icons, which the wait below then loads before the dialog appears.
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        await StaminaCureUseMultiItemDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        // The requests may still be running after the dialog has closed. Leaving now would let the
        // using dispose the model before Recover has raised OnRecover, and the result would be
        // lost.
        if (isRecover)
            await resultOpened.Task;
    }

    /// <summary>
    /// The returned task covers the queueing of the dialog; the cure, the overflow error and the
    /// legal notice run later from its events.
    /// </summary>
    public Task StaminaStone()
    {
        var dialog = new StaminaCureStoneConfirmDialogModel(
            staminaInfo,
            staminaCureRepository,
            GetCurrentStoreItemCount()
        );
        dialog.OnRecover.Subscribe(_ => Scope.Current.Start(() => SpendStones(dialog)));
        dialog.OnError.Subscribe(_ => Scope.Current.Start(() => Then(ShowOverflowError(), StaminaStone)));
        dialog.OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
        {
            // The confirmation closes before the notice opens, and a new one, with the stone count
            // read afresh, follows when the notice begins to close.
            dialog.Close();
            Scope.Current.Start(() => Then(ShowSpecifiedCommercialCode(), StaminaStone));
        });
        return StaminaCureStoneConfirmDialogPresenter.Queue(dialog);
    }

    public Task ShowStoneLackDialog()
    {
        var dialog = new StaminaCureStoneLackDialogModel(
            staminaCureRepository.GetEffectValue(StaminaCureRepository.Stones),
            staminaCureRepository.GetPurchaseDefine()
        );
        dialog.OnShop.Subscribe(_ => Scope.Current.Start(() => OpenShop()));
        return StaminaCureStoneLackDialogPresenter.Queue(dialog);
    }

    /// <summary>The shop on its stone tab; returns once it is queued.</summary>
    public static Task OpenShop() => Purchases.ShopOpener.OpenShop(new Purchases.PurchaseDialogData());

    /// <summary>Ends when the dialog has closed.</summary>
    public static async Task ShowOverflowError()
    {
        var error = new OneButtonDialogModel(
            GetText<StaminaCureText>(StaminaCureText.StaminaCureOverTitle),
            GetText<StaminaCureText>(StaminaCureText.StaminaCureOverBody),
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        await OneButtonDialogPresenter.Queue(error);
        // Then starts the next dialog after this task, so waiting for the end of the closing keeps
        // the two from overlapping.
        await error.OnCloseEnd.WaitAsync();
    }

    public async Task OpenStaminaCureResult(int beforeStamina, int afterStamina, StaminaCureUseItemData[] items)
    {
        // Stones have a result dialog of their own, which needs the price and not the list of used
        // things. Any other item in the list leads to the item result.
        if (isOnlyStone(items))
        {
            await StoneCureResultDialogPresenter.Create(
                new(
                    GetText<StaminaCureText>(StaminaCureText.Stamina),
                    beforeStamina,
                    afterStamina,
                    staminaCureRepository.GetPurchaseDefine()
                )
            );
            return;
        }
        var result = new StaminaCureResultDialogModel(beforeStamina, afterStamina, items);
        await result.Prepare();
        await StaminaCureResultDialogPresenter.Create(result);
    }

    /// <summary>
    /// The first task is already running when it is passed in, while the second is a function so
    /// that it starts later. If the first fails, the second does not start.
    /// </summary>
    static async Task Then(Task first, Func<Task> next)
    {
        await first;
        await next();
    }

    async Task SpendStones(StaminaCureStoneConfirmDialogModel dialog)
    {
        dialog.Close();
        // Read before the request, because the answer updates the player's stamina and the old
        // value would be gone.
        var beforeStamina = staminaInfo.Stamina.CurrentValue;
        // The answer carries the player's changed parameters, and so the stamina after the cure.
        var cured = await staminaCureRepository.StaminaCure(
            StaminaCureRepository.Stones,
            ContentCategory.MixStoreCoin,
            dialog.ConsumeStoneCount
        );
        // The quantity in this content is 0; the amounts spent are carried by the counts before
        // and after.
        var stones = new StaminaCureUseItemData(
            Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 0),
            dialog.BeforeStoneCount,
            dialog.AfterStoneCount
        );
        // The stamina after the cure is taken from the answer, not added up here, so it agrees
        // with the server.
        await OpenStaminaCureResult(beforeStamina, cured.UserData!.Stamina, [stones]);
    }
}
