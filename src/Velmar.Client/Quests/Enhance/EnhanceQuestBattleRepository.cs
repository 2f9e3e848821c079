/*
 * Reports an enhance quest's battle to the server and, when the day's battles have run out, sells
 * a refill. Start, win, lose and retire each send one request and wrap the reply in the unified
 * type that the shared battle code takes. The type, category and quest fields are shared state:
 * they decide where the result leads, which category is refilled and what is saved, so they must
 * be set before any of that. ShowBattlePointCureDialog is the way into the refill, as it makes the
 * quest repository that the other refill methods rely on.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.EnhanceQuest.Battle;
using Velmar.Auth;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Stamina;
using DeckSlot = Velmar.Apis.Deck.DeckData;
using QorvResultData = Velmar.Apis.Quest.Battle.QorvResultData;

namespace Velmar.EnhanceQuests;

/// <summary>
/// The enhance quests' side of a battle: it leads back to the select screen on the same quest, and in place of stamina
/// refills the category's battles of the day for stones.
/// </summary>
public sealed class EnhanceQuestBattleRepository(IRequestFactory factory) : BattleRepository(factory)
{
    /// <summary>The type of the quest, to show after the result.</summary>
    public int questType;

    /// <summary>Despite its name, the category of the quest.</summary>
    public int firstViewCategoryTabIndex;

    public int firstViewQuestId;

    /// <summary>Made by the first refill that needs it; never saved.</summary>
    public IEnhanceQuestRepository? EnhanceQuestRepository { get; set; }

    /// <summary>
    /// The refill methods all read the category through this property, so a change to the tab field
    /// also changes which category is refilled.
    /// </summary>
    public int CategoryId => firstViewCategoryTabIndex;

    /// <summary>Where the result leads back to; the select screen is told of the quest here, not by the start.</summary>
    public void SetQuestStageInfo(int typeId, int firstViewCategoryId, int firstViewQuestId) =>
        (questType, firstViewCategoryTabIndex, this.firstViewQuestId) = (typeId, firstViewCategoryId, firstViewQuestId);

    /// <summary>
    /// Only the turn count is sent; questId and deck are there for the shared signature.
    /// ReportedEnd follows the awaited reply, so a request that throws does not count as a reported
    /// end.
    /// </summary>
    public override async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleRetireRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    /// <summary>No mission of an enhance quest judges support skills: their count goes as 0.</summary>
    public override async Task<UnifiedBattleWinData> Win(
        int questId,
        UserDeck deck,
        int maxDamage,
        int turnCount,
        QorvResultData? qorvData,
        int extraSkillCount,
        bool extraSkillFinishFlg,
        int commandSkillCount,
        bool commandSkillFinishFlg,
        int supportSkillCount,
        int seriesSkillCount,
        int enemyTurnCount,
        int[] arvHpList,
        int[] arvMaxHpList
    )
    {
        // Read before the request goes out, since the reply brings new user data and the count
        // afterwards may already include what the battle gave.
        var coinsBefore = CoinsHeld();
        var response = await request.Send(
            new BattleWinRequest
            {
                ArvData = GetArvDic(deck, arvHpList, arvMaxHpList),
                MaxDamage = maxDamage,
                TurnCount = turnCount,
                QorvData = qorvData,
                ExtraSkillCount = extraSkillCount,
                ExtraSkillFinishFlg = extraSkillFinishFlg,
                CommandSkillCount = commandSkillCount,
                CommandSkillFinishFlg = commandSkillFinishFlg,
                SeriesSkillCount = seriesSkillCount,
                EnemyTurnCount = enemyTurnCount,
            }
        );
        // The reply is reported first and then wrapped, with the earlier coin count carried along
        // for the result.
        Reported(response.Action, response.UserData);
        return new(response.Action, response.UserData) { CoinsHeldBefore = coinsBefore };
    }

    public override async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleLoseRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    public override async Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        // Cleared at each start, because AfterResultSceneData passes the flag on: left true by an
        // earlier battle, it would still reach the select screen after this one.
        IsRetire = false;
        return new(await request.Send(new BattleStartRequest(questId, units, isAutoPlay)));
    }

    public override SceneDefine AfterResultScene() => SceneDefine.EnhanceQuestSelect;

    public override object? AfterResultSceneData()
    {
        var data = EnhanceQuestSelectSceneData.Create(questType, firstViewCategoryTabIndex, firstViewQuestId);
        data.IsShowAutoRoundResult = IsRetire;
        return data;
    }

    public override QuestType QuestType() => Quests.QuestType.EnhanceQuest;

    /// <summary>The refill of the category's battles; none comes back when nothing was bought.</summary>
    public override async Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager)
    {
        // Built once and then reused by later refills. It takes questType at this moment, and
        // Prepare is awaited before the counts below are read.
        if (EnhanceQuestRepository is null)
        {
            EnhanceQuestRepository = new EnhanceQuestRepository(
                RequestFactory.Instance,
                new EnhanceQuestStageRepository(RequestFactory.Instance),
                questType
            );
            await EnhanceQuestRepository.Prepare(questType);
        }
        // The refill limit is checked before the stones, so a player who has reached it is not
        // sent to buy stones that could not be used. With a maximum of 3, the third refill still
        // goes through and the next attempt stops here.
        if (EnhanceQuestRepository.CureCount(CategoryId) >= EnhanceQuestRepository.CureMaxCount)
        {
            ShowPlayCountLimitDialog();
            return null;
        }
        // Holding exactly the cost is enough: at a cost of 30, 30 stones go on to the question and
        // 29 open the shortage.
        if (GetUserStone() < GetCureCost())
        {
            await ShowStoneLackDialog(CategoryId);
            return null;
        }
        return await ShowCureChallengeDialog();
    }

    /// <summary>
    /// The base class's state is stored as a string of JSON inside this one, so Deserialize has to
    /// unwrap this layer before it can give the base its own text.
    /// </summary>
    public override string Serialize() =>
        FieldJson.Write(
            new SerializableEnhanceQuestBattleRepositoryData
            {
                baseJson = base.Serialize(),
                type = questType,
                firstViewCategoryTabIndex = firstViewCategoryTabIndex,
                firstViewQuestId = firstViewQuestId,
            }
        );

    public override void Deserialize(string serializedData)
    {
        // When the reader returns null, a new record stands in, which puts the type, category and
        // quest back to 0.
        var saved = FieldJson.Read<SerializableEnhanceQuestBattleRepositoryData>(serializedData) ?? new();
        base.Deserialize(saved.baseJson);
        (questType, firstViewCategoryTabIndex, firstViewQuestId) = (
            saved.type,
            saved.firstViewCategoryTabIndex,
            saved.firstViewQuestId
        );
    }

    /// <summary>Ends once the shortage has closed and, when its shop button closed it, the shop has opened.</summary>
    public async Task ShowStoneLackDialog(int categoryId)
    {
        // Relies on EnhanceQuestRepository being set already, as ShowBattlePointCureDialog sees
        // to; called on its own before that, it would throw.
        var dialog = new StaminaCureStoneLackDialogModel(
            EnhanceQuestRepository!.GetDayLimitPlayCount(categoryId),
            EnhanceQuestRepository.PurchasePoint,
            isOnlyPaid: false,
            shouldBackgroundClose: true
        );
        // The press is only noted here and acted on after the dialog has begun to close, so that
        // the shop does not open while the shortage is still waiting for an answer.
        var shop = false;
        using var subscription = dialog.OnShop.Subscribe(_ => shop = true);
        // Subscribed before Create is awaited, so that an early close is still caught. It is the
        // start of the close that is waited for, not the end of its animation.
        var closing = dialog.OnCloseStart.WaitAsync();
        await StaminaCureStoneLackDialogPresenter.Create(dialog);
        await closing;
        if (shop)
            await OpenShop();
    }

    public Task OpenShop() =>
        new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            (PurchaseDialogModel.TabType)new PurchaseDialogData().FirstViewIndex,
            isWaitClose: false
        );

    /// <summary>Asks, and refills on a yes; the legal notice leads back to the question.</summary>
    public async Task<ConsumeBattlePointData[]?> ShowCureChallengeDialog()
    {
        while (true)
        {
            // Both flags start afresh in each round. A click on the legal notice in round one
            // shows the notice and loops; if its flag survived, a yes in round two would lead to
            // the notice again instead of the refill.
            var (isCure, isSpecifiedCommercialCodeButtonClicked) = (false, false);
            var dialog = new EnhanceQuestCureChallengeDialogModel(
                CategoryId,
                EnhanceQuestRepository!,
                EnhanceQuestRepository!.GetDayLimitPlayCount(CategoryId),
                GetUserStone(),
                shouldBackgroundClose: true
            );
            dialog.OnRecover.Subscribe(_ =>
            {
                isCure = true;
                dialog.Close();
            });
            dialog.OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
            {
                isSpecifiedCommercialCodeButtonClicked = true;
                dialog.Close();
            });
            var closing = dialog.OnCloseStart.WaitAsync();
            await EnhanceQuestCureChallengeDialogPresenter.Create(dialog);
            await closing;
            // Checked before isCure, so that a visit to the legal notice leads back to the
            // question and is not taken for a refusal.
            if (isSpecifiedCommercialCodeButtonClicked)
            {
                await StaminaCureService.ShowSpecifiedCommercialCode();
                continue;
            }
            // Any other way of closing the dialog, such as a tap on the background, leaves both
            // flags false and counts as a no.
            if (!isCure)
                return null;
            // The balance is read on both sides of the refill, because the result dialog shows
            // what was spent as the difference; reading it only afterwards would lose the starting
            // value.
            var before = GetUserStone();
            await EnhanceQuestRepository.CureChallengeCount(CategoryId);
            await ShowCureResultDialog(before, GetUserStone());
            return GetNewBattlePointData();
        }
    }

    /// <summary>
    /// The dialog is started on the scope and a completed task is returned, so awaiting this does
    /// not wait for the player to close it, and the caller gets its new battle count at once. A
    /// balance going from 500 to 450 is shown as 50 spent.
    /// </summary>
    public Task ShowCureResultDialog(int beforeStone, int afterStone)
    {
        Scope.Current.Start(() =>
            StoneCureResultDialogPresenter.Create(
                new(
                    GetText<EnhanceQuestText>(EnhanceQuestText.ChallengeCount),
                    0,
                    EnhanceQuestRepository!.GetDayLimitPlayCount(CategoryId),
                    beforeStone - afterStone,
                    isOnlyPaid: false,
                    shouldBackgroundClose: true
                )
            )
        );
        return Task.CompletedTask;
    }

    /// <summary>
    /// The cost is stored as text in the master table. Parsing it with the invariant culture keeps
    /// the result independent of the device's language, and text that is not a whole number throws.
    /// </summary>
    public int GetCureCost() =>
        int.Parse(
            Database
                .DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey("ENHANCE_QUEST_CURE_PURCHASE_POINT")
                .Value,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Free and bought stones count alike: 120 free and 30 bought give 150. A user without purchase
    /// data counts as having 0. The dungeon reset checks its price against this sum too, so a
    /// change here reaches beyond enhance quests.
    /// </summary>
    public static int GetUserStone() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity is { } stones
            ? stones.Free + stones.Product
            : 0;

    /// <summary>
    /// The count is the category's day limit itself, not a sum with battles that were left: with a
    /// limit of 3, the panel gets 3 battles at a cost of 1 each.
    /// </summary>
    public ConsumeBattlePointData[] GetNewBattlePointData() =>
        [new ConsumePlayCountBattleData(EnhanceQuestRepository!.GetDayLimitPlayCount(CategoryId), 1)];

    /// <summary>
    /// Opens the notice without waiting for it, so the refill returns its null while the notice is
    /// still showing. Being static, it also serves the battle panel's model, which has no need of
    /// an instance for it.
    /// </summary>
    public static void ShowPlayCountLimitDialog() =>
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(
                new OneButtonDialogModel(
                    GetText<EnhanceQuestText>(EnhanceQuestText.ChallengeCountLimitTitle),
                    GetText<EnhanceQuestText>(EnhanceQuestText.ChallengeCountLimitBody),
                    GetText<CommonText>(CommonText.Close),
                    buttonType: DialogButtonType.Negative
                )
            )
        );

    /// <summary>The repository's part of the saved battle, its keys the field names.</summary>
    public sealed class SerializableEnhanceQuestBattleRepositoryData
    {
        /// <summary>
        /// Opaque to this class: only the base writes it and reads it back.
        /// </summary>
        public string baseJson = "";
        public int type;
        public int firstViewCategoryTabIndex;
        public int firstViewQuestId;
    }
}
