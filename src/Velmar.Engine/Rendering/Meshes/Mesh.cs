using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <param name="Joints">Up to four indices into a skinned renderer's bones.</param>
/// <param name="Weights">The share of each of those.</param>
/// <param name="Uv2">A second pair of coordinates, for a shader's own use.</param>
public record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    Vector2 Uv = default,
    Vector4 Joints = default,
    Vector4 Weights = default,
    Vector2 Uv2 = default
);

/// <summary>An upright box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static readonly Bounds Empty = new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// How far along the ray, in lengths of its direction, it enters the box; none when it misses, or when the box lies
    /// behind its origin. A ray that starts inside meets the box at once.
    /// </summary>
    public float? Hit(Vector3 origin, Vector3 direction)
    {
        if (IsEmpty)
            return null;
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (origin[axis], direction[axis], Min[axis], Max[axis]);
            if (step == 0)
            {
                if (start < low || start > high)
                    return null;
                continue;
            }
            var (enter, leave) = ((low - start) / step, (high - start) / step);
            if (enter > leave)
                (enter, leave) = (leave, enter);
            (near, far) = (MathF.Max(near, enter), MathF.Min(far, leave));
            if (near > far)
                return null;
        }
        return near;
    }

    /// <summary>The upright box around this one once it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;
        var (centre, half) = (Vector3.Transform(Center, matrix), Size / 2);
        var reach = (
            Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z
        ).AsVector3();
        return new(centre - reach, centre + reach);
    }
}

/// <summary>Triangles. The front of triangle (a, b, c) is the side that <c>Cross(b - a, c - a)</c> points to.</summary>
public sealed class Mesh : IDisposable, IDrawnTriangles
{
    /// <summary>What shaders see of a vertex, by location: its width and its place, in floats. Skins are posed on the CPU.</summary>
    static readonly (int Width, int Offset)[] attributes = [(3, 0), (3, 3), (4, 6), (2, 10), (2, 20)];

    /// <summary>
    /// The runs of floats of a vertex that the GPU is given, one after the other: the joints and weights, which only
    /// the CPU reads, stay out, and each mesh takes some two thirds of the GPU memory that its whole vertices would.
    /// </summary>
    static readonly (int Offset, int Width)[] uploaded = [(0, 12), (20, 2)];

    static readonly int uploadedWidth = uploaded.Sum(run => run.Width);

    /// <summary>
    /// The size from which a model's triangles, written in place as it is read (<see cref="Rewrite"/>), lie in the C
    /// heap rather than in its lists: such lists are large objects, which are swept and not packed. A stage's ground and
    /// sky, let go once cut or drawn, left some 4 MB of holes among them that the process went on holding, and the units'
    /// skinned meshes, read for every battle and dropped after it, some 11 MB of them over a tour. A block this large is
    /// one of the C heap's own, which goes back to the system whole.
    /// </summary>
    const int LargeBytes = 256 << 10;

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    /// <summary>Its triangles while they lie in the C heap, with how many of each are kept; the lists are empty then.</summary>
    (NativeArray<Vertex> Vertices, NativeArray<int> Indices, int VertexCount, int IndexCount)? outside;

    (uint Layout, uint Vertices, uint Indices) buffers;
    bool isUploaded;

    /// <summary>What others made from its triangles (<see cref="Derived"/>), by type, with the version made from.</summary>
    Dictionary<Type, (int Version, IDisposable Made)>? derived;

    /// <summary>What it held when it let its triangles go, to be on the GPU alone (<see cref="KeepOnlyOnGpu"/>).</summary>
    (int Vertices, int Indices)? onGpuOnly;

    /// <summary>Whether it lets go of its triangles once they are on the GPU (<see cref="KeepOnlyOnGpuOnceDrawn"/>).</summary>
    bool isKeptOnGpuOnceDrawn;

    /// <summary>
    /// The meshes alive now, for a reckoning of where memory goes. Held weakly: one that is dropped undisposed is not
    /// kept alive by being counted.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, object?> alive = [];

    public Mesh(ReadOnlySpan<Vertex> vertices = default, ReadOnlySpan<int> indices = default)
    {
        Replace(vertices, indices);
        alive.AddOrUpdate(this, null);
    }

    internal static Mesh[] Alive => [.. alive.Select(entry => entry.Key)];

