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
        var blow = RulesBench.DamageEffect();
        using var bench = new RulesBench(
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
        var attacker = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        attacker.State.AffectHp(-8000, bench.Locator, isAlreadyApplyDamageHp: false);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack: false);
        var drain = (int)MathF.Ceiling(hits.Sum(hit => hit.HpDamageAmount) * 0.1f);

        bench.Step(0);
        bench.Run(
            new ExtraSkillSequence(
                Player1,
                hits,
                new BattleStatus([], [], []),
                new BattleRecovery([], [], []),
                [],
                ECommandSkillType.SkillNormal
            ).Play(bench.Locator)
        );
        bench.Step(3);

        Assert.Equal(3, hits.Length);
        Assert.Equal(2000 + drain, attacker.State.CurrentHp.CurrentValue);
        Assert.Single(
            bench.Context.GetBattleLogs().OfType<BattleActionLog>(),
            log => log.LogData.OfType<BattleSkillActiveSkillLog>().Any(entry => entry.TargetUnit == Player1)
        );
    }
}
