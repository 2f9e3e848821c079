using System.Security.Cryptography;
using Velmar.Apis.Contents;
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
    /// A login measures every unit again, since the server's own tools change units outside any request, and so does
    /// a new release's tables. What it measured last is kept with a digest of what it measured it from, so that a
    /// login with nothing changed since reads the units' stored JSON but works out no unit's power.
    /// </summary>
    static int TotalCombatPower(Player player)
    {
        if (player.Master.UserRankMasterTable.Count == 0)
            return 0;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        player.HashUnits(hash);
        var digest = hash.GetHashAndReset();
        var totals = player.Call.World.MeasuredTotals;
        if (
            totals.TryGetValue(player.Id, out var measured)
            && measured.Release == player.Call.Release
            && measured.Digest.AsSpan().SequenceEqual(digest)
        )
            return measured.Total;
        var total = Measure(player);
        totals[player.Id] = new(player.Call.Release, digest, total);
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

/// <summary>A player's total combat power, and the release and digest of the units that it was measured from.</summary>
sealed record MeasuredTotal(Release Release, byte[] Digest, int Total);
