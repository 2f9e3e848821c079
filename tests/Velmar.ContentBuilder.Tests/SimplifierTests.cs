/*
 * Checks that Simplifier.Coarsened leaves a surface closed, close to its volume and true to its
 * corners, bones and paints while it drops triangles. Fixture builds a surface for each name that
 * Shapes lists, and TrianglesOf and Volume measure it before and after. The last test follows a
 * real machine from Sculptor through GltfWriter and back through GltfReader, to see that the
 * coarse level arrives beside the fine one on the same joints.
 */
using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder.Tests;

public sealed class SimplifierTests
{
    const float Tolerance = 0.2f;

    static readonly Paint main = new("main", new(1, 0.5f, 0), Gloss: 0.5f, Glow: 0);
    static readonly Paint trim = new("trim", new(0, 0.5f, 0.5f), Gloss: 0.9f, Glow: 0);
    static readonly Bone root = new("Root", null, Vector3.Zero);
    /// <summary>
    /// A second bone lets one plate be added twice in the same place, so that the copies differ in
    /// their bone alone.
    /// </summary>
    static readonly Bone arm = new("Arm", root, Vector3.UnitX);

    /// <summary>
    /// Read from the working copy's own content and shared by the class, so the machine test
    /// depends on the machines defined there.
    /// </summary>
    static readonly Sources world = new(ContentBuild.OfWorkingCopy().SourceFolder);

    /// <summary>Shapes as machines use them, some of them on two bones whose solids lie on each other.</summary>
    public static TheoryData<string> Shapes() =>
        ["plate", "keel", "round", "ball", "fin", "box with a trimmed top", "plates on two bones"];

    /// <summary>
    /// A name without a case here gives a surface with no faces, so a name added to Shapes needs a
    /// case as well.
    /// </summary>
    static Surface Fixture(string name)
    {
        var surface = new Surface("body", "Unlit/Opaque");
        void Add(Solid solid, Bone bone) => surface.Faces.AddRange(solid.Faces.Select(face => (face, (Bone?)bone)));
        var plate = Modelling.Shapes.Loft(
            main,
            Modelling.Shapes.Chamfered(0.26f),
            [new(0, 2, 2, 0), new(3, 1.6f, 1.4f, 0)]
        );
        switch (name)
        {
            case "plate":
                Add(plate.Shaded(), root);
                break;
            case "keel":
                Add(
                    Modelling.Shapes.Loft(
                        main,
                        Modelling.Shapes.Keel,
                        [new(0, 2.5f, 2.3f, 0.1f), new(2.3f, 4.9f, 4, 0.35f), new(4, 3.8f, 2.6f, -0.1f)]
                    ),
                    root
                );
                break;
            case "round":
                Add(
                    Modelling.Shapes.Loft(
                        main,
                        Modelling.Shapes.Round(8),
                        [new(0, 1.4f, 1.4f, 0), new(-0.7f, 1.4f, 1.4f, 0), new(-2.2f, 2.5f, 2.5f, 0)]
                    ),
                    root
                );
                break;
            case "ball":
                Add(Modelling.Shapes.Ball(main, 8, 2), root);
                break;
            case "fin":
                Add(Modelling.Shapes.Fin(main, 0.5f, [new(0, 0, 0, 0), new(2, 0, 0, 0), new(0, 3, 0, 0)]), root);
                break;
            case "box with a trimmed top":
                // Sections in a straight line, which cost nothing to merge, under a top of another paint.
                var box = Modelling.Shapes.Loft(
                    main,
                    Modelling.Shapes.Square,
                    [.. Enumerable.Range(0, 5).Select(y => new Vector4(y, 2, 2, 0))]
                );
                // The top is found by direction: a face whose area vector has over 99% of its
                // length along Y points within about 8 degrees of straight up. Sides have almost
                // no Y and the bottom a negative one, so they keep the main paint.
                surface.Faces.AddRange(
                    box.Faces.Select(face =>
                        (face.Area.Y > 0.99f * face.Area.Length() ? face with { Paint = trim } : face, (Bone?)root)
                    )
                );
                break;
            case "plates on two bones":
                Add(plate.Shaded(), root);
                Add(plate.Shaded(), arm);
                break;
        }
        return surface;
    }

    /// <summary>
    /// A face of n corners splits into n - 2 triangles, so a quad counts 2 and an octagon 6.
    /// </summary>
    static int TrianglesOf(Surface surface) => surface.Faces.Sum(entry => entry.Face.Corners.Length - 2);

