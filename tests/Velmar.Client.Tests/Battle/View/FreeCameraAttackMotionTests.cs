using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// An attacker of a free-camera attack closes in on its foe by the share of the way, sinking towards the ground by the
/// same share, and goes back; its tweens run on the battle's manual clock.
/// </summary>
public sealed class FreeCameraAttackMotionTests : IDisposable
{
    static readonly BattleFreeCameraAttackTiming Timing = new(0, 1, 2, 3, 4);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    // Half the way: x and z halfway to the foe, y halfway to the ground, whatever the foe's own height.
    [InlineData(0.5f, 2f, 5f, 1f, 10f)]
    [InlineData(0.5f, 0f, 5f, 0f, 10f)]
    [InlineData(0.25f, 4f, 2.5f, 3f, 5f)]
    [InlineData(1f, 4f, 10f, 0f, 20f)]
    public void TheAttackerClosesInTowardsTheGroundAndGoesBack(
        float distanceRatio,
        float startY,
        float x,
        float y,
        float z
    )
    {
        var model = game.Add(new Node("Model") { Position = new(0, startY, 0) });
        var controller = model.Add<ArvBattleController>();
        game.Step();

        controller.FreeCameraAttackMotion(
            new BattleLocator(),
            EUnitPosition.Player1,
            new(10, 7, 20),
            Timing,
            distanceRatio,
            battleEnded: false
        );
        game.Step();
        Tween.AdvanceManual(1);
        AssertNear(new(x, y, z), model.Position);

        Tween.AdvanceManual(2);
        AssertNear(new(0, startY, 0), model.Position);
    }

    [Fact]
    public void AfterTheBattlesLastBlowTheAttackerStaysWhereItStruck()
    {
        var model = game.Add(new Node("Model") { Position = new(0, 2, 0) });
        var controller = model.Add<ArvBattleController>();
        game.Step();

        controller.FreeCameraAttackMotion(
            new BattleLocator(),
            EUnitPosition.Player1,
            new(10, 7, 20),
            Timing,
            0.5f,
            battleEnded: true
        );
        game.Step();
        Tween.AdvanceManual(5);

        AssertNear(new(5, 1, 10), model.Position);
    }

    [Fact]
    public void TheActionReturnedEndsTheMotionAtOnce()
    {
        var model = game.Add(new Node("Model") { Position = new(0, 2, 0) });
        var controller = model.Add<ArvBattleController>();
        game.Step();

        var end = controller.FreeCameraAttackMotion(
            new BattleLocator(),
            EUnitPosition.Player1,
            new(10, 7, 20),
            Timing,
            0.5f,
            battleEnded: true
        );
        game.Step();
        Tween.AdvanceManual(0.5f);
        end();

        // After the battle's last blow the attacker stays where its blow took it.
        AssertNear(new(5, 1, 10), model.Position);
    }

    /// <summary>
    /// An enemy faces the foot of the one it strikes while it attacks, and turns back to its own facing once it has
    /// retreated.
    /// </summary>
    [Fact]
    public void AnEnemyTurnsToItsFoeAndBackOnceItHasRetreated()
    {
        var model = game.Add(new Node("Model") { Position = new(0, 2, 0) });
        var controller = model.Add<ArvBattleController>();
        game.Step();
        var facing = model.Forward;

        controller.FreeCameraAttackMotion(
            new BattleLocator(),
            EUnitPosition.Enemy1,
            new(10, 7, 20),
            Timing,
            0.5f,
            battleEnded: false
        );
        game.Step();
        Tween.AdvanceManual(1);
        AssertNear(Vector3.Normalize(new(10, -2, 20)), model.Forward);

        Tween.AdvanceManual(3.5f);
        AssertNear(facing, model.Forward);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
