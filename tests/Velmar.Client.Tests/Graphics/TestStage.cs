/*
 * Builds the small scene that graphics tests photograph, and reads colours back from the pictures.
 * The constructor sets the screen size, puts the camera and its effects on one node, and adds the
 * light, the ground, the wall, the lamp and the unit to the scenes. A test then captures the
 * screen and passes the picture to At with a world point.
 */
using ShaderLib.Cameras;
using ShaderLib.ShadowMapping;

namespace Velmar.Client.Tests.Graphics;

/// <summary>A lit cube on a ground before a far wall, with a lamp beside it, and a camera that looks at them.</summary>
sealed class TestStage
{
    public TestStage(params Component[] cameraEffects)
    {
        Screen.NativeSize = (480, 270);
        Camera = new()
        {
            ClearColor = new(0.1f, 0.1f, 0.2f),
            FieldOfView = 40,
            FarClip = 200,
        };
        var eye = new Node("Camera") { LocalPosition = new(0, 9, -24) };
        eye.LookAt(new(0, 3, 0));
        eye.Add(Camera);
        foreach (var effect in cameraEffects)
            eye.Add(effect);
        // Effects that are not image effects share one player. The list pattern fails on an empty
        // array, so without such effects no player is added.
        if (
            cameraEffects.OfType<PostProcessBase>().Where(effect => effect is not IImageEffect).ToArray()
            is [_, ..] played
        )
            eye.Add(new PostProcessPlayerTransparent(played));
        Scenes.Add(eye);

        Light = Scenes.Add(new Node("Light") { LocalEulerAngles = new(50, 70, 0) }).Add(new Light());
        // One unit thick and centred at -0.5, so its top lies at y 0, where the cube of side 6
        // centred at y 3 stands.
        Ground = Scenes.Add(Block("ground", new(0, -0.5f, 0), new(200, 1, 200), Color.Gray, "Velmar/Environment"));
        Scenes.Add(Block("wall", new(0, 5, 80), new(30, 10, 1), Color.White, "Velmar/Environment"));
        Scenes.Add(Block("lamp", new(-9, 3, 0), Vector3.One, Color.White, "Unlit/Opaque"));

        Unit = new("unit") { LocalPosition = new(0, 3, 0), LocalEulerAngles = new(0, 30, 0) };
        Body = Unit.AddChild(new Node("body") { Layer = ShadowMapUtils.CasterLayer })
            .Add(new SkinnedMeshRenderer(new(Cube(new(6), new(0.2f, 0.5f, 0.8f)), [Matrix4x4.Identity]), [Unit]));
        Body.SharedMaterial = new(Shader.Find("Velmar/ARV/High"));
        Unit.Add<ShadowMapReceiver>();
        Scenes.Add(Unit);
    }

    public Camera Camera { get; }

    public Light Light { get; }

    public Node Ground { get; }

    public Node Unit { get; }

    public SkinnedMeshRenderer Body { get; }

    public static Node Block(string name, Vector3 position, Vector3 size, Color color, string shader) =>
        new Node(name) { LocalPosition = position }
            .Add(new MeshRenderer(Cube(size, color)) { SharedMaterial = new(Shader.Find(shader)) })
            .Node;

    /// <summary>The colour that a picture shows at a point of the world.</summary>
    public Color At(Picture picture, Vector3 world)
    {
        // Goes through a fraction of the view, so the picture may differ in size from the camera:
        // x 240 of 480 reads column 480 of a picture 960 wide. The point must lie in view.
        var pixel = Camera.WorldToScreen(world).XY / Camera.PixelRect.Size * picture.Size;
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    public static Mesh Cube(Vector3 size, Color color)
    {
        List<Vertex> vertices = [];
        foreach (
            var normal in (Vector3[])
                [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ]
        )
        {
            // Shifting the components gives a direction at right angles to the normal: (1, 0, 0)
            // becomes (0, 0, 1).
            var across = new Vector3(normal.Y, normal.Z, normal.X);
            var up = Vector3.Cross(normal, across);
            foreach (var corner in (Vector3[])[-across - up, across - up, across + up, up - across])
                vertices.Add(new((normal + corner) * size / 2, normal, color, Weights: Vector4.UnitX));
        }
        // Four vertices a face keep the normals flat, and two triangles share a diagonal: face 2
        // uses 8, 9, 10 and 8, 10, 11.
        return new(
            [.. vertices],
            [
                .. Enumerable
                    .Range(0, 6)
                    .SelectMany(face => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => face * 4 + corner)),
            ]
        );
    }
}
