using System.Runtime.CompilerServices;

namespace Velmar.Engine.Tests.Rendering;

public sealed class MeshTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A square of side 2 about its node, facing the camera, which stands at the origin and looks along +Z.</summary>
    static Mesh Square(Vector4 weights = default) =>
        new(
            [
                new(new(-1, -1, 0), -Vector3.UnitZ, Color.White, Weights: weights),
                new(new(1, -1, 0), -Vector3.UnitZ, Color.White, Weights: weights),
                new(new(1, 1, 0), -Vector3.UnitZ, Color.White, Weights: weights),
                new(new(-1, 1, 0), -Vector3.UnitZ, Color.White, Weights: weights),
            ],
            [0, 2, 1, 0, 3, 2]
        );

    [Fact]
    public void A_mesh_kept_only_on_the_GPU_draws_as_before_and_can_no_longer_be_read()
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var square = game.Spawn(new MeshRenderer(Square()) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        square.Node.Position = new(0, 0, 10);
        var bounds = square.Mesh.Bounds;
        game.Step();
        using var before = Screen.Capture();

        square.Mesh.KeepOnlyOnGpu();
        using var after = Screen.Capture();

        Assert.Equal(Color.White, before[before.Width / 2, before.Height / 2]);
        Assert.Equal(before[before.Width / 2, before.Height / 2], after[after.Width / 2, after.Height / 2]);
        Assert.Equal(bounds, square.Mesh.Bounds);
        Assert.False(square.Mesh.IsEmpty);
        Assert.Throws<InvalidOperationException>(() => square.Mesh.Vertices.Length);

        // New triangles make it readable again.
        square.Mesh.Replace(Square().Vertices, Square().Indices);
        Assert.Equal(4, square.Mesh.Vertices.Length);
    }

    /// <summary>
    /// A model's still mesh is read as the model comes alive and then only drawn; a stage's ground is read, cut into
    /// tiles and never drawn itself: neither keeps a copy of its triangles once that is done.
    /// </summary>
    [Fact]
    public void A_mesh_let_go_once_drawn_or_once_cut_keeps_its_bounds_and_no_copy()
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var (drawn, cut) = (Square(), Square());
        var square = game.Spawn(new MeshRenderer(drawn) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        var ground = game.Spawn(new MeshRenderer(cut) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        (square.Node.Position, ground.Node.Position, ground.Enabled) = (new(0, 0, 10), new(0, 0, 5), false);
        var bounds = drawn.Bounds;

        drawn.KeepOnlyOnGpuOnceDrawn();
        var readBeforeDrawn = drawn.Vertices.Length;
        game.Step();
        cut.LetGoOfTriangles();
        ground.Enabled = true;
        game.Step();
        using var shot = Screen.Capture();

        Assert.Equal(4, readBeforeDrawn);
        Assert.Throws<InvalidOperationException>(() => drawn.Vertices.Length);
        Assert.Throws<InvalidOperationException>(() => cut.Vertices.Length);
        Assert.Equal((bounds, bounds), (drawn.Bounds, cut.Bounds));
        Assert.False(drawn.IsEmpty || cut.IsEmpty);
        // The square still draws from the GPU, and the ground, nearer, draws nothing over it.
        Assert.Equal(Color.White, shot[shot.Width / 2, shot.Height / 2]);
    }

    /// <summary>
    /// A large mesh, read in place and here let go once drawn, is written outside the managed heap, where it leaves no
    /// hole among the large objects: it reads, cuts and draws as one in lists does, and new triangles go back to those.
    /// </summary>
    [Fact]
    public void A_large_still_mesh_written_in_place_lies_outside_the_managed_heap_and_draws()
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var square = Square();
        var mesh = new Mesh();
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var vertices = mesh.Rewrite(4000, 6000, out var indices, isRead: true);
        square.Vertices.CopyTo(vertices);
        square.Indices.CopyTo(indices);
        mesh.Keep(4, 6);
        mesh.Measure();

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 4096);
        Assert.Equal(square.Vertices.ToArray(), mesh.Vertices.ToArray());
        Assert.Equal(square.Bounds, mesh.Bounds);
        Assert.True(mesh.MemoryBytes >= 4000 * Unsafe.SizeOf<Vertex>());
        mesh.KeepOnlyOnGpuOnceDrawn();
        var renderer = game.Spawn(new MeshRenderer(mesh) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        renderer.Node.Position = new(0, 0, 10);
        game.Step();
        using var shot = Screen.Capture();

        Assert.Equal(Color.White, shot[shot.Width / 2, shot.Height / 2]);
        Assert.Equal(0, mesh.MemoryBytes);
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices.Length);
        mesh.Replace(square.Vertices, square.Indices);
        Assert.Equal(4, mesh.Vertices.Length);
    }

    /// <summary>
    /// A skinned mesh keeps its triangles for posing however it is drawn; disposed, as its model is let go, it gives
    /// their room in the C heap back at once, and a renderer still holding it draws nothing rather than freed memory.
    /// </summary>
    [Fact]
    public void A_large_mesh_written_in_place_gives_its_room_back_as_it_is_disposed()
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var square = Square(weights: Vector4.UnitX);
        var mesh = new Mesh();
        var vertices = mesh.Rewrite(4000, 6000, out var indices, isRead: true);
        square.Vertices.CopyTo(vertices);
        square.Indices.CopyTo(indices);
        mesh.Keep(4, 6);
        mesh.Measure();
        var renderer = game.Spawn(new MeshRenderer(mesh) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        renderer.Node.Position = new(0, 0, 10);
        game.Step();
        var version = mesh.Version;

        mesh.Dispose();

        Assert.Equal(0, mesh.MemoryBytes);
        Assert.Equal(0, mesh.Vertices.Length);
        Assert.Equal(0, mesh.Indices.Length);
        Assert.True(mesh.IsEmpty);
        Assert.NotEqual(version, mesh.Version);
        game.Step();
        using var shot = Screen.Capture();
        Assert.Equal(Color.Black, shot[shot.Width / 2, shot.Height / 2]);
        mesh.Dispose();
    }

    /// <summary>Triangles written in scratch go to the GPU alone, where they draw, with bounds and no copy here.</summary>
    [Fact]
    public void A_mesh_made_on_the_GPU_alone_draws_with_its_bounds_and_holds_no_copy()
    {
        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var source = Square();
        // The GPU is made with the first picture.
        Screen.Capture().Dispose();

        var mesh = Mesh.OnGpuOnly(source.Vertices, source.Indices);
        var square = game.Spawn(new MeshRenderer(mesh) { SharedMaterial = new(Shader.Find("Unlit/Opaque")) });
        square.Node.Position = new(0, 0, 10);
        game.Step();
        using var shot = Screen.Capture();

        Assert.Equal(Color.White, shot[shot.Width / 2, shot.Height / 2]);
        Assert.Equal(source.Bounds, mesh.Bounds);
        Assert.False(mesh.IsEmpty);
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices.Length);
        Assert.Equal(0, mesh.MemoryBytes);
        Assert.True(mesh.GpuBytes > 0);
    }

    [Fact]
    public void A_mesh_whose_vertices_carry_a_skin_keeps_them_to_be_posed()
    {
        game.Spawn(new Camera());
        var skinned = Square(weights: new(1, 0, 0, 0));

        skinned.KeepOnlyOnGpu();
        skinned.KeepOnlyOnGpuOnceDrawn();
        skinned.LetGoOfTriangles();
        using var made = Mesh.OnGpuOnly(skinned.Vertices, skinned.Indices);

        Assert.Equal((4, 4), (skinned.Vertices.Length, made.Vertices.Length));
        skinned.Dispose();
    }

    /// <summary>
    /// What is made from a mesh is made once for all who ask, made again once the mesh is given new triangles, and
    /// disposed with the mesh: the old when it is made again, the last when the mesh goes.
    /// </summary>
    [Fact]
    public void What_is_made_from_a_mesh_is_shared_until_its_triangles_change_and_goes_with_it()
    {
        var mesh = Square();
        var made = new List<Counted>();
        Counted Make(Mesh from)
        {
            made.Add(new(from.Vertices.Length));
            return made[^1];
        }

        var (first, again) = (mesh.Derived(Make), mesh.Derived(Make));
        mesh.Replace(Square().Vertices[..3], [0, 2, 1]);
        var remade = mesh.Derived(Make);
        mesh.Dispose();

        Assert.Same(first, again);
        Assert.Equal([(4, true), (3, true)], made.Select(counted => (counted.Vertices, counted.IsDisposed)));
        Assert.Same(made[1], remade);
    }

    sealed class Counted(int vertices) : IDisposable
    {
        public int Vertices => vertices;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
