using Velmar.Apis.GameMission;
using Velmar.Database.GameMission;
using Velmar.GameMissions;
using Velmar.Notices;

namespace Velmar.LocalServer;

/// <summary>What a mission counts. The game reads none of these but the group's own completion.</summary>
enum MissionCondition
{
    LoginDays = 1,
    QuestWins = 2,
    UnitGrowths = 3,
    Draws = 4,
    GroupClearCount = 999,
}

/// <summary>A quest battle was won.</summary>
sealed record QuestBattleWon(int QuestId);

/// <summary>An Arv or a pilot grew: a level, a step of its limit or of its link.</summary>
sealed record UnitGrown;

/// <summary>A gacha gave this many units, its bonuses aside.</summary>
sealed record UnitsDrawn(int PulvoId, int Count);

/// <summary>
/// The missions. Progress is counted here from what the player does, as it happens; a daily mission starts again at the
/// day's update time and a weekly one on the Monday, and a mission listed after another waits for that one's reward.
/// </summary>
static class GameMissions
{
    [Endpoint]
    static GameMissionListData List(Player player, GameMissionListRequest _)
    {
        // A player who stays in the game past the update time has come back on the new day.
        CountLogin(player, new LoggedIn());
        RefreshGroups(player);
        return Listing(player);
    }

    [Endpoint]
    static GameMissionReceiveData Receive(Player player, GameMissionReceiveRequest request)
    {
        var ids = request.GameMissionIds ?? [];
        Refusal.Unless(ids.Distinct().Count() == ids.Length);
        var open = Open(player).ToDictionary(mission => mission.GameMissionId);
        List<Content> rewards = [];
        foreach (var id in ids)
        {
            var master = player.Master.GameMissionMasterTable.FindByGameMissionId(id);
            Refusal.Unless(open.ContainsKey(id), ErrorCode.MissionNotOpen);
            Refusal.Unless(IsActive(player, master.GameMissionGroupId), ErrorCode.MissionGroupNotBought);
            var record = Current(player, master);
            Refusal.Unless(record.Status == (int)MissionStatus.Clear, ErrorCode.MissionNotCleared);
            Refusal.Unless(player.Now.IsWithin(null, master.ReceiveLimitAt), ErrorCode.MissionReceiveEnded);
            record.Status = (int)MissionStatus.Receive;
            rewards.AddRange(
                player
                    .Master.GameMissionRewardMasterTable.FindRangeByGameMissionId(id, id)
                    .OrderBy(reward => reward.SubId)
                    .Select(reward => new Content(reward.ContentCategory, reward.ContentId, reward.ContentQuantity))
            );
        }
        var receipt = player.Grant(rewards);
        foreach (var groupId in ids.Select(id => player.Master.GameMissionMasterTable.FindByGameMissionId(id)))
            CountGroupClears(player, groupId.GameMissionGroupId);
        RefreshGroups(player);
        var listing = Listing(player);
        return new(
            listing.GameMissionList,
            listing.SpecialMissionList,
            [.. receipt.Received, .. receipt.SentToBox],
            receipt.SentToBox.Count > 0
        );
    }

    [Listener]
    static void CountLogin(Player player, LoggedIn _)
    {
        if (player.Master.GameMissionMasterTable.Count == 0)
            return;
        var day = Today(player);
        var seen = player.State<LoginDays>();
        if (seen.LastDay == day)
            return;
        seen.LastDay = day;
        Count(player, MissionCondition.LoginDays, 0);
    }

    [Listener]
    static void CountWin(Player player, QuestBattleWon won) => Count(player, MissionCondition.QuestWins, won.QuestId);

    [Listener]
    static void CountGrowth(Player player, UnitGrown _) => Count(player, MissionCondition.UnitGrowths, 0);

    [Listener]
    static void CountDraws(Player player, UnitsDrawn drawn) =>
        Count(player, MissionCondition.Draws, drawn.PulvoId, drawn.Count);

