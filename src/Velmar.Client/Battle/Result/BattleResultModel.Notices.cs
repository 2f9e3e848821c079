using Velmar.Database;
using Velmar.Quests;
using ApiContent = Velmar.Apis.Contents.Content;

namespace Velmar.Battles;

/// <summary>The notices that a win asks for once its rewards have been presented.</summary>
public partial class BattleResultModel
{
    public async Task OnCompletedWinResult()
    {
        if (winData is not { } win || WinResultModel is not { } part)
            return;
        if (win.IsDropContentForPresentBox)
            await ShowDropRewardToPresentBoxDialog();
        if (win.IsDropContentDelete)
            await ShowDropRewardOverflowDialog();
        if (battleRepository.QuestType() == QuestType.BossBattleEventQuest)
            await ShowEventResultToast();
        part.RewardAcquireModel.OnCompleteResultDialog();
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

    /// <summary>The boss-battle event's points and coins; its quest tables come with the event itself.</summary>
    public async Task ShowEventResultToast()
    {
        NotBuilt.Show("The event's result");
        if (winData is { IsEventPointOverlimit: true })
            await ShowEventPointOverlimitDialog();
    }

    /// <summary>
    /// How many of an item this win gave, from the drops, the first clear, the dungeon and the missions cleared now.
    /// Only items count: a unit or a card may share the item's id.
    /// </summary>
    public int GetAcquiredItemQuantity(int itemId)
    {
        if (winData is not { } win)
            return 0;
        bool IsTheItem(ApiContent content) =>
            content.ContentId == itemId && content.ContentCategory == (int)ContentCategory.Item;
        var tables = DatabaseManager.Instance;
        var missions = win.MissionData.ClearMissionIds.Sum(missionId =>
            tables
                .QuestMissionRewardMasterTable.FindByRewardGroupId(
                    tables
                        .QuestMissionMasterTable.FindByMissionGroupIdAndMissionId(
                            (win.MissionData.MissionGroupId, missionId)
                        )
                        .RewardGroupId
                )
                .Where(reward => reward.ItemId == itemId && reward.ContentCategory == (int)ContentCategory.Item)
                .Sum(reward => reward.ItemQuantity)
        );
        return win.DropContents.SelectMany(drop => drop.DropResult).Where(IsTheItem).Sum(c => c.ContentQuantity)
            + win.FirstClearReward.Where(IsTheItem).Sum(c => c.ContentQuantity)
            + win.DungeonClearReward.Where(IsTheItem).Sum(c => c.ContentQuantity)
            + missions;
    }
}
