namespace Velmar.Engine.Tests.Rendering;

/// <summary>Which of a skin's levels a camera draws: the coarse one into a shadow map, and where the skin is small.</summary>
public sealed class SkinLevelTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A square of two units facing the camera, all of one colour.</summary>
    static Mesh Square(Color color) =>
        new(
            [
                new(new(-1, -1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                new(new(1, -1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                new(new(1, 1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                new(new(-1, 1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
            ],
            [0, 2, 1, 0, 3, 2]
        );

    [Fact]
    public void The_coarse_level_is_drawn_where_the_skin_is_small_and_into_a_shadow_map()
    {
        var camera = game.Spawn(new Camera { ClearColor = Color.Black });
        var bone = Scenes.Add(new Node("bone"));
        var skin = new Skin(Square(Color.Red), [Matrix4x4.Identity]) { Coarse = Square(Color.Blue) };
        game.Spawn(
            new SkinnedMeshRenderer(skin, [bone])
            {
                SharedMaterial = new(Shader.Find("Unlit/Opaque")),
                CastsShadows = true,
            }
        );
        string Seen(float distance, Material? replacement = null)
        {
            bone.Position = new(0, 0, distance);
            game.Step();
            using var target = new RenderTexture(Screen.Width, Screen.Height);
            camera.Target = target;
            camera.Render(replacement);
            camera.Target = null;
            using var picture = target.Read();
            var at = camera.WorldToScreen(bone.Position);
            return picture[(int)at.X, (int)at.Y].ToHex();
        }
        // Where the square stands this many pixels high.
        float DistanceFor(float pixels) =>
            Screen.Height / pixels / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var (near, far) = (DistanceFor(300), DistanceFor(50));

        Assert.Equal(Color.Red.ToHex(), Seen(near));
        Assert.Equal(Color.Blue.ToHex(), Seen(far));
        Assert.Equal(Color.Red.ToHex(), Seen(near));
        Assert.Equal(Color.Blue.ToHex(), Seen(near, replacement: new(Shader.Find("Unlit/Opaque"))));
    }

    /// <summary>
    /// The units of one skin read what posing leaves alone, colours and coordinates, from one buffer of the mesh, which
    /// is made anew when the mesh's triangles are: each unit adds only its places, normals and seen triangles.
    /// </summary>
    [Fact]
    public void Units_of_one_skin_share_its_colours_and_follow_them_when_they_change()
    {
        var camera = game.Spawn(new Camera { ClearColor = Color.Black });
        var mesh = Square(Color.Red);
        var skin = new Skin(mesh, [Matrix4x4.Identity]);
        var bones = new List<Node>();
        void AddUnit(float x)
        {
            bones.Add(Scenes.Add(new Node("bone") { Position = new(x, 0, 10) }));
            game.Spawn(
                new SkinnedMeshRenderer(skin, [bones[^1]]) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) }
            );
        }
        string Seen()
        {
            game.Step();
            using var target = new RenderTexture(Screen.Width, Screen.Height);
            camera.Target = target;
            camera.Render();
            camera.Target = null;
            using var picture = target.Read();
            return string.Join(
                " ",
                bones
                    .Select(bone => camera.WorldToScreen(bone.Position))
                    .Select(at => picture[(int)at.X, (int)at.Y].ToHex())
            );
        }
        AddUnit(-2);
        Seen();
        var live = Gpu.LiveObjects;

        AddUnit(2);
        var both = Seen();
        var added = Gpu.LiveObjects - live;
        mesh.Replace(
            [.. mesh.Vertices.ToArray().Select(vertex => vertex with { Color = Color.Green })],
            mesh.Indices.ToArray()
        );

        // Its layout, places and normals, and the camera's triangles.
        Assert.Equal((4, $"{Color.Red.ToHex()} {Color.Red.ToHex()}"), (added, both));
        Assert.Equal($"{Color.Green.ToHex()} {Color.Green.ToHex()}", Seen());
    }
}