    /// <summary>
    /// Adds up the signed pyramids from the origin to each face. A pyramid is a third of base times
    /// height, and the divisor is 6 because Area is taken as twice the face's area, as a sum of
    /// cross products gives it. Any corner of a flat face serves, and the origin's place cancels
    /// out only while the surface is closed.
    /// </summary>
    static float Volume(Surface surface) =>
        surface.Faces.Sum(entry => Vector3.Dot(entry.Face.Area, entry.Face.Corners[0].Position)) / 6;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_coarse_shape_is_closed_and_keeps_its_volume_its_corners_bones_and_paints(string shape)
    {
        var fine = Fixture(shape);

        var coarse = Simplifier.Coarsened(fine, Tolerance);

        // Equality is allowed, since a shape may have nothing to merge within the tolerance.
        Assert.True(TrianglesOf(coarse) <= TrianglesOf(fine));
        // The area vectors of a closed surface cancel out. A missing face would leave a sum as
        // long as its own area vector, so a length near zero shows that no hole was opened.
        var opening = coarse.Faces.Aggregate(Vector3.Zero, (sum, entry) => sum + entry.Face.Area);
        Assert.Equal(0, opening.Length(), 0.001);
        Assert.Equal(Volume(fine), Volume(coarse), Volume(fine) * 0.15);
        // Corners only ever move onto others of the same bone, and faces keep their paint where it was.
        var corners = fine
            .Faces.SelectMany(entry =>
                entry.Face.Corners.Select(corner => (corner.Position, entry.Bone, entry.Face.Paint))
            )
            .ToHashSet();
        // Positions are matched exactly, so a corner moved to a midpoint between two others would
        // fail, as would one that took its neighbour's bone or paint.
        foreach (var (face, bone) in coarse.Faces)
            Assert.All(face.Corners, corner => Assert.Contains((corner.Position, bone, face.Paint), corners));
        // The product is the length of the area vector. For a face collapsed to a line or point,
        // Normalize divides zero by zero, and a comparison with NaN is false, so such a face fails
        // too.
        Assert.All(
            coarse.Faces,
            entry => Assert.True(Vector3.Dot(entry.Face.Area, Vector3.Normalize(entry.Face.Area)) > 0)
        );
    }

    [Fact]
    public void Bevels_and_straight_runs_within_the_tolerance_go_and_a_line_between_paints_stays()
    {
        var (plate, box) = (Fixture("plate"), Fixture("box with a trimmed top"));

        var (coarsePlate, coarseBox) = (Simplifier.Coarsened(plate, Tolerance), Simplifier.Coarsened(box, Tolerance));

        Assert.True(
            TrianglesOf(coarsePlate) < TrianglesOf(plate) * 0.6,
            $"{TrianglesOf(coarsePlate)} of {TrianglesOf(plate)}"
        );
        // The box's five equal sections make four rings of sides in a straight line. Merged into
        // one ring they keep a quarter of their triangles, which brings the whole box below half.
        Assert.True(TrianglesOf(coarseBox) < TrianglesOf(box) / 2, $"{TrianglesOf(coarseBox)} of {TrianglesOf(box)}");
        float TopArea(Surface surface) =>
            surface.Faces.Where(entry => entry.Face.Paint == trim).Sum(entry => entry.Face.Area.Length());
        // The trimmed top has to keep its area, which it would lose or gain if a corner on the
        // line between the paints moved.
        Assert.Equal(TopArea(box), TopArea(coarseBox), 0.001);
        // A quarter of the tolerance must leave more faces, which shows that the tolerance decides
        // what goes.
        Assert.True(Simplifier.Coarsened(plate, Tolerance / 4).Faces.Count > coarsePlate.Faces.Count);
        // Two solids that lie on each other, on bones of their own, are each made as coarse as one alone.
        Assert.Equal(
            2 * TrianglesOf(coarsePlate),
            TrianglesOf(Simplifier.Coarsened(Fixture("plates on two bones"), Tolerance))
        );
    }

    [Fact]
    public void A_machine_carries_a_coarse_level_on_the_same_joints_for_its_renderer()
    {
        using var game = new TestGame();
        var machine = Machine.All(world).First(machine => !machine.IsQorv);
        var sculpture = Sculptor.Run(machine.Body);

        using var plain = GltfReader.Read("plain", GltfWriter.Model("plain", sculpture).Bytes);
        using var model = GltfReader.Read(
            "coarse",
            GltfWriter.Model("coarse", sculpture, coarseTolerance: Tolerance).Bytes
        );

        Assert.All(
            plain.Prototype.FindAllInChildren<SkinnedMeshRenderer>(),
            renderer => Assert.Null(renderer.Skin.Coarse)
        );
        // Takes the skin with the most indices as the body, since a model may hold several
        // renderers. The comparison below relies on this picking the same part in both models.
        static Skin Body(Model model) =>
            model
                .Prototype.FindAllInChildren<SkinnedMeshRenderer>()
                .MaxBy(renderer => renderer.Skin.Mesh.Indices.Length)!
                .Skin;
        var (whole, fine, coarse) = (Body(plain).Mesh, Body(model).Mesh, Body(model).Coarse!);
        // The game's fine level leaves out the faces within other solids, and keeps the rest as they were.
        Assert.InRange(fine.Indices.Length, whole.Indices.Length * 3 / 4, whole.Indices.Length - 3);
        // Between a quarter and three quarters of the fine level: coarser by a real margin, but
        // not collapsed.
        Assert.InRange(coarse.Indices.Length, fine.Indices.Length / 4, fine.Indices.Length * 3 / 4);
        var placed = whole
            .Vertices.ToArray()
            .Select(vertex => (vertex.Position, vertex.Joints, vertex.Weights))
            .ToHashSet();
        // Assert.Subset takes the larger set first, so this demands that each fine vertex already
        // stood in the plain model with the same joints and weights.
        Assert.Subset(
            placed,
            fine.Vertices.ToArray().Select(vertex => (vertex.Position, vertex.Joints, vertex.Weights)).ToHashSet()
        );
        foreach (var vertex in coarse.Vertices)
            Assert.Contains((vertex.Position, vertex.Joints, vertex.Weights), placed);
    }
}
