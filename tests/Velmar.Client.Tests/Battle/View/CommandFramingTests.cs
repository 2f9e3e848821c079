using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// The command camera steps back until a unit stands whole in the picture, and no further: beside the lens, behind
/// it or under its feet, on every shape of screen.
/// </summary>
public sealed class CommandFramingTests
{
    const float FieldOfView = 40;

    /// <summary>Looking along the field and a little down, as the command camera does.</summary>
    static readonly Quaternion Rotation = Quaternion.Euler(12, 20, 0);

    static readonly Vector3 Lens = new(-60, 30, -20);

    [Theory]
    // A unit beside the lens, one behind it, one far off in the middle, one right under it; 16:9, 21:9 and 4:3.
    [InlineData(-40, -40, 1334f / 750)]
    [InlineData(-40, -40, 1750f / 750)]
    [InlineData(-40, -40, 1000f / 750)]
    [InlineData(-75, -35, 1334f / 750)]
    [InlineData(30, 40, 1000f / 750)]
    [InlineData(-60, -20, 1750f / 750)]
    public void AfterTheStepTheUnitStandsWholeInThePictureWithNoRoomToSpare(float x, float z, float aspect)
    {
        var feet = new Vector3(x, 0, z);
        var step = CommandFraming.StepBack(feet, 30, Lens, Rotation, FieldOfView, aspect);
        var lens = Lens - Rotation.Rotate(Vector3.UnitZ) * Math.Max(step, 0);

        var vertical = MathF.Tan(float.DegreesToRadians(BattleCameraFov.RenderedFieldOfView(FieldOfView, aspect)) / 2);
        var inverse = Quaternion.Conjugate(Rotation);
        var corners = new[] { feet, feet with { Y = 30 } }.Select(point => inverse.Rotate(point - lens)).ToArray();
        // Its feet and head lie in front of the lens, no nearer than the near plane by far, and within the frame.
        Assert.All(corners, corner => Assert.True(corner.Z >= 40 - 1e-3f, $"{corner} is too near"));
        Assert.All(
            corners,
            corner =>
            {
                Assert.InRange(MathF.Abs(corner.X) / corner.Z, 0, vertical * aspect + 1e-4f);
                Assert.InRange(corner.Y / corner.Z, -vertical, vertical + 1e-4f);
            }
        );
        if (step > 0)
            // Stepping back any less would have left it out, or too near.
            Assert.True(
                corners.Any(corner =>
                    MathF.Abs(corner.Z - 40) < 1e-2f
                    || MathF.Abs((MathF.Abs(corner.X) + 8) / corner.Z - vertical * aspect * 0.86f) < 1e-3f
                    || MathF.Abs(corner.Y / corner.Z - vertical * 0.6f) < 1e-3f
                    || MathF.Abs(-corner.Y / corner.Z - vertical * 0.62f) < 1e-3f
                ),
                "the step is larger than it needs to be"
            );
    }

    [Fact]
    public void AUnitAlreadyWellInThePictureAsksForNoStep() =>
        Assert.True(CommandFraming.StepBack(new(20, 0, 60), 30, Lens, Rotation, FieldOfView, 1334f / 750) <= 0);
}
