using ShaderLib.Graphic;
using Velmar.Battles;
using Velmar.Client.Tests.Graphics;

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

    /// <summary>
    /// Going idle lets go of the stance only: the hit chain runs on to its own clearing, and the immediate form lands
    /// on the idle state's end pose.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_idle_keeps_the_hit_chain(bool immediately)
    {
        var (controller, animator) = Model();
        animator.SetBool(BattleControllerBase.AttackStance, true);
        controller.PlayDamageMotion(new BattleLocator(), died: false);

        if (immediately)
            controller.PlayIdleMotionImmediately();
        else
            controller.PlayIdleMotion(new BattleLocator(), waitForCameraChange: false);
        animator.Advance(0);

        Assert.Equal((1, false), (animator.GetInt(BattleControllerBase.HitCount), animator.GetBool("AttackStance")));
        if (immediately)
            Assert.Equal(
                (BattleControllerBase.IdleStateHash, 1f),
                (animator.GetState().Name, animator.GetState().NormalizedTime)
            );
    }

    /// <summary>The rim light reaches the model's pieces, hidden ones too, and leaves a broken armour's bolt its own look.</summary>
    [Fact]
    public void The_rim_light_reaches_the_models_pieces_but_not_a_bolt_under_it()
    {
        var model = game.Add(new Node("Model"));
        MeshRenderer Piece(string name, bool active) =>
            model
                .AddChild(new Node(name) { IsActive = active })
                .Add(new MeshRenderer(TestStage.Cube(Vector3.One, Color.White)));
        var (body, weapon, bolt) = (
            Piece("Body", true),
            Piece("Weapon", false),
            Piece(LightningBoltController.NodeName, true)
        );
        model.Add<Controller>().Initialize(new BattleLocator(), EUnitPosition.Player1);
        game.Step();

        Assert.Equal(
            (true, true, false),
            (body.Overrides.Has("_RimColor"), weapon.Overrides.Has("_RimColor"), bolt.Overrides.Has("_RimColor"))
        );
    }

    /// <summary>
    /// A skill's offset places the model outright, whatever placement it had before, and its release puts it back at
    /// the origin of its pose, unturned and at its own size.
    /// </summary>
    [Fact]
    public void An_offset_places_the_model_outright_and_its_release_returns_it_to_its_pose()
    {
        var model = game.Add(new Node("Model") { LocalPosition = new(5, 0, 0), LocalScale = new(2, 2, 2) });
        var controller = model.Add<Controller>();
        controller.Initialize(new BattleLocator(), EUnitPosition.Player1);

        controller.SetOffset(new(1, 2, 3), new(0, 90, 0), 0.5f);
        Assert.Equal(new Vector3(1, 2, 3), model.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), model.LocalScale);
        Assert.True(Quaternion.Dot(Quaternion.Euler(new(0, 90, 0)), model.LocalRotation) > 0.9999f);

        controller.ReleaseOffset();
        Assert.Equal(
            (Vector3.Zero, Quaternion.Identity, Vector3.One),
            (model.LocalPosition, model.LocalRotation, model.LocalScale)
        );
    }

    /// <summary>An enemy looks straight at the point, up or down included; a player's unit keeps its facing.</summary>
    [Theory]
    [InlineData(EUnitPosition.Enemy1, true)]
    [InlineData(EUnitPosition.Player1, false)]
    public void An_enemy_looks_at_the_point_and_a_player_keeps_its_facing(EUnitPosition position, bool turns)
    {
        var model = game.Add(new Node("Model"));
        var controller = model.Add<Controller>();
        controller.Initialize(new BattleLocator(), position);
        var point = new Vector3(0, 10, -10);

        controller.LookAtPosition(position, point);

        var expected = turns ? Vector3.Normalize(point) : Vector3.UnitZ;
        Assert.True(Vector3.Dot(expected, model.Forward) > 0.9999f, $"{model.Forward}");
    }
}