    /// <summary>What it holds in memory, apart from the GPU's copy: nothing once it is kept only there.</summary>
    internal long MemoryBytes =>
        outside is var (outsideVertices, outsideIndices, _, _)
            ? outsideVertices.Length * (long)Unsafe.SizeOf<Vertex>() + outsideIndices.Length * (long)sizeof(int)
            : vertices.Capacity * (long)Unsafe.SizeOf<Vertex>() + indices.Capacity * (long)sizeof(int);

    int VertexCount => outside?.VertexCount ?? vertices.Count;

    int IndexCount => outside?.IndexCount ?? indices.Count;

    /// <summary>What the GPU's copy of it takes: nothing before it is first drawn.</summary>
    internal long GpuBytes =>
        buffers.Layout == 0 ? 0
        : onGpuOnly is var (vertexCount, indexCount)
            ? vertexCount * (long)uploadedWidth * sizeof(float) + indexCount * (long)sizeof(int)
        : VertexCount * (long)uploadedWidth * sizeof(float) + IndexCount * (long)sizeof(int);

    /// <summary>About how much memory it takes, its vertices and indices both in memory and on the GPU.</summary>
    internal long Bytes =>
        onGpuOnly is var (vertexCount, indexCount)
            ? vertexCount * (long)uploadedWidth * sizeof(float) + indexCount * (long)sizeof(int)
            : VertexCount * ((long)Unsafe.SizeOf<Vertex>() + uploadedWidth * sizeof(float))
                + IndexCount * 2L * sizeof(int);

    /// <summary>Says what the mesh is, to someone who looks at it.</summary>
    public string Name { get; set; } = "";

    /// <exception cref="InvalidOperationException">The mesh is kept only on the GPU.</exception>
    public ReadOnlySpan<Vertex> Vertices =>
        onGpuOnly is not null ? throw KeptOnlyOnGpu()
        : outside is var (outsideVertices, _, vertexCount, _) ? outsideVertices.Span[..vertexCount]
        : CollectionsMarshal.AsSpan(vertices);

    /// <inheritdoc cref="Vertices"/>
    public ReadOnlySpan<int> Indices =>
        onGpuOnly is not null ? throw KeptOnlyOnGpu()
        : outside is var (_, outsideIndices, _, indexCount) ? outsideIndices.Span[..indexCount]
        : CollectionsMarshal.AsSpan(indices);

    /// <summary>Whether it has no triangles to draw.</summary>
    public bool IsEmpty => (onGpuOnly?.Indices ?? IndexCount) == 0;

    public Bounds Bounds { get; private set; }

    /// <summary>Counts the times its triangles were given anew, so that what is made from them can tell it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Gives it new triangles; once it has grown to their size, this allocates nothing.</summary>
    public void Replace(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        FreeOutside();
        vertices.Clear();
        vertices.AddRange(newVertices);
        indices.Clear();
        indices.AddRange(newIndices);
        (isUploaded, Bounds, onGpuOnly) = (false, Bounds.Empty, null);
        Version++;
        Measure();
    }

