/*
 * Checks skinned posing from two sides. Three tests run a Poser through Pose and compare corners
 * and world places: that they follow the joints and the mesh, that triangles come sorted by depth,
 * and that work done ahead on the placing threads gives the same result. The last test goes
 * through whole frames and reads pixels of the captured screen. xUnit builds a new instance for
 * each test, so each has its own game, and each spawns its cameras and steps that game before it
 * poses or looks.
 */
namespace Velmar.Engine.Tests.Rendering;

public sealed class PoserTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// All weight lies on the first joint, so the first matrix of the palette alone moves the
    /// triangle. Corner 0 lies on the z axis, which makes its posed place easy to foretell.
    /// </summary>
    static Mesh Triangle(float z) =>
        new(
            [
                new(new(0, 0, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
                new(new(1, 0, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
                new(new(0, 1, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
            ],
            [0, 1, 2]
        );

    /// <summary>The corners that the camera keeps, and the places that they then have in the world.</summary>
    static (int[] Corners, Vector3[] Places) Pose(
        Poser poser,
        Mesh mesh,
        Matrix4x4[] palette,
        PosedPlaces places,
        Camera camera
    )
    {
        // Only the first Count entries of Indices belong to this pose. Both results are copied
        // into arrays, so a later pose with the same places can't change what a test holds.
        var view = new SkinBuffers().ViewFor(camera);
        poser.Pose(mesh, palette, places, camera.View * camera.Projection, isMirrored: false, keepsBacks: true, view);
        return (view.Indices[..view.Count], places.InWorld.ToArray());
    }

    /// <summary>
    /// The var pattern only names the two parts of the tuple and matches every time, so default is
    /// never returned. The palette is a new array on each call: unchanged joints can be known by
    /// their values, not by the array.
    /// </summary>
    static Vector3 FirstCorner(Poser poser, Mesh mesh, Matrix4x4 joint, PosedPlaces places, Camera camera) =>
        Pose(poser, mesh, [joint], places, camera) is var (corners, inWorld) ? inWorld[corners[0]] : default;

    [Fact]
    public void Cameras_share_a_pose_until_the_joints_or_the_mesh_change()
    {
        var (front, side) = (game.Spawn(new Camera()), game.Spawn(new Camera()));
        side.Node.Position = new(5, 0, 0);
        game.Step();
        var (poser, places, mesh) = (new Poser(), new PosedPlaces(), Triangle(10));
        var (lifted, higher) = (Matrix4x4.CreateTranslation(0, 2, 0), Matrix4x4.CreateTranslation(0, 3, 0));

        // Corner 0 at (0, 0, 10), lifted by 2, lands at (0, 2, 10) in the world, whichever camera
        // asks. The calls all share one PosedPlaces, so their order matters: each later step
        // changes the mesh or the joints and would show places left over from the step before.
        Assert.Equal(new(0, 2, 10), FirstCorner(poser, mesh, lifted, places, front));
        Assert.Equal(new(0, 2, 10), FirstCorner(poser, mesh, lifted, places, side));
        Assert.Equal(new(0, 2, 20), FirstCorner(poser, Triangle(20), lifted, places, side));
        Assert.Equal(new(0, 3, 10), FirstCorner(poser, mesh, higher, places, side));
        // The mesh object and the joint stay the same here and only the contents change, so a
        // check of the mesh by reference alone would still give a depth of 10.
        mesh.Replace(Triangle(30).Vertices, Triangle(30).Indices);
        Assert.Equal(new(0, 3, 30), FirstCorner(poser, mesh, higher, places, front));
    }

    [Fact]
    public void Kept_triangles_come_nearest_first_so_that_the_depth_test_turns_away_those_behind()
    {
        var camera = game.Spawn(new Camera());
        game.Step();
        Vertex[] vertices = [.. new[] { 30f, 10f, 50f, 20f }.SelectMany(static z => Triangle(z).Vertices.ToArray())];
        var mesh = new Mesh(vertices, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11]);

        var (corners, kept) = Pose(new Poser(), mesh, [Matrix4x4.Identity], new(), camera);

        // Entry triangle * 3 is the first corner of each kept triangle, and its three corners
        // share one z, so one corner tells the depth. The camera stands at the origin, so z orders
        // them by distance.
        float[] depths = [.. Enumerable.Range(0, 4).Select(triangle => kept[corners[triangle * 3]].Z)];
        Assert.Equal([10f, 20f, 30f, 50f], depths);
    }

    [Fact]
    public void Meshes_placed_ahead_on_the_placing_threads_pose_as_a_camera_alone_places_them()
    {
        var camera = game.Spawn(new Camera());
        game.Step();
        // Several pieces of work each, and vertices between two joints, so that each thread moves vertices of both meshes.
        static Mesh Strip(float z) =>
            new(
                [
                    .. Enumerable
                        .Range(0, 3000)
                        .Select(index => new Vertex(
                            new(index % 50, index / 50, z),
                            Vector3.Normalize(new(index % 7, 1, -3)),
                            Color.White,
                            Joints: new(0, 1, 0, 0),
                            Weights: new(index % 3 / 2f, 1 - index % 3 / 2f, 0, 0)
                        )),
                ],
                [.. Enumerable.Range(0, 2998).SelectMany(index => new[] { index, index + 1, index + 2 })]
            );
        // The weights repeat every three vertices: vertex 0 follows only the second joint, vertex
        // 1 takes half of each, vertex 2 only the first.
        Matrix4x4[] palette = [Matrix4x4.CreateRotationY(0.4f), Matrix4x4.CreateTranslation(1, 2, 3)];
        Mesh[] meshes = [Strip(20), Strip(30)];
        PosedPlaces[] ahead = [new(), new()];

        for (var index = 0; index < meshes.Length; index++)
        {
            // Follow answers false while the places don't yet match this mesh and palette, and the
            // same call answers true after Run, when the work is done.
            Assert.False(ahead[index].Follow(meshes[index], palette));
            PlacingThreads.Add(ahead[index], meshes[index]);
        }
        PlacingThreads.Run();

        var poser = new Poser();
        for (var index = 0; index < meshes.Length; index++)
        {
            Assert.True(ahead[index].Follow(meshes[index], palette));
            var (expectedCorners, expected) = Pose(poser, meshes[index], palette, new(), camera);
            var (corners, placed) = Pose(poser, meshes[index], palette, ahead[index], camera);
            // The comparison is exact, without tolerance, so both ways must round their sums
            // alike.
            Assert.Equal(expected, placed);
            Assert.Equal(expectedCorners, corners);
        }
    }

    /// <summary>
    /// Skins that each camera has posed side by side on the placing threads, each into a mesh of its own, show each
    /// camera their own joints where they stand in that frame.
    /// </summary>
    [Fact]
    public void Skins_posed_side_by_side_show_each_camera_their_own_joints()
    {
        Camera[] cameras =
        [
            game.Spawn(new Camera { ClearColor = Color.Black, Viewport = new(0, 0, 0.5f, 1) }),
            game.Spawn(
                new Camera
                {
                    ClearColor = Color.Black,
                    Viewport = new(0.5f, 0, 0.5f, 1),
                    Depth = 1,
                }
            ),
        ];
        cameras[1].Node.Position = new(0, 4, 0);
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        // ToArray runs the spawning once, here; a lazy query would spawn the skins again on each
        // pass. Bone i carries the square of colour i.
        var bones = colors
            .Select(color =>
            {
                var bone = Scenes.Add(new Node("bone"));
                var skin = new Skin(
                    new(
                        [
                            new(new(-1, -1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                            new(new(1, -1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                            new(new(1, 1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                            new(new(-1, 1, 0), -Vector3.UnitZ, color, Weights: Vector4.UnitX),
                        ],
                        [0, 2, 1, 0, 3, 2]
                    ),
                    [Matrix4x4.Identity]
                );
                game.Spawn(new SkinnedMeshRenderer(skin, [bone]) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
                return bone;
            })
            .ToArray();
        // Gives the colour at the middle of each square, the first camera's three and then the
        // second's.
        string[] Seen(float height)
        {
            for (var index = 0; index < bones.Length; index++)
                bones[index].Position = new(6 * index - 6, height, 20);
            game.Step();
            using var picture = Screen.Capture();
            string Middle(Camera camera, Node bone)
            {
                var at = camera.WorldToScreen(bone.Position);
                return picture[(int)at.X, (int)at.Y].ToHex();
            }
            return [.. cameras.SelectMany(camera => bones.Select(bone => Middle(camera, bone)))];
        }
        string[] expected = [.. colors.Select(color => color.ToHex()), .. colors.Select(color => color.ToHex())];

        Assert.Equal(expected, Seen(0));
        // Squares left at height 0 would reach down only to -1, so the pixels looked at for -3
        // would show the black background.
        Assert.Equal(expected, Seen(-3));
    }
}
