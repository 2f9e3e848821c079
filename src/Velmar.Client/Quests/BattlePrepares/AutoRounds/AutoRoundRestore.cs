using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

/// <summary>Finds an auto-round that was interrupted between two rounds, and resumes it or ends it, as the player says.</summary>
public sealed class AutoRoundRestore(IAssetManager assetManager)
{
    readonly AutoRoundResultSaveData saveData = new(SaveData.Instance);
    IQuestEntity? quest;
    ConsumeBattlePointModel? battlePointModel;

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
        ThreeButtonDialogPresenter.Create(dialog).Forget();
        await closed;
        if (answer == YesNoCancelDialogResultType.Yes)
            await RestoreAutoRound();
        else if (answer == YesNoCancelDialogResultType.No)
            await ExitAutoRound();
        return true;
    }

    public async Task RestoreAutoRound()
    {
        quest = await CreateQuestEntity();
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
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        var deck = saveData.GetUserDeck()!;
        var units = CreateBattleUnits(deck);
        var repository =
            CreateBattleRepository()
            ?? throw new InvalidOperationException($"No battle repository for quest type {saveData.Data.QuestType}");
        repository.Deserialize(saveData.Data.SerializedBattleRepository);
        var start = await repository.StartBattle(quest!.QuestId, units, isAutoPlay: true);
        var battleData = BattleStartSequence.CreateBattleData(quest, repository, units, start);
        battleData.BattlePointData = battlePointModel.ConsumeBattlePointData;
        await assetManager.Wait();
        new BattleUserDeckSaveData(SaveData.Instance).Save(deck);
        overlay.Hide(LoadingType.Transition);
        await BattleStartSequence.LoadBattle(battleData);
    }

    public Task ExitAutoRound() => AutoRoundResultDialogModel.ShowDialog(isClearData: true);

    /// <summary>Empties the progress record, so that nothing is offered any more.</summary>
    public static void ClearSaveData() => new AutoRoundResultSaveData(SaveData.Instance).Clear();

    /// <summary>The quest of the record, which the round is then played on; only the main quest's are built here.</summary>
    public async Task<IQuestEntity?> CreateQuestEntity()
    {
        quest = (QuestType)saveData.Data.QuestType switch
        {
            QuestType.MainQuest => new MainQuestFactory().CreateEntity(
                DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(saveData.Data.QuestId),
                new QuestData(saveData.Data.QuestId, 0, 0, null)
            ),
            QuestType.EnhanceQuest => await EnhanceQuestOf(saveData.Data.QuestId),
            QuestType.BossBattle => new BossBattleQuest.BossBattleQuestFactory().CreateEntity(
                DatabaseManager.Instance.BossBattleMasterTable.FindByBossBattleId(saveData.Data.QuestId),
                new Apis.BossBattle.BossBattleData(saveData.Data.QuestId, 0, 0, null)
            ),
            _ => null,
        };
        return quest;
    }

    /// <summary>An enhance quest with the day's battles of its category as the server has them now.</summary>
    static async Task<IQuestEntity> EnhanceQuestOf(int questId)
    {
        var row = DatabaseManager.Instance.EnhanceQuestQuestMasterTable.FindByQuestId(questId);
        var type = DatabaseManager.Instance.EnhanceQuestCategoryMasterTable.FindByCategoryId(row.CategoryId).TypeId;
        var repository = new EnhanceQuests.EnhanceQuestRepository(
            RequestFactory.Instance,
            new EnhanceQuests.EnhanceQuestStageRepository(RequestFactory.Instance),
            type
        );
        await repository.Prepare(type);
        return await repository.GetEntity(row.CategoryId, questId);
    }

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
        saveData.CureStamina(pointModel, RequestFactory.Instance);

    /// <summary>The other modes' repositories are not built yet; their records yield none.</summary>
    public IBattleRepository? CreateBattleRepository() =>
        (QuestType)saveData.Data.QuestType switch
        {
            QuestType.MainQuest => new BattleRepository(RequestFactory.Instance),
            QuestType.EnhanceQuest => new EnhanceQuests.EnhanceQuestBattleRepository(RequestFactory.Instance),
            QuestType.BossBattle => new BossBattleQuest.BossBattleQuestBattleRepository(RequestFactory.Instance),
            _ => null,
        };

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
        OneButtonDialogPresenter.Create(dialog).Forget();
        return closed;
    }
}
