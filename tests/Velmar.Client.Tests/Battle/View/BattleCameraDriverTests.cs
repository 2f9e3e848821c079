/*
 * Covers the battle camera's driver and the rig that BattleCameraRig builds around it.
 * UpdateProperties passes the state of the field to the animator, ChangeState picks the shot, and
 * in the free states the free camera takes the picture over from the animation. Some tests build a
 * bare rig by hand to read the animator's values, others use the built rig and step the bench to
 * let a shot run. Call UpdateProperties before ChangeState when the shot depends on who stands on
 * the field.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattleCameraDriverTests
{
    [Fact]
    public void The_camera_animation_learns_the_numbers_on_each_side_and_the_acting_enemy()
    {
        using var bench = new RulesBench();
        var rig = new Node("Rig");
        rig.Add(new Animator(new(new AnimatorState("310_FREE_CAMERA"))));
        rig.AddChild(new Node("Lens")).Add<Camera>();
        var driver = rig.Add<BattleCameraDriver>();
        Scenes.Add(rig);
        foreach (var position in new[] { Player1, Player2, Player3, Player4, Enemy1 })
            bench.Place(position, RulesBench.Unit());
        // The acting enemy is set on the context only; no unit is placed at Enemy3, and the enemy
        // count below is still that of Enemy1 alone.
        bench.Context.ActingArv = Enemy3;

        driver.UpdateProperties(bench.Locator);
        var animator = rig.Get<Animator>()!;
        // The numbers fit a scale from 0 to 1 over four places: four players give (4 - 1) / 3 = 1,
        // one enemy gives (1 - 1) / 3 = 0, and Enemy3, the third place, gives 2 / 3.
        Assert.Equal(
            (1f, 0f, 2 / 3f),
            (animator.GetFloat("PlayerUnits"), animator.GetFloat("EnemyUnits"), animator.GetFloat("ActingEnemy"))
        );

        driver.ChangeState(ECameraState.PlayerSingleBuff);
        // The animator receives the enum's own number, so renumbering a state would also change
        // which shot is played.
        Assert.Equal((421, ECameraState.PlayerSingleBuff), (animator.GetInt("State"), driver.CurrentState));

        // The lens shakes and comes back to rest.
        driver.SetCameraLensShiftShake(0.37f, 0.05f, 10);
        Assert.NotEqual(Vector2.Zero, rig.FindInChildren<Camera>()!.LensShift);
        driver.SetCameraLensShiftShake(1, 0.05f, 10);
        Assert.Equal(Vector2.Zero, rig.FindInChildren<Camera>()!.LensShift);
    }

    [Fact]
    public void The_rig_hands_the_picture_to_the_free_camera_only_in_its_free_states()
    {
        var content = new Node("Content3d");
        var (driver, free, camera) = BattleCameraRig.Build(content);
        Scenes.Add(content);

        // Each row gives the state, whether the free camera is active and whether its motion is
        // hybrid. The rows run on one rig in turn, so SceneStart after FreeCamera also proves that
        // the free camera is switched off again, and EnemyMultiDamage after PlayerSingleBuff that
        // the hybrid flag is cleared.
        foreach (
            var (state, active, hybrid) in new[]
            {
                (ECameraState.FreeCamera, true, false),
                (ECameraState.SceneStart, false, false),
                (ECameraState.PlayerSingleBuff, true, true),
                (ECameraState.EnemyMultiDamage, false, false),
                (ECameraState.PlayerMultiDamageRanged, false, false),
                (ECameraState.NextTurn, false, false),
            }
        )
        {
            driver.ChangeState(state);
            Assert.Equal((state, active, hybrid), (state, free.isActive, free.isHybridMotion));
        }

        // Out of the free states the animation places the camera: the opening shot is the command view.
        driver.ChangeState(ECameraState.SceneStart);
        // Read with no step in between: ChangeState itself must already have placed the camera.
        Assert.Equal(BattleCameraRig.CommandPosition, camera.Node.LocalPosition);

        // The free state is reached at once by its name, from any shot.
        driver.ChangeState(ECameraState.EnemyBuff);
        driver.SetFreeCameraImmediately();
        Assert.True(free.isActive);
        Assert.Equal(
            BattleCameraDriver.FreeCameraStateHash,
            content.Find(BattleCameraRig.RigName)!.Get<Animator>()!.GetState().Name
        );
    }

    /// <summary>
    /// Over a talk ahead of the opening, before any foe has taken the field, the opening shot faces the squad across the
    /// field; once the foes stand there it is the command view again.
    /// </summary>
    [Fact]
    public void Before_the_foes_take_the_field_the_opening_shot_faces_the_squad()
    {
        using var bench = new RulesBench();
        var content = new Node("Content3d");
        var (driver, _, camera) = BattleCameraRig.Build(content);
        Scenes.Add(content);
        foreach (var position in new[] { Player1, Player2, Player3, Player4 })
            bench.Place(position, RulesBench.Unit());

        // No enemy has been placed yet, and this call is what tells the animation so before the
        // shot is chosen.
        driver.UpdateProperties(bench.Locator);
        driver.ChangeState(ECameraState.SceneStart);
        bench.Step(3);
        var facing = camera.Node.Forward;
        // The camera stands on the positive X side and looks toward negative X, where the squad
        // is.
        Assert.True(camera.Node.Position.X > 0 && facing.X < -0.5f, $"at {camera.Node.Position}, facing {facing}");

        bench.Place(Enemy1, RulesBench.Unit());
        // The new enemy reaches the animation only through this second update. ChangeState then
        // has to start the opening again although the state is already SceneStart.
        driver.UpdateProperties(bench.Locator);
        driver.ChangeState(ECameraState.SceneStart);
        bench.Step(0.1f);
        Assert.Equal(BattleCameraRig.CommandPosition, camera.Node.LocalPosition);
    }

    [Fact]
    public void A_shake_on_a_held_shot_comes_back_to_the_shot()
    {
        using var bench = new RulesBench();
        var content = new Node("Content3d");
        var (driver, free, camera) = BattleCameraRig.Build(content);
        Scenes.Add(content);
        driver.ChangeState(ECameraState.SceneStart);
        // Long enough for the opening to end, so that from here on only the shake can move the
        // camera.
        bench.Step(3);

        // The shot has ended and lets go of the camera; the shake moves it for as long as it lasts, no further.
        free.SetCameraShake(new(1.5f, -0.5f, 0));
        bench.Step(0.5f);
        // The shake is an offset from the held shot, not a push added on each frame: after many
        // frames the camera is still just (1.5, -0.5, 0) away from it.
        Assert.InRange(
            Vector3.Distance(BattleCameraRig.CommandPosition + new Vector3(1.5f, -0.5f, 0), camera.Node.Position),
            0,
            1e-4f
        );
        // Nothing else puts the camera back: a zero offset must return it to the shot itself, with
        // no drift left over.
        free.SetCameraShake(Vector3.Zero);
        bench.Step(0.1f);
        Assert.InRange(Vector3.Distance(BattleCameraRig.CommandPosition, camera.Node.Position), 0, 1e-4f);
    }

    /// <summary>
    /// Enum.GetValues returns these values in ascending order, so a state that is added, removed or
    /// renumbered makes the lists differ.
    /// </summary>
    [Fact]
    public void The_camera_states_are_those_of_the_camera_animation_and_no_others() =>
        Assert.Equal(
            [0, 100, 310, 420, 421, 440, 520, 610, 611, 620, 621, 622, 623, 624, 710],
            Enum.GetValues<ECameraState>().Select(state => (int)state)
        );

    /// <summary>
    /// A name is the number in three digits followed by the words in capitals, joined by
    /// underscores: SceneStart is 0 and gives 000_SCENE_START. The animator finds its states by
    /// these names, so the free camera's constant must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(ECameraState.SceneStart, "000_SCENE_START")]
    [InlineData(ECameraState.Wave, "100_WAVE")]
    [InlineData(ECameraState.FreeCamera, BattleCameraDriver.FreeCameraStateHash)]
    [InlineData(ECameraState.PlayerSingleBuff, "421_PLAYER_SINGLE_BUFF")]
    public void A_camera_state_is_named_by_its_number_and_its_words(ECameraState state, string name) =>
        Assert.Equal(name, BattleCameraRig.StateName(state));
}