    /// <summary>Moves on every open mission of this condition that is still in progress.</summary>
    public static void Count(Player player, MissionCondition condition, int targetId, int amount = 1)
    {
        var touched = new HashSet<int>();
        foreach (var master in Open(player).Where(mission => mission.ConditionType == (int)condition))
        {
            if (master.ConditionId != 0 && master.ConditionId != targetId)
                continue;
            var record = Current(player, master);
            if (record.Status != (int)MissionStatus.Progress)
                continue;
            record.Progress = Math.Min(master.ConditionValue, record.Progress + amount);
            if (record.Progress >= master.ConditionValue)
                Clear(player, master, record);
            touched.Add(master.GameMissionGroupId);
        }
        foreach (var groupId in touched)
            CountGroupClears(player, groupId);
        if (touched.Count > 0)
            RefreshGroups(player);
    }

    static void Clear(Player player, GameMissionMaster master, MissionRecord record)
    {
        record.Status = (int)MissionStatus.Clear;
        player.Notices.Add(
            new() { NoticeType = (int)NoticeType.MissionClear, MissionClear = new(master.GameMissionId) }
        );
    }

    /// <summary>A group's own mission counts the others of the group that are cleared or received.</summary>
    static void CountGroupClears(Player player, int groupId)
    {
        var missions = Open(player).Where(mission => mission.GameMissionGroupId == groupId).ToList();
        foreach (var complete in missions.Where(IsGroupComplete))
        {
            var record = Current(player, complete);
            if (record.Status != (int)MissionStatus.Progress)
                continue;
            record.Progress = Math.Min(
                complete.ConditionValue,
                missions.Count(other =>
                    !IsGroupComplete(other) && Current(player, other).Status != (int)MissionStatus.Progress
                )
            );
            if (record.Progress >= complete.ConditionValue)
                Clear(player, complete, record);
        }
    }

    static bool IsGroupComplete(GameMissionMaster mission) =>
        mission.ConditionType == (int)MissionCondition.GroupClearCount;

    /// <summary>The missions that the player can see now, in table order.</summary>
    static IEnumerable<GameMissionMaster> Open(Player player) =>
        from mission in player.Master.GameMissionMasterTable.All
        let @group = player.Master.GameMissionGroupMasterTable.FindByGameMissionGroupId(mission.GameMissionGroupId)
        where player.Now.IsWithin(@group.StartAt, @group.EndAt) && player.Now.IsWithin(mission.StartAt, mission.EndAt)
        where mission.MustUnlockId == 0 || player.UnlockIds.Contains(mission.MustUnlockId)
        where
            mission.PreMissionId == 0
            || Records(player).Find(mission.PreMissionId) is { } before
                && Current(
                    player,
                    player.Master.GameMissionMasterTable.FindByGameMissionId(before.GameMissionId)
                ).Status == (int)MissionStatus.Receive
        select mission;

    /// <summary>The mission's record for this day or week; one of a past period starts again from nothing.</summary>
    static MissionRecord Current(Player player, GameMissionMaster master)
    {
        var period = PeriodOf(player, master.GameMissionGroupId);
        var record = Records(player).FindOrAdd(new() { GameMissionId = master.GameMissionId, Period = period });
        if (record.Period != period)
            (record.Progress, record.Status, record.Period) = (0, (int)MissionStatus.Progress, period);
        return record;
    }

    static string PeriodOf(Player player, int groupId)
    {
        var today = Today(player);
        return (MissionType)
            player.Master.GameMissionGroupMasterTable.FindByGameMissionGroupId(groupId).MissionType switch
        {
            MissionType.Daily or MissionType.SideStoryDaily => today.ToString("yyyy-MM-dd"),
            MissionType.Weekly => today.AddDays(-(((int)today.DayOfWeek + 6) % 7)).ToString("yyyy-MM-dd"),
            _ => "",
        };
    }

