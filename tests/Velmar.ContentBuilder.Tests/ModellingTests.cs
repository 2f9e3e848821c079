/*
 * Model scripts are taken here through the whole path to the game: Script.Load reads the text,
 * Sculptor.Run makes a sculpture, GltfWriter writes it and GltfReader reads it back. The tests
 * then look at the loaded meshes, heights and materials, or at the fault that a wrong line gives.
 * The last two go on to the working copy's own machines, where a Puppet performs their motions as
 * clips that are bound to the built model.
 */
using Velmar.ContentBuilder.Modelling;
using Velmar.Extensions;
using Velmar.Timelines;

namespace Velmar.ContentBuilder.Tests;

public sealed class ModellingTests
{
    const string Preamble = "paint main FF8000\nmesh body Unlit/Opaque\n";

    /// <summary>
    /// The real sources are read here, so the tests that use them depend on the machines in the
    /// working copy.
    /// </summary>
    static readonly Sources world = new(ContentBuild.OfWorkingCopy().SourceFolder);

    [Theory]
    [InlineData("plate main 0 2 2 / 3 1 1")]
    [InlineData("keel main 3 1 1 / 0 2 2 mirror")]
    [InlineData("round main 6 0 2 / -3 1 forward scale -1 1 1")]
    [InlineData("fin main 0.5 0 0 / 2 0 / 0 3")]
    [InlineData("fin main 0.5 0 3 / 2 0 / 0 0")]
    [InlineData("ball main 8 2")]
    [InlineData("hoop main 8 4 1 1")]
    public void ShapesAreClosedAndFaceOutwardsOnceLoaded(string shape)
    {
        using var game = new TestGame();
        var sculpture = Sculptor.Run(Load($"{Preamble}{shape} at 5 1 2"));
        using var model = GltfReader.Read("shape", GltfWriter.Model("shape", sculpture).Bytes);
        var mesh = model.Prototype.FindInChildren<MeshRenderer>()!.Mesh;

        // Over a closed surface the area vectors cancel out, so a hole leaves a remainder in
        // opening. The other sum comes to six times the enclosed volume, and is negative if the
        // triangles wind inwards.
        var (opening, volume) = (Vector3.Zero, 0f);
        foreach (var triangle in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var area = Vector3.Cross(
                triangle[1].Position - triangle[0].Position,
                triangle[2].Position - triangle[0].Position
            );
            // The winding must agree with the stored normal, or a face would be lit from one side
            // and drawn from the other.
            Assert.True(Vector3.Dot(area, triangle[0].Normal) > 0);
            (opening, volume) = (opening + area, volume + Vector3.Dot(area, triangle[0].Position));
        }
        Assert.Equal(0, opening.Length(), 0.001);
        Assert.True(volume > 0);
        // Each shape is placed at x = 5, so a round trip that left X negated would put it below
        // zero.
        Assert.True(mesh.Bounds.Min.X > 0);
    }

    [Fact]
    public void AModelsHeightsReachTheGameAndTheFirstOfANameHolds()
    {
        using var game = new TestGame();
        var sculpture = Sculptor.Run(
            Load($"{Preamble}bone Hips - 0 8 0\nheight target 2.5\nheight torso -1\nheight target 9\n")
        );
        using var model = GltfReader.Read("heights", GltfWriter.Model("heights", sculpture).Bytes);
        var heights = model.Prototype.FindInChildren<ModelHeights>()!;

        // The later 9 for target is passed over, and head, which the script never sets, reads as
        // 0.
        Assert.Equal((2.5f, -1f, 0f), (heights.Of("target"), heights.Of("torso"), heights.Of("head")));
    }

    [Fact]
    public void AMeshsValuesAndKeywordsReachItsMaterial()
    {
        using var game = new TestGame();
        var sculpture = Sculptor.Run(Load($"{Preamble}set _Grid 12 -0.2\nkeyword _SEAMS\nball main 8 2\n"));
        using var model = GltfReader.Read("material", GltfWriter.Model("material", sculpture).Bytes);
        var material = model.Prototype.FindInChildren<MeshRenderer>()!.SharedMaterial!;

        // The script gives two numbers, and the other two components are filled with zero.
        Assert.Equal(new Vector4(12, -0.2f, 0, 0), material.GetVector("_Grid"));
        Assert.Equal(["_SEAMS"], material.Keywords);
    }

