using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Skill;
using Velmar.Database.Tables;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class ExtraSkillSequenceTests
{
    /// <summary>A blow that drains a tenth of its damage, three hits long: the drain is the action's, taken once.</summary>
    [Fact]
    public void AnActionOfSeveralHitsDrainsItsDamageOnce()
    {
        using var bench = DrainingBench();
        var attacker = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        attacker.State.AffectHp(-8000, bench.Locator, isAlreadyApplyDamageHp: false);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);
        var drain = (int)MathF.Ceiling(hits.Sum(hit => hit.HpDamageAmount) * 0.1f);

        bench.Step(0);
        bench.Run(Sequence(hits).Play(bench.Locator));
        bench.Step(3);

        Assert.Equal(3, hits.Length);
        Assert.Equal(2000 + drain, attacker.State.CurrentHp.CurrentValue);
        Assert.Single(
            bench.Context.GetBattleLogs().OfType<BattleActionLog>(),
            log => log.LogData.OfType<BattleSkillActiveSkillLog>().Any(entry => entry.TargetUnit == Player1)
        );
    }

    /// <summary>
    /// The action ends the numbers of its own blows with its timeline; the attacker's drain, a heal of 0 at full HP,
    /// is shown by the recovery on a renderer of its own and runs its course.
    /// </summary>
    [Fact]
    public void TheActionEndsTheNumbersOfItsBlowsAndLeavesTheDrainsOwn()
    {
        using var bench = DrainingBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        // A renderer for each number, as on the field: the blows' and the drain's are not the same.
        var view = NumberField.On(bench.Locator, renderers: 4);
        bench.Locator.Node.AddChild(view.Node);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);

        bench.Step(0);
        bench.Run(Sequence(hits).Play(bench.Locator));
        bench.Step(0.5f);

        Assert.Single(
            view.numberPerformers,
            numbers => numbers.meshComponents.Any(slot => slot.numbersRenderer.Node.IsActive)
        );
    }

    /// <summary>Felled by the last of three hits, an enemy is logged as felled once and gives the kill bonus once.</summary>
    [Fact]
    public void AnEnemyFelledByAnActionOfSeveralHitsIsLoggedAndCreditedOnce()
    {
        using var bench = DrainingBench(killBonus: 10);
        var attacker = bench.Place(Player1, RulesBench.Unit());
        var target = bench.Place(Enemy1, RulesBench.Unit());
        bench.Place(Enemy2, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        bench.Locator.Inject(bench.Context, new EmptyManipulator(), bench.Turns);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);
        target.State.AffectHp(hits.Sum(hit => hit.HpDamageAmount) - 10000, bench.Locator, false);

        bench.Step(0);
        bench.Run(Sequence(hits).Play(bench.Locator));
        bench.Step(3);

        Assert.True(target.State.CheckIsDead());
        // 10 for the normal skill that the step plays, and 10 for the kill.
        Assert.Equal(20, attacker.RageState.CurrentRage.CurrentValue);
        var log = bench
            .Context.GetBattleLogs()
            .OfType<BattleActionLog>()
            .Single(entry => entry.LogData.OfType<BattleDamageLog>().Any())
            .LogData;
        Assert.Equal(
            (3, 1, 1),
            (
                log.OfType<BattleDamageLog>().Count(),
                log.OfType<BattleDieLog>().Count(),
                log.OfType<BattleRageUpLog>().Count()
            )
        );
    }

    static RulesBench DrainingBench(int killBonus = 0)
    {
        var blow = RulesBench.DamageEffect();
        return new RulesBench(
            [
                RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
                RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
                RulesBench.Define(BattleDefineMasterTableKey.KillUpRage, killBonus),
            ],
            damage: new CommandSkillEffectMaster
            {
                SkillEffectId = blow.SkillEffectId,
                TargetSelectType = blow.TargetSelectType,
                ActiveSkillEffectId = blow.ActiveSkillEffectId,
                CustomizeValue_1 = blow.CustomizeValue_1,
                CustomizeValue_2 = 1000,
            }
        );
    }

    static ExtraSkillSequence Sequence(BattleDamage[] hits) =>
        new(
            Player1,
            hits,
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            ECommandSkillType.SkillNormal
        );
}
