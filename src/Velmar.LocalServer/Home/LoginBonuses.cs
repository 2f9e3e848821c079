using Velmar.Apis.Home;
using Velmar.Database.LoginBonus;
using Velmar.Records;

namespace Velmar.LocalServer;

/// <summary>
/// The daily sheets. The first visit of the home screen in each game day moves every running sheet on by one day and
/// grants that day's rewards; a sheet that loops starts again after its last day, and one that does not is then done.
/// </summary>
static class LoginBonuses
{
    const int Normal = 1;
    const int Special = 2;
    const int Beginner = 4;
    const int Premium = 5;

    /// <summary>Marks today's visit as made, on the first day of each sheet, without granting anything.</summary>
    public static void Settle(Player player)
    {
        var progress = player.State<Progress>();
        progress.LastDay = Today(player);
        foreach (var sheet in player.Master.LoginBonusMasterTable.All.Where(sheet => IsRunning(player, sheet)))
            progress.Days[sheet.LoginBonusId] = 1;
    }

    /// <summary>Grants what today brings, once a game day, and says what it was.</summary>
    public static ReceiveLoginBonusData[] Visit(Player player)
    {
        var progress = player.State<Progress>();
        var today = Today(player);
        if (progress.LastDay is { } last && today <= last)
            return [];
        progress.LastDay = today;

        List<ReceiveLoginBonusData> received = [];
        foreach (var sheet in player.Master.LoginBonusMasterTable.All.Where(sheet => IsRunning(player, sheet)))
        {
            var days = player.Master.LoginBonusDaysMasterTable.FindByLoginBonusId(sheet.LoginBonusId);
            if (days.Count == 0)
                continue;
            var reached = progress.Days.GetValueOrDefault(sheet.LoginBonusId);
            if (reached >= days.Max(day => day.Day))
            {
                if (sheet.IsLoop <= 0)
                    continue;
                reached = 0;
            }
            var day = days.Where(row => row.Day > reached).MinBy(row => row.Day)!;
            progress.Days[sheet.LoginBonusId] = day.Day;

            Content[] contents =
            [
                .. Rewards(player, day.RewardId)
                    .Select(reward => new Content(reward.ContentCategory, reward.ContentId, reward.Quantity)),
            ];
            foreach (var content in contents)
                player.Grant(content);
            received.Add(new(sheet.LoginBonusId, day.Day, contents));
        }
        return [.. received];
    }

    /// <summary>A day's reward, then the further rewards that it lists.</summary>
    static IEnumerable<LoginBonusRewardMaster> Rewards(Player player, int rewardId)
    {
        var rewards = player.Master.LoginBonusRewardMasterTable;
        var reward = rewards.FindByRewardId(rewardId);
        return
        [
            reward,
            .. from listed in IdList.Read(reward.AdditionalParam)
            where listed.Id is { } id && rewards.TryFindByRewardId(id, out _)
            select rewards.FindByRewardId(listed.Id!.Value),
        ];
    }

    /// <summary>A sheet runs in its window (an empty bound is open); one of a kind the game does not know never does.</summary>
    static bool IsRunning(Player player, LoginBonusMaster sheet) =>
        sheet.LoginBonusType is Normal or Special or Beginner or Premium
        && player.Now.IsWithin(sheet.ReleaseDate, sheet.ReleaseEndDate);

    static DateOnly Today(Player player) =>
        GameDay.Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value);

    /// <summary>How far the player has come on each sheet, and the game day of the last visit that granted anything.</summary>
    sealed class Progress
    {
        public DateOnly? LastDay { get; set; }

        public Dictionary<int, int> Days { get; set; } = [];
    }
}
