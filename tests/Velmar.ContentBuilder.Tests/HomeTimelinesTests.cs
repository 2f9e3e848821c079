/*
 * The home lens is worked out relative to a machine's position and turn, and this test checks that
 * hanging it under that machine gives the same picture for each placement. It builds the chain of
 * nodes from stage to camera, then compares the lens with one fixed eye point and one fixed
 * target.
 */
namespace Velmar.ContentBuilder.Tests;

public sealed class HomeTimelinesTests
{
    public static TheoryData<Vector3, Vector3> Placements =>
        new()
        {
            { new(19.5f, 0, 31), new(0, 200, 0) },
            { Vector3.Zero, Vector3.Zero },
            { new(-8, 2, 12), new(0, 90, 0) },
        };

    /// <summary>The lens is placed under a rig that stands and turns with the machine, as the home stage builds it.</summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void The_lens_under_the_machines_rig_keeps_the_home_framing(Vector3 position, Vector3 rotation)
    {
        var stage = new Node("Stage") { LocalPosition = new(0, -8000, 0) };
        var machine = stage.AddChild(new Node("TransformRoot") { LocalPosition = position });
        machine.EulerAngles = rotation;
        var (lensPosition, lensRotation) = HomeTimelines.Lens(position, rotation);
        var lens = machine
            .AddChild(new Node("CameraRig"))
            .AddChild(new Node("Camera") { LocalPosition = lensPosition, LocalRotation = lensRotation });

        // Measured from the stage, the eye is free of the stage's own offset of -8000.
        var eye = stage.InverseTransformPoint(lens.Position);
        Assert.Equal(0, Vector3.Distance(new(0, 12, -56), eye), 3);
        Assert.Equal(1, Vector3.Dot(Vector3.Normalize(new Vector3(0, 12.5f, 40) - eye), lens.Forward), 4);
        // The lens's right-hand axis must stay level, since position and direction alone would let
        // it roll.
        Assert.Equal(0, Vector3.Dot(lens.Rotation.Rotate(Vector3.UnitX), Vector3.UnitY), 4);
    }
}
