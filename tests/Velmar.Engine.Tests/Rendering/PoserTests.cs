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
}
