/*
 * Evaluates a lighting clip at the middle of its one second on a TrackStage and compares the bound
 * light with the clip's values. The light is turned and bound before the evaluation, since the
 * test must tell a rotation left alone from one that the clip wrote.
 */
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class LightingTrackTests
{
    /// <summary>The clip gives the bound light its place, kind, colour and layers; a rotation of zero leaves it turned.</summary>
    [Fact]
    public void A_lighting_clip_sets_its_light_and_leaves_a_zero_rotation_alone()
    {
        var track = new LightingTrack
        {
            Clips =
            [
                TrackStage.Clip(
                    0,
                    1,
                    new LightingPlayableAsset
                    {
                        position = new(1, 2, 3),
                        scale = Vector3.One,
                        lightType = LightKind.Point,
                        color = Color.Red,
                        cullingMask = 1 << 4,
                    }
                ),
            ],
        };
        using var stage = new TrackStage(track);
        var light = stage.Game.Spawn(new Light());
        // A quarter turn about Y differs from an unturned light, so a clip that wrote its unset
        // rotation would fail the last assertion.
        var turned = Quaternion.Euler(new(0, 90, 0));
        light.Node.Rotation = turned;
        stage.Bind(track, light);

        stage.At(0.5);

        Assert.Equal(
            (new Vector3(1, 2, 3), LightKind.Point, Color.Red, 1 << 4),
            (light.Node.LocalPosition, light.Kind, light.Color, light.CullingMask)
        );
        Assert.Equal(turned, light.Node.Rotation);
    }
}
