/*
 * Checks the edge at which a Qorv's ready stance turns into its dying one, read from the
 * animator's two flags, of which exactly one must be set. The bench supplies the rules and the
 * unit, and the controller is bound to that unit before the stance is played.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Tables;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>A Qorv looks dying once its HP is down to the battle's dying share of its maximum, that share included.</summary>
public sealed class QorvBattleControllerTests
{
    [Theory]
    [InlineData(300, true)]
    [InlineData(301, false)]
    public void A_qorv_takes_its_dying_stance_at_the_dying_share_of_its_hp(int hp, bool dying)
    {
        // With a ratio of 30 and a maximum of 1000 the edge lies at 300.
        using var bench = new RulesBench([RulesBench.Define(BattleDefineMasterTableKey.DyingHpRatio, 30)]);
        var unit = bench.Place(Enemy1, RulesBench.Unit(stats => stats.With(s => s.hp = 1000)));
        // AffectHp takes a change, not a target, so the difference from the current HP is passed.
        unit.State.AffectHp(hp - unit.State.CurrentHp.CurrentValue, bench.Locator, false);
        var model = new Node("Qorv");
        var animator = model.Add(new Animator(new(new AnimatorState(BattleControllerBase.ReadyStateHash))));
        var controller = model.Add<QorvBattleController>();
        Scenes.Add(model);
        try
        {
            controller.Initialize(bench.Locator, Enemy1);
            controller.PlayReadyStanceMotionImmediately(fromStart: false);
            Assert.Equal(
                (dying, !dying),
                (animator.GetBool("Dying"), animator.GetBool(BattleControllerBase.AttackStance))
            );
        }
        finally
        {
            // The model was added to the scenes by hand, so it is removed even when an assertion
            // fails.
            model.Destroy();
        }
    }
}
