using Velmar.Database.Unlock;
using Velmar.Notices;

namespace Velmar.LocalServer;

/// <summary>Opens features, quests and stories when their conditions are met, and has the player told.</summary>
static class Unlocks
{
    extension(Player player)
    {
        /// <summary>Notes a clear that unlocks can ask for. It opens nothing until the next <c>CheckUnlocks</c>.</summary>
        /// <param name="count">For a condition that asks for a number, the number reached.</param>
        public void Achieve(UnlockCondition condition, int targetId, int count = 1)
        {
            var milestone = Milestones(player).FindOrAdd(new() { Condition = condition, TargetId = targetId });
            milestone.Count = Math.Max(milestone.Count, count);
        }

        /// <summary>Opens whatever is checked at this moment and is now due, and whatever that lets open in turn.</summary>
        /// <param name="targetId">What the moment concerns, such as the quest that was won. A trigger of 0 takes any.</param>
        public void CheckUnlocks(UnlockTiming timing, int targetId = 0) => player.CheckUnlocks((int)timing, targetId);

        /// <summary>The same, at a moment that only the server names (<see cref="ServerUnlockTiming"/>).</summary>
        public void CheckUnlocks(int timing, int targetId = 0)
        {
            var candidates = (
                from trigger in player.Master.UnlockTriggerMasterTable.FindByTriggerType(timing)
                where
                    (trigger.TargetId == 0 || trigger.TargetId == targetId)
                    && player.Now.IsWithin(trigger.ValidFrom, trigger.ValidTo)
                select player.Master.UnlockMasterTable.FindByUnlockId(trigger.UnlockId)
            ).ToList();
            while (candidates.Find(unlock => IsDue(player, unlock)) is { } due)
            {
                player.UnlockIds.Add(due.UnlockId);
                Announce(player, due);
            }
        }

        /// <summary>Whether a content is open: any of its unlocks will do, and one that has none always is.</summary>
        public bool HasOpened(UnlockTarget kind, int targetId = 0)
        {
            var unlockIds = (
                from release in player.Master.UnlockReleaseMasterTable.FindByReleaseType((int)kind)
                where release.TargetId == targetId
                from unlock in player.Master.UnlockMasterTable.FindByReleaseId(release.ReleaseId)
                select unlock.UnlockId
            ).ToList();
            return unlockIds.Count == 0 || player.UnlockIds.Overlaps(unlockIds);
        }

        public void RequireUnlocked(MainContentsUnlockIds feature) =>
            Refusal.Unless(player.UnlockIds.Contains((int)feature), ErrorCode.FeatureLocked);
    }

    [Listener]
    static void Check(Player player, AccountCreated _) => player.CheckUnlocks(UnlockTiming.UserCreate);

    [Listener]
    static void Check(Player player, TutorialCompleted _) => player.CheckUnlocks(UnlockTiming.TutorialEnd);

    [Listener]
    static void Check(Player player, LoggedIn _) => player.CheckUnlocks(UnlockTiming.Login);

    [Listener]
    static void Check(Player player, RankReached reached) => player.CheckUnlocks(UnlockTiming.RankUp, reached.Rank);

    static Rows<(UnlockCondition, int), Milestone> Milestones(Player player) =>
        player.Rows((Milestone milestone) => (milestone.Condition, milestone.TargetId));

    static UnlockReleaseMaster? ReleaseOf(Player player, UnlockMaster unlock) =>
        unlock.ReleaseId > 0 ? player.Master.UnlockReleaseMasterTable.FindByReleaseId(unlock.ReleaseId) : null;

    static bool IsDue(Player player, UnlockMaster unlock) =>
        !player.UnlockIds.Contains(unlock.UnlockId)
        && (unlock.MustUnlockId <= 0 || player.UnlockIds.Contains(unlock.MustUnlockId))
        && ReleaseOf(player, unlock) is var release
        && player.Now.IsWithin(release?.ValidFrom, release?.ValidTo)
        && player
            .Master.UnlockConditionGroupMasterTable.FindByConditionGroupId(unlock.ConditionGroupId)
            .All(row => IsMet(player, row));

    static bool IsMet(Player player, UnlockConditionGroupMaster row) =>
        (UnlockCondition)row.ConditionType switch
        {
            UnlockCondition.UserRankOver => player.Common.Rank >= row.TargetValue,
            UnlockCondition.EventPointExceed => player.Held(ContentCategory.EventPoint, row.TargetId)
                >= row.TargetValue,
            UnlockCondition.MainQuestTotalClearOver => Milestones(player)
                .Count(clear => clear.Condition == UnlockCondition.MainQuestClear) >= row.TargetValue,
            UnlockCondition.EventQuestMissionClear and var type => Milestones(player).Find((type, row.TargetId))?.Count
                >= row.TargetValue,
            var type => Milestones(player).Contains((type, row.TargetId)),
        };

    /// <summary>The game words both kinds of notice from its own tables.</summary>
    static void Announce(Player player, UnlockMaster unlock)
    {
        if (player.Master.UnlockNoticeMasterTable.TryFindByUnlockId(unlock.UnlockId, out _))
            Send(NoticeType.Unlock);
        if (ReleaseOf(player, unlock) is { ReleaseType: (int)UnlockTarget.StoryPart })
            Send(NoticeType.StoryUnlock);

        void Send(NoticeType type) =>
            player.Notices.Add(
                new()
                {
                    NoticeType = (int)type,
                    Message = new("", ""),
                    UnlockIdInfo = new(unlock.UnlockId),
                }
            );
    }

    sealed class Milestone
    {
        public UnlockCondition Condition { get; set; }

        public int TargetId { get; set; }

        public int Count { get; set; }
    }
}
