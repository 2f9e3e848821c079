/*
 * Covers the parts that steer the free camera: callbacks on a cut, blending of two settings, the
 * framing that turns toward a target, and the shake. Most tests call one part directly and compare
 * numbers. The framing tests spawn a viewpoint in the game, and the shake test moves time itself
 * through the manual tween clock.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

public sealed class FreeCameraSettingTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cut_runs_its_one_time_callbacks_once_and_its_permanent_ones_every_time_after_them()
    {
        var timing = new CameraChangeTiming();
        var heard = new List<string>();
        // Held in a variable because unregistering needs the same delegate; a second lambda with
        // the same body would not be equal to it.
        Action always = () => heard.Add("always");
        timing.RegisterPermanentCallback(always);
        timing.RegisterOneTimeCallback(() => heard.Add("once"));
        timing.OnCameraChanged();
        timing.OnCameraChanged();
        timing.UnregisterPermanentCallback(always);
        timing.OnCameraChanged();
        // The permanent callback was registered first, yet "once" is heard before it. The first
        // cut gives both, the second only "always", and the third nothing, as it has been
        // unregistered by then.
        Assert.Equal(["once", "always", "always"], heard);
    }

    [Fact]
    public void A_blend_of_two_settings_clamps_its_share()
    {
        var (from, to) = (Fixed(Vector3.Zero, 30), Fixed(new(10, 0, 0), 50));
        // A share of 1.5 counts as 1: without the clamp, X would be 15 and the field of view 60.
        var past = FreeCamera.LerpCameraSettings(from, to, 1.5f, 0, false, false);
        var half = FreeCamera.LerpCameraSettings(from, to, 0.5f, 0, false, false);
        Assert.Equal((new Vector3(10, 0, 0), 50f), (past.CameraPosition, past.FieldOfView));
        Assert.Equal((new Vector3(5, 0, 0), 40f), (half.CameraPosition, half.FieldOfView));
    }

    [Theory]
    [InlineData(100, 0, true)] // far enough: the framing turns
    [InlineData(10, 0, false)] // too close for the angle: no offset
    [InlineData(0, 0, false)] // the same spot: no direction, so the viewpoint stays over the unit
    public void The_framing_turns_toward_a_secondary_target_only_when_the_angle_can_be_had(float x, float z, bool turns)
    {
        var viewpoint = game.Spawn(new FreeCameraViewpoint());
        var primary = game.Add(new Node("primary"));
        var setting = new DynamicCameraSetting(viewpoint, primary, Vector3.Zero, new(0, 0, 100), 60, 14, 0);
        // The angle comes from acos(60 sin 14° / distance), where 60 sin 14° is about 14.5. At a
        // distance of 100 the quotient is 0.145; at 10 it is above 1, where acos has no value, so
        // the offset stays zero.
        var offset = setting.CheckDesiredCameraOffset(Vector3.Zero, new(x, 0, z));
        if (turns)
        {
            Assert.NotEqual(Vector3.Zero, offset);
            Assert.Equal(60, offset.Length(), 2);
        }
        else
        {
            Assert.Equal(Vector3.Zero, offset);
        }
    }

    [Fact]
    public void An_attack_push_in_locks_the_angle_of_the_framing()
    {
        var viewpoint = game.Spawn(new FreeCameraViewpoint());
        var setting = Framing(viewpoint);
        game.Step();
        // The first argument is the share of the push-in. At 0.5 the next angle update is refused,
        // and a snapshot at 0 lets it through again.
        setting.GetSnapshot(0.5f, false, false);
        Assert.False(setting.UpdateAngleOffset(new(100, 0, 0), 0));
        setting.GetSnapshot(0, false, false);
        Assert.True(setting.UpdateAngleOffset(new(100, 0, 0), 0));
    }

    [Fact]
    public void The_framing_swings_round_the_unit_by_the_desired_angle_and_distance()
    {
        var viewpoint = game.Spawn(new FreeCameraViewpoint());
        var setting = Framing(viewpoint);
        // acos(60 sin 14° / 100) = 81.65°, so the way to the target turns by -(76 + 81.65)° about the vertical.
        var offset = setting.CheckDesiredCameraOffset(Vector3.Zero, new(0, 0, 100));
        // With a turn of -157.65° and a distance of 60, X is 60 sin and Z is 60 cos of that angle.
        // Y stays 0 because the turn is about the vertical.
        Assert.Equal(-22.81f, offset.X, 0.01f);
        Assert.Equal(0, offset.Y);
        Assert.Equal(-55.49f, offset.Z, 0.01f);
    }

    [Fact]
    public void A_shake_whose_jolts_may_not_turn_jolts_back_and_forth_along_one_line()
    {
        game.Spawn(new BattleTime());
        var node = game.Add(new Node("camera"));
        node.Add(new Camera());
        var camera = node.Add<FreeCamera>();
        game.Step();
        camera.CameraShake(delay: 0, duration: 1, strength: 2, vibrato: 10, randomness: 0, ignoreZAxis: false);
        game.Step();
        var jolts = new List<Vector3>();
        // Twelve steps of 0.07 make 0.84 seconds, so every sample falls within the shake's one
        // second.
        for (var frame = 0; frame < 12; frame++)
        {
            Tween.AdvanceManual(0.07f);
            jolts.Add(camera.CameraShakeOffset);
        }
        // The longest jolt gives the steadiest direction for the line. The cross product with a
        // unit vector is a jolt's distance from that line, and is the same for jolts forth and
        // back.
        var line = Vector3.Normalize(jolts.MaxBy(jolt => jolt.Length()));
        Assert.All(jolts, jolt => Assert.True(Vector3.Cross(line, jolt).Length() < 1e-3f, $"{jolt} is off {line}"));
    }

    /// <summary>A unit at the origin framed, from 60 away at 14°, against a target 100 ahead.</summary>
    DynamicCameraSetting Framing(FreeCameraViewpoint viewpoint) =>
        new(viewpoint, game.Add(new Node("primary")), Vector3.Zero, new(0, 0, 100), 60, 14, 0);

    /// <summary>
    /// The node has no parent, so its local position is also its position in the world.
    /// </summary>
    static ResidualCameraSetting Fixed(Vector3 position, float fieldOfView) =>
        new(new Node("camera") { LocalPosition = position }, fieldOfView);
}
