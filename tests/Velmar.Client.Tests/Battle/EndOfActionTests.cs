using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Timelines;
using static Velmar.Battles.EUnitPosition;
using TestView = Velmar.Client.Tests.Battle.Rules.StatusEffectLooperTests.View;

namespace Velmar.Client.Tests.Battle;

public sealed class EndOfActionTests
{
    /// <summary>
    /// The acting enemy's slip effects are ticked at the end of its action: a share of the maximum HP rounds up, a
    /// fixed amount is taken as it stands, and the two are written as one action log holding both.
    /// </summary>
    [Fact]
    public void SlipEffectsAreTickedTogetherAndLoggedAsOneAction()
    {
        using var bench = new RulesBench([]);
        bench.Locator.Node.AddChild(TestView.Install(bench.Locator).Node);
        bench.Locator.Inject(bench.Data, null, new BattleSceneReset());
        bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();
        var loop = new BattleLoopManager(bench.Locator, bench.Data, new EmptyManipulator());
        bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit(stats => stats.With(s => s.hp = 12345)));
        enemy.State.AddStatus(RulesBench.Status(ESkillType.DamageHp, -500, isBuff: false, target: Enemy1));
        enemy.State.AddStatus(RulesBench.Status(ESkillType.HpFixedDamage, 100, isBuff: false, target: Enemy1));
        bench.Data.EnemyWaves = [new TestWave(1, 1, RulesBench.Unit()), new TestWave(2, 1, RulesBench.Unit())];
        var context = (BattleLoopManager.ManagedBattleContext)bench.Locator.BattleContext!;
        context.SetToFirstWave();
        (context.ActingArv, context.TargetArv) = (Enemy1, [Player1]);
        bench.Step(0);

        bench.Run(loop.EndTurn());
        loop.Dispose();
        bench.TakeErrors();

        Assert.Equal(12345 - 618 - 100, enemy.State.CurrentHp.CurrentValue);
        var log = Assert.Single(context.GetBattleLogs().OfType<BattleActionLog>(), entry => entry.ActiveUnit == Enemy1);
        Assert.Equal(2, log.LogData.Length);
    }
}
