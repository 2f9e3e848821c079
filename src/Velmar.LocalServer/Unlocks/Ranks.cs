using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>The player has risen to this rank. It is raised for each rank that is passed.</summary>
sealed record RankReached(int Rank);

/// <summary>A player's rank follows the highest total combat power that their Arvs and pilots have had.</summary>
static class Ranks
{
    [Listener]
    static void Measure(Player player, RequestHandled _)
    {
        if (
            player.Report != Report.Everything
            && !player.HasChanged<UserArvParameter>()
            && !player.HasChanged<UserPilotParameter>()
        )
            return;
        var power = player.Shard.MaxTotalCombatPower = Math.Max(
            player.Shard.MaxTotalCombatPower,
            TotalCombatPower(player)
        );
        var ranks = player.Master.UserRankMasterTable;
        while (
            ranks.TryFindByRank(player.Common.Rank + 1, out var next)
            && power >= ranks.FindByRank(player.Common.Rank).NextRankTotalCombatPower
        )
        {
            player.Common.Rank = next.Rank;
            if (player.Master.UserRankRewardMasterTable.TryFindByRewardId(next.RewardId, out var reward))
                player.Grant((ContentCategory)reward.ContentCategory, reward.ContentId, reward.Quantity);
            player.Raise(new RankReached(next.Rank));
        }
    }

    static int TotalCombatPower(Player player)
    {
        if (player.Master.UserRankMasterTable.Count == 0)
            return 0;
        var source = player.Units();
        return player.Arvs.Sum(arv => CombatPowerCalculator.CalcArv(new ArvParameterFactory(source).Create(arv)))
            + player.Pilots.Sum(pilot =>
                CombatPowerCalculator.CalcPilotOnly(new PilotParameterFactory(source).Create(pilot))
            );
    }
}
