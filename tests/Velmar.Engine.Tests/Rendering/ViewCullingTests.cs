namespace Velmar.Engine.Tests.Rendering;

public sealed class ViewCullingTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A square of side 2 about its node, facing the camera, which stands at the origin and looks along +Z.</summary>
    static Mesh Square() =>
        new(
            [
                new(new(-1, -1, 0), -Vector3.UnitZ, Color.White),
                new(new(1, -1, 0), -Vector3.UnitZ, Color.White),
                new(new(1, 1, 0), -Vector3.UnitZ, Color.White),
                new(new(-1, 1, 0), -Vector3.UnitZ, Color.White),
            ],
            [0, 2, 1, 0, 3, 2]
        );

    [Theory]
    [InlineData(0, 0, 10, true, true)]
    [InlineData(0, 0, -10, true, false)]
    [InlineData(40, 0, 10, true, false)]
    [InlineData(0, -40, 10, true, false)]
    [InlineData(0, 0, 2000, true, false)]
    // Across the right and the top edges of the view, which reaches some 10.3 and 5.8 out at this distance.
    [InlineData(11, 0, 10, true, true)]
    [InlineData(0, 6.5f, 10, true, true)]
    // A renderer that does not ask to be left out is drawn wherever it lies.
    [InlineData(0, 0, -10, false, true)]
    public void A_mesh_that_asks_is_left_out_only_while_its_bounds_lie_wholly_outside_the_view(
        float x,
        float y,
        float z,
        bool isLeftOutOfView,
        bool isDrawn
    )
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 1000 });
        var square = game.Spawn(
            new MeshRenderer(Square())
            {
                SharedMaterial = new(Shader.Find("Unlit/Opaque")),
                IsLeftOutOfView = isLeftOutOfView,
            }
        );
        square.Node.Position = new(x, y, z);
        var drawn = false;
        square.Drawing += _ => drawn = true;
        game.Step();

        using var picture = Screen.Capture();

        Assert.Equal(isDrawn, drawn);
    }
}
