using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>What every unit model's controller does with its animator, on the battle's clock.</summary>
public sealed class UnitControllerTests : IDisposable
{
    readonly TestGame game = new();

    public UnitControllerTests() => game.Spawn(new BattleTime());

    public void Dispose() => game.Dispose();

    sealed class Controller : BattleControllerBase;

    (Controller Controller, Animator Animator) Model()
    {
        var model = game.Add(new Node("Model"));
        var animator = model.Add(
            new Animator(new(new AnimatorState(BattleControllerBase.IdleStateHash), new AnimatorState("ReadyStance")))
        );
        var controller = model.Add<Controller>();
        controller.Initialize(new BattleLocator(), EUnitPosition.Player1);
        game.Step();
        return (controller, animator);
    }

    /// <summary>A unit shifts its weight only from the end of its ready stance, for 1.1 s of battle time.</summary>
    [Theory]
    [InlineData("ReadyStance", 0.95f, true)]
    [InlineData("ReadyStance", 0.5f, false)]
    [InlineData("Idle", 0.95f, false)]
    public void A_unit_shifts_its_weight_only_at_the_end_of_its_ready_stance(string state, float time, bool shifts)
    {
        var (controller, animator) = Model();
        animator.Play(state, 0, time);
        animator.Advance(0);

        controller.Repose();
        var during = animator.GetBool("Repose");
        game.Run(BattleTime.Delay(1.2f));

        Assert.Equal((shifts, false), (during, animator.GetBool("Repose")));
    }
}
