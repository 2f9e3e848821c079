using Velmar.Apis.Home;
using Velmar.Database.LoginBonus;

namespace Velmar.LocalServer;

/// <summary>
/// The daily sheets. The first visit of the home screen in each game day moves every running sheet on by one day and
/// grants that day's reward; a sheet that loops starts again after its last day, and one that does not is then done.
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

            var reward = player.Master.LoginBonusRewardMasterTable.FindByRewardId(day.RewardId);
            Content content = new(reward.ContentCategory, reward.ContentId, reward.Quantity);
            player.Grant(content);
            received.Add(new(sheet.LoginBonusId, day.Day, [content]));
        }
        return [.. received];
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
