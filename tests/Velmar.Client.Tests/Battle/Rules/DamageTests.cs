using Velmar.Battles;
using Velmar.Database.Skill;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>
/// One hit of a 1000-attack unit on a 400-defence target with a damage row of 100 times: 2.5 times 100, times the
/// variance. Seed 2 draws the critical roll 0.771, the variance 40 (a factor of 0.99), then 1660 and 9851 for the miss
/// and the avoidance, so a plain hit is 247.5, rounded up to 248.
/// </summary>
public sealed class DamageTests
{
    public enum Setup
    {
        Plain,
        Weak,
        Resist,
        Critical,
        Attenuated,
        AlwaysHit,
        Missed,
        Avoided,
        DamageBarrier,
        AttackBarrier,
        Guts,
        AtLeastOne,
        Pvp,
        AlwaysCritical,
        StatusBonus,
    }

    [Theory]
    [InlineData(Setup.Plain, 248, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.Weak, 372, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.Resist, 186, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.Critical, 372, DamageHitType.Hit, true, EBarrierActivity.NoBarrier, 0, 4)]
    // 4950 keeps the first band of 1000 whole and half of the next 2000; the rest is lost.
    [InlineData(Setup.Attenuated, 2000, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.AlwaysHit, 248, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 3)]
    // A hit rate of 1000 is below the draw of 1660; the avoidance draw is made all the same.
    [InlineData(Setup.Missed, 0, DamageHitType.Miss, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.Avoided, 0, DamageHitType.Avoidance, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.DamageBarrier, 148, DamageHitType.Barrier, false, EBarrierActivity.BetaBarrierDestroyed, 100, 4)]
    [InlineData(Setup.AttackBarrier, 0, DamageHitType.Barrier, false, EBarrierActivity.AlphaBarrierAbsorbed, 248, 4)]
    // At 100 HP guts leaves 1.
    [InlineData(Setup.Guts, 99, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.AtLeastOne, 1, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.Pvp, 124, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    // The damage row makes every hit critical; a second row adds 50 times against a target with any status.
    [InlineData(Setup.AlwaysCritical, 372, DamageHitType.Hit, true, EBarrierActivity.NoBarrier, 0, 4)]
    [InlineData(Setup.StatusBonus, 372, DamageHitType.Hit, false, EBarrierActivity.NoBarrier, 0, 4)]
    public void AHitFollowsTheFormulaAndDrawsInItsOrder(
        Setup setup,
        int damage,
        DamageHitType hitType,
        bool critical,
        EBarrierActivity barrier,
        int absorbed,
        int draws
    )
    {
        var damageRow = RulesBench.DamageEffect(
            setup == Setup.AtLeastOne ? 0 : 10000,
            alwaysCritical: setup == Setup.AlwaysCritical
        );
        using var bench = new RulesBench(
            scene: setup == Setup.Pvp ? EBattleSceneType.Pvp : EBattleSceneType.Normal,
            damage: damageRow,
            alwaysHit: setup == Setup.AlwaysHit,
            second: setup == Setup.StatusBonus
                ? new CommandSkillEffectMaster
                {
                    SkillEffectId = RulesBench.DamageRow + 1,
                    TargetSelectType = (int)ESkillTargetType.SingleEnemy,
                    ActiveSkillEffectId = (int)EActiveSkillType.DamageStatusEffect,
                    CustomizeValue_1 = 5000,
                    CustomizeValue_2 = 2,
                }
                : null
        );
        var attacker = bench.Place(
            Player1,
            RulesBench.Unit(stats =>
                setup switch
                {
                    Setup.Critical => stats.With(s => s.criticalRate = 10000),
                    Setup.Attenuated => stats.With(s => s.attack = 20000),
                    _ => stats,
                }
            )
        );
        var target = bench.Place(
            Enemy1,
            RulesBench.Unit(
                stats => setup == Setup.Guts ? stats.With(s => s.hp = 100) : stats,
                setup switch
                {
                    Setup.Weak => AttributeType.Green,
                    Setup.Resist => AttributeType.Blue,
                    _ => AttributeType.Red,
                }
            )
        );
        switch (setup)
        {
            case Setup.Missed:
                attacker.State.AddStatus(
                    RulesBench.Status(ESkillType.HitRateDecrease, -9000, isBuff: false, target: Player1)
                );
                break;
            case Setup.Avoided:
                target.State.AddStatus(RulesBench.Status(ESkillType.Avoidance, 10001));
                break;
            case Setup.DamageBarrier:
                var beta = RulesBench.Status(ESkillType.DamageBarrier, 100, cv1: 5);
                beta.SaveValue_1.Value = 100;
                target.State.AddStatus(beta);
                break;
            case Setup.AttackBarrier:
                var alpha = RulesBench.Status(ESkillType.AttackBarrier, 1000, cv1: 2);
                alpha.SaveValue_1.Value = 1000;
                target.State.AddStatus(alpha);
                break;
            case Setup.Guts:
                target.State.AddStatus(RulesBench.Status(ESkillType.HpGuts, 1));
                break;
            case Setup.StatusBonus:
                target.State.AddStatus(RulesBench.Status(ESkillType.Defense, 0));
                break;
        }
        bench.Command(Player1, Enemy1);

        var hit = BattleDamageCalculator.CalculateAmount(
            bench.Locator,
            Player1,
            Enemy1,
            ECommandSkillType.SkillNormal,
            false
        );

        Assert.Equal(
            (damage, hitType, critical, barrier, absorbed, draws),
            (hit.HpDamageAmount, hit.HitType, hit.IsCritical, hit.BarrierActivity, hit.BarrierValue, RulesBench.Draws)
        );
        Assert.Equal(setup == Setup.Guts, hit.Guts is not null);
        // Guts and a barrier that breaks are used up; an attack barrier with a use left stays.
        var left = target.State.CurrentStatuses.Select(status => status.SkillType).ToArray();
        ESkillType[] kept = setup switch
        {
            Setup.AttackBarrier => [ESkillType.AttackBarrier],
            Setup.Avoided => [ESkillType.Avoidance],
            Setup.StatusBonus => [ESkillType.Defense],
            _ => [],
        };
        Assert.Equal(kept, left);
    }

    [Fact]
    public void FixedTargetsTakeWholeRoundsAndLeaveWhenTheirHpIsSpent()
    {
        using var bench = new RulesBench(damage: RulesBench.DamageEffect(targets: ESkillTargetType.AllEnemies));
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit(stats => stats.With(s => s.hp = 300)));
        bench.Place(Enemy2, RulesBench.Unit());
        bench.Command(Player1, Enemy1, Enemy2);

        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);

        // Enemy1 falls below 1 HP in the second round and is not struck in the third.
        Assert.Equal([Enemy1, Enemy2, Enemy1, Enemy2, Enemy2], hits.Select(hit => hit.DamagedUnit));
        Assert.Single(hits.Select(hit => hit.Nonce).Distinct());
        Assert.Equal(5 * 4, RulesBench.Draws);
        var total = hits.Where(hit => hit.DamagedUnit == Enemy2).Sum(hit => hit.HpDamageAmount);
        Assert.Equal(
            10000 - total,
            bench.Locator.CharacterManager.GetArvAtPosition(Enemy2)!.State.DamageCalculationHp.Value
        );
    }

    [Fact]
    public void ARandomTargetIsDrawnForEachHitAmongThoseStillStanding()
    {
        using var bench = new RulesBench(damage: RulesBench.DamageEffect(targets: ESkillTargetType.RandomEnemy));
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit(stats => stats.With(s => s.hp = 100)));
        bench.Command(Player1, Enemy1);

        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);

        // The first hit spends the only target: one pick and four draws of the hit, then nothing is left to strike.
        Assert.Equal([Enemy1], hits.Select(hit => hit.DamagedUnit));
        Assert.Equal(5, RulesBench.Draws);
    }
}
