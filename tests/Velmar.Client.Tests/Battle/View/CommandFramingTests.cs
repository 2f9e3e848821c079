using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// The command camera steps back, rising or sinking as it goes, until the units stand whole in the picture between
/// the HUD's bands, and no further: beside the lens, behind it or under its feet, on every shape of screen.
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
    public void AfterTheMoveTheUnitStandsWholeInThePictureWithNoRoomToSpare(float x, float z, float aspect)
    {
        Vector3[] feet = [new(x, 0, z)];
        var move = CommandFraming.Fit(feet, [30], Lens, Rotation, FieldOfView, aspect);

        var corners = Corners(feet, 30, move);
        AssertInPicture(corners, aspect);
        if (move.Back > 0)
            Assert.True(corners.Any(corner => Tight(corner, aspect)), "the step is larger than it needs to be");
    }

    [Fact]
    public void AUnitAlreadyWellInThePictureAsksForNoMove() =>
        Assert.Equal(
            new CommandFraming.Move(0, 0),
            CommandFraming.Fit([new(20, 0, 60)], [30], Lens, Rotation, FieldOfView, 1334f / 750)
        );

    [Theory]
    [InlineData(1334f / 750)]
    [InlineData(1750f / 750)]
    [InlineData(1000f / 750)]
    public void ANearUnitAndAFarOneFillTheRoomBetweenTheBandsRatherThanShrinkingOverAnEmptyFloor(float aspect)
    {
        // The acting unit just before the lens, its foes across the field: stepped back alone, the camera would hold
        // the near one's feet at the middle and shrink every head under the upper band.
        // The lens stands low, under the units' heads, so that those of the near one rise over the upper band.
        var (low, level) = (Lens with { Y = 8 }, Quaternion.Euler(0, 20, 0));
        Vector3[] feet = [new(-45, 0, 30), new(-20, 0, 110), new(-5, 0, 120)];
        var move = CommandFraming.Fit(feet, [30, 30, 30], low, level, FieldOfView, aspect);

        var corners = Corners(feet, 30, move, low, level);
        AssertInPicture(corners, aspect);
        Assert.True(move.Lift > 0, $"{move} does not rise");
        // At that step the rise is what brings the near head under the band: without it, a pure step back would have
        // had to go further and shrink them all.
        var vertical = Vertical(aspect);
        Assert.Contains(
            Corners(feet, 30, move with { Lift = 0 }, low, level),
            corner => corner.Y / corner.Z > vertical * 0.6f + 1e-3f
        );
    }

    [Theory]
    [InlineData(1334f / 750)]
    [InlineData(1750f / 750)]
    [InlineData(1000f / 750)]
    public void ARoomOffTheMiddleTurnsTheCameraSoThatEveryUnitStandsInIt(float aspect)
    {
        // A panel down the left side leaves the units the right of the picture; the acting unit stands at the lens's
        // left, its foes off to the other side.
        var room = new CommandFraming.Room(-0.1f, 0.86f);
        Vector3[] feet = [new(-75, 0, 0), new(-20, 0, 110), new(30, 0, 120), new(60, 0, 90)];
        var move = CommandFraming.Fit(feet, [30, 30, 30, 30], Lens, Rotation, FieldOfView, aspect, room);

        var aimed = Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Aim);
        var lens = Lens + aimed.Rotate(Vector3.UnitY) * move.Lift - aimed.Rotate(Vector3.UnitZ) * move.Back;
        var inverse = Quaternion.Conjugate(aimed * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Turn));
        var across = Vertical(aspect) * aspect;
        Assert.All(
            feet,
            foot =>
            {
                var local = inverse.Rotate(foot - lens);
                // A unit's breadth may reach a little past the room's edge once the camera has turned, never its middle.
                Assert.InRange(local.X / local.Z / across, room.Left, room.Right);
            }
        );
    }

    [Fact]
    public void TheWholeRoomKeepsTheFramingsOwnAim()
    {
        var move = CommandFraming.Fit([new(-75, 0, 0)], [30], Lens, Rotation, FieldOfView, 1334f / 750);
        Assert.Equal((0f, 0f), (move.Aim, move.Turn));
    }

    static float Vertical(float aspect) =>
        MathF.Tan(float.DegreesToRadians(BattleCameraFov.RenderedFieldOfView(FieldOfView, aspect)) / 2);

    /// <summary>Each unit's feet and head in the axes of the camera after its move.</summary>
    static Vector3[] Corners(
        Vector3[] feet,
        float head,
        CommandFraming.Move move,
        Vector3? from = null,
        Quaternion? turned = null
    )
    {
        var rotation = turned ?? Rotation;
        var lens =
            (from ?? Lens) + rotation.Rotate(Vector3.UnitY) * move.Lift - rotation.Rotate(Vector3.UnitZ) * move.Back;
        var inverse = Quaternion.Conjugate(rotation);
        // The feet stand for the near edge of the footprint, half a unit's breadth before their middle.
        return
        [
            .. feet.SelectMany(foot =>
                new[] { inverse.Rotate(foot - lens) - Vector3.UnitZ * 8, inverse.Rotate(foot with { Y = head } - lens) }
            ),
        ];
    }

    /// <summary>In front of the lens, no nearer than the near plane by far, and within the frame.</summary>
    static void AssertInPicture(Vector3[] corners, float aspect)
    {
        var vertical = Vertical(aspect);
        Assert.All(corners, corner => Assert.True(corner.Z >= 40 - 1e-3f, $"{corner} is too near"));
        Assert.All(
            corners,
            corner =>
            {
                Assert.InRange(MathF.Abs(corner.X) / corner.Z, 0, vertical * aspect + 1e-4f);
                Assert.InRange(corner.Y / corner.Z, -vertical * 0.56f - 1e-4f, vertical * 0.6f + 1e-4f);
            }
        );
    }

    /// <summary>Whether a point stands at one of the limits: any less of a step would have left it out, or too near.</summary>
    static bool Tight(Vector3 corner, float aspect)
    {
        var vertical = Vertical(aspect);
        return MathF.Abs(corner.Z - 40) < 1e-2f
            || MathF.Abs((MathF.Abs(corner.X) + 8) / corner.Z - vertical * aspect * 0.86f) < 1e-3f
            || MathF.Abs(corner.Y / corner.Z - vertical * 0.6f) < 1e-3f
            || MathF.Abs(-corner.Y / corner.Z - vertical * 0.56f) < 1e-3f;
    }
}
