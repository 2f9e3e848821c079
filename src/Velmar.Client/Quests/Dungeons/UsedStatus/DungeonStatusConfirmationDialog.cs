/*
 * Shows the used units of a dungeon climb and runs the conversation around resetting it. A click
 * on the reset button picks the free or the paid question, and both go through Confirm, which
 * either sends the reset, sends the player to the shop or does nothing. SendReset publishes the
 * server's reply on OnClearStatusReset, so an opener has to subscribe before the player can
 * confirm. Only a completed reset closes this dialog from here; declining or going to the shop
 * leaves it open.
 */
using Scenario.Scripts.Commands;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Dungeons;

/// <summary>
/// The climb's units in a dialog, with the climb's progress reset: free once a dungeon day, then for stones; after it
/// the server's answer is handed to the opener and the dialog closes.
/// </summary>
public sealed class DungeonStatusConfirmationDialogModel : DialogModelBase
{
    readonly ReactiveProperty<bool> isClearStatusResetButtonEnabled = new();
    readonly Subject<DungeonResetProgressData> onClearStatusReset = new();

    public DungeonStatusConfirmationModel DungeonStatusConfirmationModel { get; }

    readonly IDungeonStatusConfirmationRepository dungeonStatusConfirmationRepository;
    readonly IDungeonTopRepository dungeonTopRepository;
    readonly string? lastResetDate;

    public DungeonStatusConfirmationDialogModel(
        IDungeonTopRepository dungeonTopRepository,
        string? lastResetDate,
        DungeonUsedUnit usedUnit
    )
        : base(shouldBackgroundClose: true)
    {
        (this.dungeonTopRepository, this.lastResetDate) = (dungeonTopRepository, lastResetDate);
        dungeonStatusConfirmationRepository = new DungeonStatusConfirmationRepository(RequestFactory.Instance);
        DungeonStatusConfirmationModel = new(dungeonStatusConfirmationRepository, usedUnit, 0);
        // Either a used pilot or a used arv is enough; used scene cards are not looked at. The
        // value is set once here, from the unit data the dialog was opened with.
        isClearStatusResetButtonEnabled.Value =
            usedUnit.UsedPilotIds.Length > 0 || usedUnit.UsedArvUniqueIds.Length > 0;
    }

    public ReadOnlyReactiveProperty<bool> IsClearStatusResetButtonEnabled => isClearStatusResetButtonEnabled;

    public Observable<DungeonResetProgressData> OnClearStatusReset => onClearStatusReset;

    public async Task Prepare()
    {
        await DungeonStatusConfirmationModel.Prepare(AssetManager);
        // The wait comes after the model's Prepare so that it also covers the loads which that
        // call has put on the manager.
        await AssetManager.Wait();
    }

    /// <summary>
    /// Free or paid by the rule the server charges by: the dungeon day that turns at five, and stones of both kinds.
    /// </summary>
    public Task OnClickClearStateResetButton() =>
        DungeonFloorBattleRepository.IsPossibleToReset(ServerInfo.Instance.NowTime.CurrentValue, lastResetDate)
            ? ShowClearStateResetConfirmationDialog()
            : ShowClearStatePaidResetConfirmationDialog();

    public Task ShowClearStateResetConfirmationDialog() =>
        Confirm(GetText<DungeonText>(DungeonText.ClearStatusResetConfirmationDialogBody), canPay: true);

    public Task ShowClearStatePaidResetConfirmationDialog()
    {
        var price = DatabaseManager
            .Instance.DungeonDefineMasterTable.FindByKey(DungeonDefine.DungeonResetPurchasePointNum)
            .Value.ToInt();
        // A balance equal to the price is enough: at a price of 50, a player with 50 stones gets
        // the reset button and one with 49 gets the purchase button.
        return Confirm(
            string.Format(
                GetText<DungeonText>(DungeonText.ClearStatusPaidResetConfirmationDialogBody),
                Formats.Count(price)
            ),
            EnhanceQuests.EnhanceQuestBattleRepository.GetUserStone() >= price
        );
    }

    public async Task ShowClearStatusResetDialog()
    {
        var notice = new MediumOneButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            GetText<DungeonText>(DungeonText.ClearStatusResetDialogBody),
            "OK",
            buttonType: DialogButtonType.Negative
        );
        // Taken before the dialog is created, so that a close during the await on Create is not
        // missed; waiting only afterwards could hang.
        var closed = notice.OnCloseEnd.WaitAsync();
        await MediumOneButtonDialogPresenter.Create(notice);
        await closed;
    }

    /// <summary>Without the stones, the confirmation leads to the shop instead.</summary>
    async Task Confirm(string body, bool canPay)
    {
        var question = new MediumTwoButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            body,
            canPay ? GetText<CommonText>("Reset") : GetText<DungeonText>("Purchase"),
            GetText<CommonText>(CommonText.Close)
        );
        var reset = false;
        // Together with the flag above this tells three endings apart: reset false is a dismissal,
        // reset true with no task is a trip to the shop, and a task is a reset already on its way.
        Task? sent = null;
        // The reset goes out as the player confirms it, while the question closes.
        question.OnExecute.Subscribe(_ =>
        {
            reset = true;
            if (canPay)
                sent = SendReset();
        });
        var closed = question.OnCloseEnd.WaitAsync();
        await MediumTwoButtonDialogPresenter.Create(question);
        await closed;
        if (!reset)
            return;
        if (sent is null)
        {
            // Started without being awaited, so the click's task ends here while the shop opens.
            Scope.Current.Start(() => Purchases.ShopOpener.OpenStoneShop());
            return;
        }
        // Awaiting the task also brings out a failed request: the exception leaves Confirm here,
        // so neither the success notice nor Close is reached.
        await sent;
        await ShowClearStatusResetDialog();
        Close();
    }

    /// <summary>
    /// The reply is awaited before OnNext is called, so subscribers hear of a reset only after the
    /// server has answered, and hear nothing when the request throws.
    /// </summary>
    async Task SendReset() => onClearStatusReset.OnNext(await dungeonTopRepository.ResetProgress());
}
