using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder.Tests;

public sealed class InnerFacesTests
{
    static readonly Paint main = new("main", new(1, 0.5f, 0), Gloss: 0.5f, Glow: 0);
    static readonly Bone root = new("Root", null, Vector3.Zero);
    static readonly Bone arm = new("Arm", root, Vector3.UnitX);

    static Solid Box(float size) =>
        Shapes.Loft(main, Shapes.Square, [new(-size / 2, size, size, 0), new(size / 2, size, size, 0)]);

    /// <summary>
    /// A box of six faces beside a large one: where it lies and on which bone, and how many of its faces are kept, or -1 for
    /// all; half out, it loses only the face at its foot.
    /// </summary>
    public static TheoryData<string, Vector3, bool, int> Placings() =>
        new()
        {
            { "wholly within, on the same bone", new(0, 0, 0), false, 0 },
            { "wholly within, on a bone of its own", new(0, 0, 0), true, -1 },
            { "half out through the top", new(0, 2, 0), false, 5 },
            { "standing on the top", new(0, 2.5f, 0), false, -1 },
            { "out of reach", new(5, 0, 0), false, -1 },
            { "within a large box open at its foot, near its top", new(0, 1.2f, 0), false, -1 },
        };

    [Theory]
    [MemberData(nameof(Placings))]
    public void Only_faces_wholly_within_another_solid_of_the_same_bone_are_left_out(
        string placing,
        Vector3 at,
        bool onItsOwnBone,
        int keptOfTheSmall
    )
    {
        var (large, small) = (Box(4), Box(1).Transformed(Matrix4x4.CreateTranslation(at)));
        // Without its foot, nothing is within it.
        if (placing.Contains("open", StringComparison.Ordinal))
            large = new(large.Faces.Where(face => face.Area.Y > -0.99f * face.Area.Length()));
        var surface = new Surface("body", "Unlit/Opaque");
        surface.Faces.AddRange(large.Faces.Select(face => (face, (Bone?)root)));
        surface.Faces.AddRange(small.Faces.Select(face => (face, (Bone?)(onItsOwnBone ? arm : root))));

        var kept = InnerFaces.Removed(surface);

        var smallKept = kept.Faces.Count(entry => small.Faces.Contains(entry.Face));
        Assert.True(
            smallKept == (keptOfTheSmall < 0 ? small.Faces.Count : keptOfTheSmall),
            $"{placing}: {smallKept} of {small.Faces.Count}"
        );
        // The large box is never within the small one.
        Assert.Equal(large.Faces.Count, kept.Faces.Count(entry => large.Faces.Contains(entry.Face)));
    }
}
