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
    /// The attacker's drain, a heal of 0 at full HP, ends with the action like its blows' numbers: the units go back
    /// to their places, and it must not hang where the attacker stood.
    /// </summary>
    [Fact]
    public void TheDrainsNumberEndsWithTheAction()
    {
        using var bench = DrainingBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        // A renderer for each number, as on the field: the blows' and the drain's are not the same.
        var view = NumberField.On(bench.Locator, renderers: 4);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);

        bench.Step(0);
        bench.Run(Sequence(hits).Play(bench.Locator));
        bench.Step(0.5f);

        Assert.False(NumberField.ShowsAny(view));
    }

    static RulesBench DrainingBench()
    {
        var blow = RulesBench.DamageEffect();
        return new RulesBench(
            [
                RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
                RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
                RulesBench.Define(BattleDefineMasterTableKey.KillUpRage, 0),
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
