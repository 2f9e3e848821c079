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
        Raise(player);
    }

    /// <summary>Raises the rank as far as the highest total reaches, and answers what the ranks passed gave.</summary>
    public static List<Content> Raise(Player player)
    {
        List<Content> given = [];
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
            {
                player.Grant((ContentCategory)reward.ContentCategory, reward.ContentId, reward.Quantity);
                given.Add(new(reward.ContentCategory, reward.ContentId, reward.Quantity));
            }
            player.Raise(new RankReached(next.Rank));
        }
        return given;
    }

    /// <summary>
    /// What was measured last is kept with the release and the units' version that it was measured from, so that a
    /// login with nothing changed since works out no unit's power and reads no unit. Every change to units, also by the
    /// server's own tools, is saved through the player's records and so moves the version on.
    /// </summary>
    static int TotalCombatPower(Player player)
    {
        if (player.Master.UserRankMasterTable.Count == 0)
            return 0;
        var version = player.UnitsVersion();
        var totals = player.Call.World.MeasuredTotals;
        if (
            version is not null
            && totals.TryGetValue(player.Id, out var measured)
            && measured.Release == player.Call.Release
            && measured.UnitsVersion == version
        )
            return measured.Total;
        var total = Measure(player);
        if (version is { } saved)
            totals[player.Id] = new(player.Call.Release, saved, total);
        return total;
    }

    /// <summary>A pilot who stands in a PvP party counts with the cards worn, as the party fights.</summary>
    static int Measure(Player player)
    {
        var source = player.Units();
        var inParty = player
            .PvpDecks.SelectMany(PvpSnapshots.Units)
            .OfType<Apis.Pvp.Deck.Unit.PvpLoginUnitData>()
            .Select(unit => unit.CharacterId)
            .ToHashSet();
        return player.Arvs.Sum(arv => CombatPowerCalculator.CalcArv(new ArvParameterFactory(source).Create(arv)))
            + player.Pilots.Sum(pilot =>
                inParty.Contains(pilot.CharacterId)
                    ? CombatPowerCalculator.CalcPilot(new PilotParameterFactory(source).Create(pilot))
                    : CombatPowerCalculator.CalcPilotOnly(new PilotParameterFactory(source).Create(pilot))
            );
    }
}

/// <summary>A player's total combat power, and the release and version of the units that it was measured from.</summary>
sealed record MeasuredTotal(Release Release, long UnitsVersion, int Total);
