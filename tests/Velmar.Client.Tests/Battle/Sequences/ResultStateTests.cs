using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

/// <summary>
/// What an action's hits are foreseen to do, on two players, two enemies and a friend's support unit, each with 10000
/// HP. A hit of 10000 fells its target.
/// </summary>
public sealed class ResultStateTests
{
    [Theory]
    [InlineData(Player1, 1, new[] { Enemy1 }, EAttackResultState.SomeEnemiesDefeated)]
    [InlineData(Player1, 1, new[] { Enemy1, Enemy2 }, EAttackResultState.PlayerVictory)]
    [InlineData(Player1, 2, new[] { Enemy1, Enemy2 }, EAttackResultState.WaveCompleted)]
    // The support unit fights for the player and stands on neither side's count.
    [InlineData(Support, 1, new[] { Enemy1, Enemy2 }, EAttackResultState.PlayerVictory)]
    [InlineData(Support, 1, new[] { Enemy1 }, EAttackResultState.SomeEnemiesDefeated)]
    [InlineData(Enemy1, 1, new[] { Player1 }, EAttackResultState.SomePlayersDefeated)]
    [InlineData(Enemy1, 1, new[] { Player1, Player2 }, EAttackResultState.PlayerDefeated)]
    [InlineData(Enemy1, 1, new EUnitPosition[0], EAttackResultState.NoUnitsDefeated)]
    public void TheHitsForeseeWhatFallsOnEachSide(
        EUnitPosition source,
        int waves,
        EUnitPosition[] felled,
        EAttackResultState expected
    )
    {
        using var bench = new RulesBench();
        foreach (var position in new[] { Player1, Player2, Support, Enemy1, Enemy2 })
            bench.Place(position, RulesBench.Unit());
        bench.Data.EnemyWaves = new IEnemyWaveData[waves];
        bench.Context.ActingArv = source;
        BattleDamage[] hits =
        [
            .. felled.Select(target => new BattleDamage(
                target,
                10000,
                false,
                DamageHitType.Hit,
                null,
                0,
                ECompatibilityType.Normal,
                ECompatibilityType.Normal,
                EBarrierActivity.NoBarrier,
                [],
                "",
                0
            )),
        ];

        Assert.Equal(expected, new NextTurnSequence().CheckResultState(bench.Locator, hits, source));
    }
}