    static DateOnly Today(Player player) =>
        GameDay.Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value);

    /// <summary>A pack's group is closed until its pack is bought; every other group is open.</summary>
    static bool IsActive(Player player, int groupId) =>
        player.Master.GameMissionGroupMasterTable.FindByGameMissionGroupId(groupId).SpecialMissionId is var pack
        && (pack == 0 || player.State<BoughtPacks>().Ids.Contains(pack));

    /// <summary>Opens a bought pack's missions.</summary>
    public static void Buy(Player player, int specialMissionId)
    {
        player.State<BoughtPacks>().Ids.Add(specialMissionId);
        RefreshGroups(player);
    }

    /// <summary>Brings the player's group counts up to date with the missions open now.</summary>
    static void RefreshGroups(Player player)
    {
        var open = Open(player).ToList();
        foreach (var group in player.Master.GameMissionGroupMasterTable.All)
        {
            var missions = open.Where(mission => mission.GameMissionGroupId == group.GameMissionGroupId).ToList();
            var known = player.MissionGroups.Find(group.GameMissionGroupId);
            if (missions.Count == 0)
            {
                if (known is not null)
                    player.MissionGroups.Remove(known);
                continue;
            }
            var statuses = missions.Select(mission => Current(player, mission).Status).ToList();
            var state = new UserGameMissionGroup(
                group.GameMissionGroupId,
                IsActive(player, group.GameMissionGroupId),
                statuses.Count(status => status == (int)MissionStatus.Progress),
                statuses.Count(status => status != (int)MissionStatus.Progress),
                statuses.Count(status => status == (int)MissionStatus.Clear),
                known?.UpdatedAt,
                null
            );
            if (
                known is null
                || (known.IsActive, known.UnclearedCount, known.ClearedCount, known.UnreceivedCount)
                    != (state.IsActive, state.UnclearedCount, state.ClearedCount, state.UnreceivedCount)
            )
                player.MissionGroups.Put(state);
        }
    }

    static GameMissionListData Listing(Player player)
    {
        var open = Open(player).GroupBy(mission => mission.GameMissionGroupId).ToList();
        GameMissionData Data(GameMissionMaster master) =>
            Current(player, master) is var record
                ? new(
                    master.GameMissionId,
                    record.Progress,
                    record.Status,
                    Stamp(master.EndAt),
                    Stamp(master.ReceiveLimitAt)
                )
                : null!;
        var packs = player.State<BoughtPacks>().Ids;
        return new(
            [
                .. from missions in open
                let @group = player.Master.GameMissionGroupMasterTable.FindByGameMissionGroupId(missions.Key)
                where @group.SpecialMissionId == 0
                select new GameMissionGroupData(missions.Key, [.. missions.Select(Data)]),
            ],
            [
                .. from missions in open
                let @group = player.Master.GameMissionGroupMasterTable.FindByGameMissionGroupId(missions.Key)
                where @group.SpecialMissionId != 0
                select new SpecialMissionGroupData(
                    missions.Key,
                    @group.SpecialMissionId,
                    packs.Contains(@group.SpecialMissionId),
                    [.. missions.Select(Data)]
                ),
            ]
        );
    }

    static Rows<int, MissionRecord> Records(Player player) =>
        player.Rows((MissionRecord record) => record.GameMissionId);

    static string? Stamp(string text) => string.IsNullOrEmpty(text) ? null : text;

    sealed class LoginDays
    {
        public DateOnly LastDay { get; set; }
    }

    sealed class BoughtPacks
    {
        public SortedSet<int> Ids { get; set; } = [];
    }
}

/// <summary>The player's progress in one mission, in the day or week named by its period.</summary>
sealed class MissionRecord
{
    public int GameMissionId { get; set; }

    public int Progress { get; set; }

    public int Status { get; set; }

    /// <summary>The first day of the period that the progress belongs to; empty for a mission that never resets.</summary>
    public string Period { get; set; } = "";
}