    /// <summary>
    /// Room for at most this many vertices and indices, to be written in place and then cut to what was written with
    /// <see cref="Keep"/>. It spares a mesh made afresh for each picture a second copy of all it holds; its bounds are
    /// left empty for its owner to answer for. For a model's mesh, whose triangles are written once as it is read
    /// (<paramref name="isRead"/>), a large room lies in the C heap (<see cref="LargeBytes"/>).
    /// </summary>
    internal Span<Vertex> Rewrite(int vertexCount, int indexCount, out Span<int> newIndices, bool isRead = false)
    {
        FreeOutside();
        (isUploaded, Bounds, onGpuOnly) = (false, Bounds.Empty, null);
        if (isRead && (long)vertexCount * Unsafe.SizeOf<Vertex>() + (long)indexCount * sizeof(int) >= LargeBytes)
        {
            EmptyLists();
            outside = (new(vertexCount), new(indexCount), vertexCount, indexCount);
            newIndices = outside.Value.Indices.Span;
            return outside.Value.Vertices.Span;
        }
        CollectionsMarshal.SetCount(vertices, vertexCount);
        CollectionsMarshal.SetCount(indices, indexCount);
        newIndices = CollectionsMarshal.AsSpan(indices);
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>Keeps the first vertices and indices of those that <see cref="Rewrite"/> handed out.</summary>
    internal void Keep(int vertexCount, int indexCount)
    {
        if (outside is var (outsideVertices, outsideIndices, _, _))
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCount, outsideVertices.Length);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(indexCount, outsideIndices.Length);
            outside = (outsideVertices, outsideIndices, vertexCount, indexCount);
            return;
        }
        CollectionsMarshal.SetCount(vertices, vertexCount);
        CollectionsMarshal.SetCount(indices, indexCount);
    }

    void FreeOutside()
    {
        if (outside is not var (outsideVertices, outsideIndices, _, _))
            return;
        outsideVertices.Dispose();
        outsideIndices.Dispose();
        outside = null;
    }

    /// <summary>Takes its bounds from its vertices, once they have been written in place.</summary>
    internal void Measure() => Bounds = BoundsOf(Vertices);

    static Bounds BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var bounds = Bounds.Empty;
        foreach (ref readonly var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }

    /// <summary>
    /// A mesh of these triangles put straight on the GPU, and never held here: what <see cref="KeepOnlyOnGpu"/> leaves,
    /// with no copy made on the way, for triangles that their maker writes in scratch of its own and lets go, such as
    /// the tiles cut from a stage's ground. Each copy would be garbage as soon as it was made, and most of them large
    /// objects. With a skin, or while there is no GPU, it is a mesh like any other.
    /// </summary>
    public static Mesh OnGpuOnly(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (!Gpu.IsMade || HasSkin(vertices))
            return new(vertices, indices);
        var mesh = new Mesh();
        var gl = Gpu.Gl;
        mesh.CreateBuffers(gl);
        mesh.Fill(gl, vertices, indices);
        (mesh.Bounds, mesh.onGpuOnly) = (BoundsOf(vertices), (vertices.Length, indices.Length));
        return mesh;
    }

    /// <summary>
    /// What <paramref name="make"/> makes from its triangles, made once and shared by every copy of the model that
    /// holds the mesh, for as long as it lives: made again only once its triangles are given anew, and disposed with it.
    /// </summary>
    public T Derived<T>(Func<Mesh, T> make)
        where T : class, IDisposable
    {
        derived ??= [];
        if (derived.TryGetValue(typeof(T), out var kept) && kept.Version == Version)
            return (T)kept.Made;
        kept.Made?.Dispose();
        var made = make(this);
        derived[typeof(T)] = (Version, made);
        return made;
    }

    /// <summary>
    /// Frees what it holds on the GPU, what was made from it, and its triangles in the C heap, which would otherwise
    /// wait for a full collection to go: a model's are let go with it, as its bundle is unloaded. A mesh kept only on
    /// the GPU, or whose triangles lay in the C heap, is left with none, and draws and poses nothing from then on.
    /// </summary>
    /// <remarks>
    /// It is disposed on the main thread between frames, where nothing is posing or placing it: the placing threads
    /// are done with a frame's meshes before the frame goes on.
    /// </remarks>
    public void Dispose()
    {
        if (derived is not null)
        {
            foreach (var (_, made) in derived.Values)
                made.Dispose();
            derived = null;
        }
        if (outside is not null)
        {
            FreeOutside();
            (isUploaded, Bounds) = (false, Bounds.Empty);
            Version++;
        }
        if (buffers.Layout == 0)
            return;
        Gpu.Gl.DeleteVertexArray(buffers.Layout);
        Gpu.Gl.DeleteBuffers([buffers.Vertices, buffers.Indices]);
        Gpu.CountObjects(-3);
        (buffers, isUploaded) = (default, false);
        if (onGpuOnly is not null)
            (onGpuOnly, Bounds) = (null, Bounds.Empty);
    }

    /// <summary>
    /// Puts the triangles on the GPU now and lets go of them here, keeping their bounds: for a mesh that is only ever
    /// drawn, such as a piece cut from another, which would otherwise hold a copy of what the GPU has for as long as it
    /// lives. Done before a battle's loading ends, that copy is garbage for the collection that follows, and not held
    /// through the battle. A mesh whose vertices carry a skin, which is posed from them, or one made while there is no
    /// GPU, keeps them.
    /// </summary>
    public void KeepOnlyOnGpu()
    {
        if (!Gpu.IsMade || onGpuOnly is not null || HasSkin(Vertices))
            return;
        Bind(Gpu.Gl);
        LetGoOfCopy();
    }

    /// <summary>
    /// Has it keep its triangles only on the GPU from its first draw on (see <see cref="KeepOnlyOnGpu"/>): for a mesh of
    /// a model that is only ever drawn, such as a stage's sky, whose copy here would otherwise be held for as long as the
    /// model is loaded. Left until it is drawn, it can still be read as it is made alive, and cut into others.
    /// </summary>
    public void KeepOnlyOnGpuOnceDrawn() => isKeptOnGpuOnceDrawn = !HasSkin(Vertices);

    /// <summary>
    /// Lets go of its triangles and puts them nowhere, keeping their bounds: for a mesh that is never drawn itself, only
    /// cut into others that are kept with it (<see cref="Derived"/>), such as a stage's ground cut into tiles. It draws
    /// nothing from then on.
    /// </summary>
    public void LetGoOfTriangles()
    {
        if (onGpuOnly is null && !HasSkin(Vertices) && buffers.Layout == 0)
            LetGoOfCopy();
    }

    void LetGoOfCopy()
    {
        onGpuOnly = (VertexCount, IndexCount);
        FreeOutside();
        EmptyLists();
    }

    void EmptyLists()
    {
        vertices.Clear();
        vertices.Capacity = 0;
        indices.Clear();
        indices.Capacity = 0;
    }

    static bool HasSkin(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
            if (vertex.Weights != Vector4.Zero)
                return true;
        return false;
    }

    static InvalidOperationException KeptOnlyOnGpu() =>
        new("The mesh keeps its triangles on the GPU alone, where they cannot be read.");

    void IDrawnTriangles.Draw() => Draw();

    internal unsafe void Draw()
    {
        // Its triangles were let go of before they ever reached the GPU.
        if (onGpuOnly is not null && buffers.Layout == 0)
            return;
        var gl = Gpu.Gl;
        Bind(gl);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(onGpuOnly?.Indices ?? IndexCount),
            DrawElementsType.UnsignedInt,
            null
        );
    }

    /// <summary>Binds its layout, with its buffers made and filled if they are not yet.</summary>
    void Bind(GL gl)
    {
        if (buffers.Layout == 0)
            CreateBuffers(gl);
        gl.BindVertexArray(buffers.Layout);
        if (isUploaded)
            return;
        Fill(gl, Vertices, Indices);
        if (isKeptOnGpuOnceDrawn)
            LetGoOfCopy();
    }

    /// <summary>Fills its buffers, made and bound, with these triangles.</summary>
    void Fill(GL gl, ReadOnlySpan<Vertex> source, ReadOnlySpan<int> corners)
    {
        Upload(gl, source);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.DynamicDraw);
        isUploaded = true;
    }

    /// <summary>Where a float of a whole vertex lands in the uploaded one.</summary>
    static int UploadedOffset(int offset)
    {
        var landed = 0;
        foreach (var run in uploaded)
        {
            if (offset >= run.Offset && offset < run.Offset + run.Width)
                return landed + offset - run.Offset;
            landed += run.Width;
        }
        throw new ArgumentOutOfRangeException(nameof(offset), "The GPU is not given that part of a vertex.");
    }

    /// <summary>
    /// Writes the vertices' uploaded runs straight into the buffer's own memory, with no copy between, a vertex at a
    /// time as plain moves: a copy call for each run of each vertex took as long as the moves themselves, twice over.
    /// </summary>
    unsafe void Upload(GL gl, ReadOnlySpan<Vertex> source)
    {
        Debug.Assert(Unsafe.SizeOf<UploadedVertex>() == uploadedWidth * sizeof(float));
        var size = (nuint)(source.Length * Unsafe.SizeOf<UploadedVertex>());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.DynamicDraw);
        if (size == 0)
            return;
        var target = new Span<UploadedVertex>(
            gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, MapBufferAccessMask.WriteBit),
            source.Length
        );
        for (var index = 0; index < source.Length; index++)
        {
            ref readonly var vertex = ref source[index];
            target[index] = new(vertex.Position, vertex.Normal, vertex.Color, vertex.Uv, vertex.Uv2);
        }
        gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
    }

    /// <summary>A vertex as the GPU is given it: the runs of <see cref="uploaded"/>, one after the other.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct UploadedVertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv, Vector2 Uv2);

    void CreateBuffers(GL gl)
    {
        buffers = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Gpu.CountObjects(3);
        gl.BindVertexArray(buffers.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        for (uint index = 0; index < attributes.Length; index++)
        {
            var (width, offset) = attributes[index];
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(
                index,
                width,
                VertexAttribPointerType.Float,
                false,
                (uint)(uploadedWidth * sizeof(float)),
                UploadedOffset(offset) * sizeof(float)
            );
        }
    }
}
