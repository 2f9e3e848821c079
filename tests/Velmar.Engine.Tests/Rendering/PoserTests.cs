namespace Velmar.Engine.Tests.Rendering;

public sealed class PoserTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    static Mesh Triangle(float z) =>
        new(
            [
                new(new(0, 0, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
                new(new(1, 0, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
                new(new(0, 1, z), Vector3.UnitZ, Color.White, Weights: Vector4.UnitX),
            ],
            [0, 1, 2]
        );

    static Vector3 FirstCorner(Poser poser, Mesh mesh, Matrix4x4 joint, PosedPlaces places, Camera camera) =>
        poser.Pose(mesh, [joint], places, camera, isMirrored: false, keepsBacks: true).Vertices[0].Position;

    [Fact]
    public void Cameras_share_a_pose_until_the_joints_or_the_mesh_change()
    {
        var (front, side) = (game.Spawn(new Camera()), game.Spawn(new Camera()));
        side.Node.Position = new(5, 0, 0);
        game.Step();
        var (poser, places, mesh) = (new Poser(), new PosedPlaces(), Triangle(10));
        var (lifted, higher) = (Matrix4x4.CreateTranslation(0, 2, 0), Matrix4x4.CreateTranslation(0, 3, 0));

        Assert.Equal(new(0, 2, 10), FirstCorner(poser, mesh, lifted, places, front));
        Assert.Equal(new(0, 2, 10), FirstCorner(poser, mesh, lifted, places, side));
        Assert.Equal(new(0, 2, 20), FirstCorner(poser, Triangle(20), lifted, places, side));
        Assert.Equal(new(0, 3, 10), FirstCorner(poser, mesh, higher, places, side));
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

        var posed = new Poser().Pose(mesh, [Matrix4x4.Identity], new(), camera, isMirrored: false, keepsBacks: true);
        var (kept, corners) = (posed.Vertices.ToArray(), posed.Indices.ToArray());

        float[] depths = [.. Enumerable.Range(0, 4).Select(triangle => kept[corners[triangle * 3]].Position.Z)];
        Assert.Equal([10f, 20f, 30f, 50f], depths);
    }
}
