using Velmar.Database;
using Velmar.Quests;

namespace Velmar.Battles;

/// <summary>The notices that a win asks for once its rewards have been presented.</summary>
public partial class BattleResultModel
{
    public async Task OnCompletedWinResult()
    {
        var win = winData!;
        if (win.IsDropContentForPresentBox)
            await ShowDropRewardToPresentBoxDialog();
        if (win.IsDropContentDelete)
            await ShowDropRewardOverflowDialog();
        if (battleRepository.QuestType() == QuestType.BossBattleEventQuest)
            await ShowEventResultToast();
        WinResultModel!.RewardAcquireModel.OnCompleteResultDialog();
    }

    public Task ShowDropRewardToPresentBoxDialog() =>
        ShowNotice(
            GetText<BattleResultText>("DropRewardToPresentBoxTitle"),
            GetText<BattleResultText>("DropRewardToPresentBoxBody")
        );

    public Task ShowDropRewardOverflowDialog() =>
        ShowNotice(
            GetText<BattleResultText>("DropRewardOverflowTitle"),
            GetText<BattleResultText>("DropRewardOverflowBody")
        );

    public Task ShowEventPointOverlimitDialog() =>
        ShowNotice(
            GetText<BattleResultText>("EventPointOverlimitTitle"),
            GetText<BattleResultText>("EventPointOverlimitBody")
        );

    /// <summary>
    /// The boss-battle event's points and coins, with the way to the rewards or the story when the battle crossed one
    /// of their thresholds. A tap anywhere closes it; during an automatic run it closes by itself.
    /// </summary>
    public async Task ShowEventResultToast()
    {
        var win = winData!;
        var quest = (BossBattleEvent.Quest.BossBattleEventQuestSceneData)battleRepository.AfterResultSceneData()!;
        isFullScreenButtonEnabled.Value = true;
        var baseGetPoint = DatabaseManager.Instance.EventQuestQuestMasterTable.FindByQuestId(questId).GetEventPoint;
        var (totalGetPoint, hasPoint) = (win.GetEventPoint, win.TotalEventPoint);
        var coinId = BossBattleEvent.BossBattleEventUtility.GetEventCoinItemId(quest.eventId);
        var before = hasPoint - totalGetPoint;
        var nextReward = BossBattleEvent.BossBattleEventUtility.GetNextRewardPoint(
            quest.eventId,
            before,
            quest.isEventPassPurchased
        );
        var nextStory = BossBattleEvent.BossBattleEventUtility.GetNextStoryPoint(quest.eventId, before);
        var (isShowGetRewardButton, isShowStoryButton) = (
            nextReward >= 0 && hasPoint >= nextReward,
            nextStory >= 0 && hasPoint >= nextStory
        );
        var coinIcon = CoinIcon(coinId);
        coinIcon.Prepare(assetManager);
        var toast = new Toast.BossBattleEventResultToastModel(
            baseGetPoint,
            quest.pointBonusRate,
            totalGetPoint - baseGetPoint,
            totalGetPoint,
            hasPoint,
            win.IsEventPointOverlimit,
            GetAcquiredItemQuantity(coinId),
            BossBattleEvent.BossBattleEventUtility.GetUserEventCoin(quest.eventId),
            coinIcon,
            win.IsEventCoinOverlimit,
            isShowStoryButton,
            isShowGetRewardButton,
            IsAutoRoundEnabled ? 5 : Toast.ToastModelBase.UntilClosed
        );
        await assetManager.Wait();
        var opened = toast.OnOpenEnd.WaitAsync();
        var closing = toast.OnCloseStart.WaitAsync();
        var closed = toast.OnCloseEnd.WaitAsync();
        if (isShowStoryButton || isShowGetRewardButton)
            Scope.Current.Start(() => Toast.BossBattleEventNewContentResultToastPresenter.Create(toast));
        else
            Scope.Current.Start(() => Toast.BossBattleEventResultToastPresenter.Create(toast));
        await opened;
        using (onClickScreen.Subscribe(_ => toast.Close()))
            await closing;
        await closed;
        if (win.IsEventPointOverlimit)
            await ShowEventPointOverlimitDialog();
        isFullScreenButtonEnabled.Value = false;
    }

    /// <summary>
    /// The event coin's icon, from the item rows. An event without a coin item has no row to show; its toast shows the
    /// empty item icon, with the holding of 0.
    /// </summary>
    static IconModelBase CoinIcon(int coinId)
    {
        if (coinId < 0)
            return new Contents.ContentModelFactory(Contents.UnitDetailType.InitialStatus, ReferenceType.Master)
                .Create(Game.ContentFactory.GetContent(ContentCategory.Item, 0, 0))
                .IconModel;
        var items = new Items.ItemIconFactory(ReferenceType.Master, isDisplay: false);
        items.Refresh();
        return items.CreateIconModel(items.GetIconData(coinId));
    }

    /// <summary>
    /// How many of an item this win gave, from the drops, the first clear, the dungeon and the missions cleared now.
    /// Only items count: a unit or a card may share the item's id.
    /// </summary>
    public int GetAcquiredItemQuantity(int itemId) => winData?.QuantityGiven(ContentCategory.Item, itemId) ?? 0;
}
