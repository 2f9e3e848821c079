using Velmar.Apis.Event;
using Velmar.Database;
using Velmar.Database.Event;

namespace Velmar.BossBattleEvent;

/// <summary>
/// What every part of a boss-battle event reads of the tables and the player's cached state: its coin, the next
/// thresholds of its rewards and stories, the rewards that wait, and the rare-wave bonus that the points reach.
/// </summary>
public static class BossBattleEventUtility
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>-1 when the event has no coin.</summary>
    public static int GetEventCoinItemId(int eventId) =>
        Tables.ItemParamMasterTable.All.FirstOrDefault(item => item.EventId == eventId)?.ItemId ?? -1;

    public static int GetUserEventCoin(int eventId)
    {
        var coin = GetEventCoinItemId(eventId);
        return UserDataCache.Instance.UserData.UserItemParameters?.FirstOrDefault(item => item.ItemId == coin)?.Quantity
            ?? 0;
    }

    /// <summary>The next reward's points above <paramref name="nowPoint"/>; pass rewards count only with the pass. -1 for none.</summary>
    public static int GetNextRewardPoint(int eventId, int nowPoint, bool isEventPurchasePass) =>
        GetRewardMasterList(eventId)
            .Where(row => row.NeedEventPoint > nowPoint && (isEventPurchasePass || row.PassFlg == 0))
            .Select(row => row.NeedEventPoint)
            .DefaultIfEmpty(-1)
            .Min();

    /// <summary>The points at which the next of the event's stories is released; -1 for none.</summary>
    public static int GetNextStoryPoint(int eventId, int nowPoint) =>
        (
            from condition in Tables.UnlockConditionGroupMasterTable.All
            where condition.ConditionType == (int)UnlockCondition.EventPointExceed && condition.TargetId == eventId
            from unlock in Tables.UnlockMasterTable.FindByConditionGroupId(condition.ConditionGroupId)
            where
                Tables.UnlockReleaseMasterTable.TryFindByReleaseId(unlock.ReleaseId, out var release)
                && release.ReleaseType is (int)UnlockTarget.StoryPart or (int)UnlockTarget.StoryPartInQuest
            where condition.TargetValue > nowPoint
            select condition.TargetValue
        )
            .DefaultIfEmpty(-1)
            .Min();

    /// <summary>The rewards reached and not yet received, in the table's order.</summary>
    public static List<int> GetCanGetRewardIds(
        int eventId,
        int currentPoint,
        bool isPurchase,
        EventPointRewardData[] rewardData
    )
    {
        var ids = GetRewardMasterList(eventId)
            .Where(row => (isPurchase || row.PassFlg == 0) && row.NeedEventPoint <= currentPoint)
            .Select(row => row.EventRewardId)
            .ToList();
        foreach (var reward in rewardData)
            if (reward.AcceptFlg)
                ids.Remove(reward.EventRewardId);
        return ids;
    }

    public static List<EventPointRewardMaster> GetRewardMasterList(int eventId) =>
        [.. Tables.EventPointRewardMasterTable.FindByEventId(eventId)];

    /// <summary>The rare-wave bonus in percent: the steps that the points reach add up, whatever the event.</summary>
    public static float GetEventRareWaveBonus(int eventId, int userPoint) =>
        Tables
            .EventPointWaveBonusMasterTable.All.Where(step => step.NeedEventPoint <= userPoint)
            .Sum(step => step.UpWaveAppearLotteryRatio) / 100f;
}

/// <summary>The scene data with which any screen opens an event's top.</summary>
[SceneData]
public sealed class BossBattleEventTopSceneData
{
    public int eventId;

    public static BossBattleEventTopSceneData Create(int eventId) => new() { eventId = eventId };
}

/// <summary>What a screen that goes back to the event top says of where the player comes from.</summary>
public sealed class BossBattleEventTopBackSceneData(BossBattleEventTopBackSceneData.BackScene backScene)
{
    public enum BackScene
    {
        PointReward = 0,
        Mission = 1,
    }

    public BackScene BackSceneType => backScene;

    public static BossBattleEventTopBackSceneData Create(BackScene backScene) => new(backScene);
}

/// <summary>The two kinds of event quest, spelled as the tables know them.</summary>
public enum BossBattleEventQuestType
{
    NormalQuset = 1,
    ExQuset = 2,
}