    [Theory]
    [InlineData("plate gold 0 1 1 / 1 1 1", "no paint 'gold'")]
    [InlineData("plate main 0 1 1 / 1 wide 1", "'wide' is no number")]
    [InlineData("ball main 8 2 twirl", "'twirl' means nothing")]
    [InlineData("on Head", "no bone 'Head'")]
    [InlineData("use test", "uses this file in turn")]
    [InlineData("height waist 1", "no height 'waist'")]
    public void AWrongLineIsReportedAtItsPlace(string line, string problem)
    {
        // Loading and running both happen inside the lambda, so a fault counts whichever of them
        // throws it, and there must be exactly one.
        var fault = Assert.Throws<ContentException>(() => Sculptor.Run(Load(Preamble + line))).Faults.Single();

        Assert.Equal("content/models/test.model:3", fault.Where);
        Assert.Contains(problem, fault.Problem);
    }

    [Fact]
    public void EveryArvKeepsItsLeadingFootOnTheGroundThroughItsAttack()
    {
        using var game = new TestGame();
        foreach (var machine in Machine.All(world).Where(machine => !machine.IsQorv))
        {
            var sculpture = Sculptor.Run(machine.Body);
            using var model = GltfReader.Read(machine.AssetName, GltfWriter.Model(machine.AssetName, sculpture).Bytes);
            var (root, puppet, foot) = (
                model.Build(),
                new Puppet(sculpture.Bones),
                sculpture.Bones.Single(bone => bone.Name == "L_Foot")
            );
            var clip = puppet.Perform(Choreography.Read(machine.Motions, puppet)["attack"], "attack");

            // Bind gives null for a track whose bone is not found under the root.
            Assert.DoesNotContain(null, clip.Bind(root));
            Assert.Equal("Hit", clip.Events.Single().Name);
            for (var time = 0f; time < clip.Length; time += 0.1f)
            {
                clip.Sample(clip.Bind(root), time);
                // The foot's height in the sculpture is its height at rest. Through the attack it
                // may stray from that by 0.15 at most, checked at every tenth of a second.
                Assert.Equal(foot.Position.Y, root.Find(foot.Path)!.Position.Y, 0.15);
            }
        }
    }

    /// <summary>The home stage plays an Arv's pose on its body, beneath the model's root, and not on the root.</summary>
    [Fact]
    public void AClipForTheBodyFindsEveryBoneFromTheBodyAlone()
    {
        using var game = new TestGame();
        var machine = Machine.All(world).First(machine => !machine.IsQorv);
        var sculpture = Sculptor.Run(machine.Body);
        using var model = GltfReader.Read(machine.AssetName, GltfWriter.Model(machine.AssetName, sculpture).Bytes);
        var (root, puppet) = (model.Build(), new Puppet(sculpture.Bones));
        var win = Choreography.Read(machine.Motions, puppet)["win"];
        var body = root.DeepFind(TimelineStrings.QorvArvBodyPattern)!;

        // With isForBody, the clip's paths start at the body, so it has to be bound there and not
        // at the root.
        var clip = puppet.Perform(win, "home", isForBody: true);

        Assert.NotSame(root, body);
        Assert.DoesNotContain(null, clip.Bind(body));
        // Finding some bone for each track is not enough: both clips must reach the same bones in
        // the same order.
        Assert.Equal(
            puppet.Perform(win, "win").Bind(root).Select(bone => bone?.Name),
            clip.Bind(body).Select(bone => bone?.Name)
        );
    }

    /// <summary>
    /// The workshop is disposed as this returns, while callers run the script afterwards, so the
    /// returned script must not need the workshop's folder.
    /// </summary>
    static Script Load(string text)
    {
        using var workshop = new Workshop(("models/test.model", text));
        return Script.Load(new(workshop.Build.SourceFolder), "test.model");
    }
}
