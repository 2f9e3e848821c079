using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

/// <summary>Finds an auto-round that was interrupted between two rounds, and resumes it or ends it, as the player says.</summary>
public sealed class AutoRoundRestore
{
    readonly AutoRoundResultSaveData saveData = new(SaveData.Instance);
    readonly IAssetManager assetManager;
    readonly IRequestFactory requests;
    IQuestEntity? quest;
    ConsumeBattlePointModel? battlePointModel;

    public AutoRoundRestore(IAssetManager assetManager)
        : this(assetManager, RequestFactory.Instance) { }

    /// <param name="requests">The way to the server of the round's repository and cures.</param>
    internal AutoRoundRestore(IAssetManager assetManager, IRequestFactory requests) =>
        (this.assetManager, this.requests) = (assetManager, requests);

    public enum YesNoCancelDialogResultType
    {
        Yes = 0,
        No = 1,
        Cancel = 2,
    }

    /// <summary>True when one was pending, whatever the player chose.</summary>
    public async Task<bool> CheckRestoreAutoRound()
    {
        if (saveData.Data.RoundResults.Count >= saveData.Data.TotalRoundCount)
            return false;
        var answer = YesNoCancelDialogResultType.Cancel;
        var dialog = new ThreeButtonDialogModel(
            GetText<QuestText>(QuestText.AutoRoundRestoreDialogTitle),
            GetText<QuestText>(QuestText.AutoRoundRestoreDialogBody),
            GetText<QuestText>(QuestText.AutoRoundRestoreDialogExitButtonText),
            GetText<CommonText>(CommonText.Close),
            GetText<QuestText>(QuestText.AutoRoundRestoreDialogRestoreButtonText),
            rightBodyColor: Color.Black
        );
        using var bindings = Disposable.Combine(
            dialog.OnButtonRight.Subscribe(_ => answer = YesNoCancelDialogResultType.Yes),
            dialog.OnButtonLeft.Subscribe(_ => answer = YesNoCancelDialogResultType.No)
        );
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => ThreeButtonDialogPresenter.Create(dialog));
        await closed;
        if (answer == YesNoCancelDialogResultType.Yes)
            await RestoreAutoRound();
        else if (answer == YesNoCancelDialogResultType.No)
            await ExitAutoRound();
        return true;
    }

    /// <summary>
    /// Starts the round that was next. A start that fails leaves the quest screen as it was, its loading view hidden,
    /// and says so; the record stays, to be offered again.
    /// </summary>
    public async Task RestoreAutoRound()
    {
        quest = await CreateQuestEntity();
        var repository = CreateBattleRepository();
        // A record of a mode that does not offer auto-rounds cannot be played on: it ends with what it holds.
        if (quest is null || repository is null)
        {
            await ExitAutoRound();
            return;
        }
        battlePointModel = await CreateBattlePointModel();
        if (saveData.IsDeckChanged())
        {
            await ShowDeckChangedDialog();
            await ExitAutoRound();
            return;
        }
        if (!await ChekAutoRoundCost())
        {
            await ShowNoStaminaDialog();
            await ExitAutoRound();
            return;
        }
        if (await StartRound(quest, repository) is { } battleData)
            await BattleStartSequence.LoadBattle(battleData);
    }

    /// <summary>The battle of the round, ready to load; none when its start failed, which the player has been told.</summary>
    async Task<IBattleData?> StartRound(IQuestEntity quest, IBattleRepository repository)
    {
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            var deck = saveData.GetUserDeck()!;
            var units = CreateBattleUnits(deck);
            repository.Deserialize(saveData.Data.SerializedBattleRepository ?? "");
            var start = await repository.StartBattle(quest.QuestId, units, isAutoPlay: true);
            var battleData = BattleStartSequence.CreateBattleData(quest, repository, units, start);
            battleData.BattlePointData = battlePointModel!.ConsumeBattlePointData;
            // After a restart nothing of the battle may be in: its files are ordered here, as for any start.
            await BattleAssetDownloader.PreDownload(assetManager, battleData);
            await assetManager.Wait();
            new BattleUserDeckSaveData(SaveData.Instance).Save(deck);
            return battleData;
        }
        catch (RequestFailedException)
        {
            // The request layer has shown the server's word already.
            return null;
        }
        finally
        {
            overlay.Hide(LoadingType.Transition);
        }
    }

    public Task ExitAutoRound() => AutoRoundResultDialogModel.ShowDialog(isClearData: true);

    /// <summary>Empties the progress record, so that nothing is offered any more.</summary>
    public static void ClearSaveData() => new AutoRoundResultSaveData(SaveData.Instance).Clear();

    /// <summary>The quest of the record, which the round is then played on; none for a mode without auto-rounds.</summary>
    public async Task<IQuestEntity?> CreateQuestEntity()
    {
        quest = Mode() is { } mode ? await mode.CreateQuestEntity(saveData.Data.QuestId) : null;
        return quest;
    }

    /// <summary>The client's half of the record's mode, when the mode offers auto-rounds.</summary>
    QuestModeClient? Mode() =>
        QuestModeClient.Find((QuestType)saveData.Data.QuestType) is { Mode.OffersAutoRound: true } mode ? mode : null;

    /// <summary>
    /// The cost is the quest's own, as the server will charge it: a resumed round pays like any other, and uses its
    /// items when stamina is short.
    /// </summary>
    public Task<ConsumeBattlePointModel> CreateBattlePointModel()
    {
        var lostPoint = quest?.LostPoint ?? 0;
        var calculator = quest is null ? null : new CampaignConsumePointCalculator(quest.GetQuestType(), quest.QuestId);
        return Task.FromResult(
            new ConsumeBattlePointModel(
                quest is EnhanceQuests.EnhanceQuestEntity enhance
                    ? [new ConsumePlayCountBattleData(enhance.RemainBattleCount, 1)]
                    : [new(lostPoint)],
                new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
                calculator
            )
        );
    }

    public async Task<bool> ChekAutoRoundCost()
    {
        if (battlePointModel!.AfterCount < 0)
            return false;
        return battlePointModel.AfterStamina >= 0 || await AutoRoundStaminaCure(battlePointModel);
    }

    /// <summary>Uses the items set aside, limited ones as they come, until stamina covers the round.</summary>
    public Task<bool> AutoRoundStaminaCure(ConsumeBattlePointModel pointModel) =>
        saveData.CureStamina(pointModel, requests);

    /// <summary>The repository of the record's mode, to be given its saved state; none for a mode without auto-rounds.</summary>
    public IBattleRepository? CreateBattleRepository() => Mode()?.CreateBattleRepository(requests);

    /// <summary>The slots that hold both an Arv and a pilot, in slot order.</summary>
    public static DeckSlot[] CreateBattleUnits(UserDeck userDeck) =>
        [.. userDeck.GetSlots().Where(slot => slot is { ArvUniqueId: not 0, CharacterId: not 0 })];

    public static Task ShowDeckChangedDialog() => ShowError(QuestText.AutoRoundRestoreErrorDeckChanged);

    public static Task ShowNoStaminaDialog() => ShowError(QuestText.AutoRoundRestoreErrorDeckStaminaShort);

    static Task ShowError(string bodyKey)
    {
        var dialog = new OneButtonDialogModel(
            GetText<QuestText>(QuestText.AutoRoundRestoreErrorDialogTitle),
            GetText<QuestText>(bodyKey),
            "",
            buttonType: DialogButtonType.Negative
        );
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => OneButtonDialogPresenter.Create(dialog));
        return closed;
    }
}
