/*
 * Checks the medal and coin texts that PvpMiddleModel.CoinTotals returns for a list of battles,
 * both before and after the latest battle's pay is counted.
 */
using Velmar.Apis.Pvp;
using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpMatchCoinsTests
{
    static PvpBattleResult Battle(int medals, int coins) => new(null!, new(medals, coins));

    [Fact]
    public void The_totals_with_the_latest_battle_are_written_as_those_before_it_are()
    {
        // The first pair leaves out the last battle and the second adds it: 1200 + 300 gives
        // "1,500" and 5000 + 500 gives "5,500".
        var (medals, coins, medalsUpdated, coinsUpdated) = PvpMiddleModel.CoinTotals(
            [Battle(1200, 5000), Battle(300, 500)],
            isAfterBattle: true
        );
        Assert.Equal(("1,200", "5,000", "1,500", "5,500"), (medals, coins, medalsUpdated, coinsUpdated));
    }

    /// <summary>Before the first battle the match has earned nothing to count: both tallies read as dashes.</summary>
    [Fact]
    public void A_match_without_a_battle_shows_dashes_for_both_tallies() =>
        Assert.Equal(("--", "--", "", ""), PvpMiddleModel.CoinTotals([], isAfterBattle: false));
}
