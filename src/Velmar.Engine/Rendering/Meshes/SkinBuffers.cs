using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <summary>Triangles that a camera can draw.</summary>
interface IDrawnTriangles
{
    bool IsEmpty { get; }

    /// <summary>Draws them with the pass in use.</summary>
    void Draw();
}

/// <summary>
/// A skinned mesh on the GPU, as every camera of a frame draws it. What posing leaves alone (colours and coordinates) is
/// given once for the mesh, and shared by every renderer of it (<see cref="Unposed"/>); the places and normals that the
/// joints give its vertices in the world are given once for all the cameras, and only when the joints have moved; and
/// each camera has its own list of the triangles it sees, by the mesh's own vertices. A camera's pose is then a list of
/// indices, a fifth of the bytes of the vertices it keeps.
/// </summary>
sealed class SkinBuffers : IDisposable
{
    /// <summary>At most this many cameras keep their triangles: the screen's, the shadows', and one that draws by hand.</summary>
    const int MostViews = 4;

    readonly List<View> views = [];
    (uint Layout, uint Places, uint Normals) buffers;

    /// <summary>The mesh's unposed buffer that the layout reads, which the mesh makes anew when its triangles change.</summary>
    Unposed? unposedRead;

    int placesGiven = -1;

    /// <summary>The triangles that this camera last saw, to be posed anew or drawn as they are.</summary>
    public View ViewFor(Camera camera)
    {
        foreach (var view in views)
            if (view.Camera == camera)
                return view;
        // A camera that has gone, or the one that drew longest ago, leaves its room to this one.
        var taken =
            views.Count < MostViews ? null : views.Find(view => !view.Camera.IsAlive) ?? views.MinBy(view => view.Used);
        if (taken is null)
            views.Add(taken = new(this));
        taken.Camera = camera;
        taken.PosedFor = default;
        return taken;
    }

    public void Dispose()
    {
        foreach (var view in views)
            view.Dispose();
        views.Clear();
        if (buffers.Layout == 0)
            return;
        var gl = Gpu.Gl;
        gl.DeleteVertexArray(buffers.Layout);
        gl.DeleteBuffers([buffers.Places, buffers.Normals]);
        Gpu.CountObjects(-3);
        (buffers, unposedRead, placesGiven) = (default, null, -1);
    }

    /// <summary>Binds the layout, reading the mesh's colours, with the places given anew where they are stale.</summary>
    void Bind(GL gl, Mesh mesh, PosedPlaces places)
    {
        if (buffers.Layout == 0)
            CreateBuffers(gl);
        gl.BindVertexArray(buffers.Layout);
        var unposed = mesh.Derived(Unposed.Make);
        if (unposed != unposedRead)
        {
            // By location, as shaders read them: colour, texCoord, texCoord2.
            Point(gl, unposed.Buffer, 2, 4, 8, 0);
            Point(gl, unposed.Buffer, 3, 2, 8, 4);
            Point(gl, unposed.Buffer, 4, 2, 8, 6);
            unposedRead = unposed;
        }
        if (placesGiven == places.Placings)
            return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Places);
        gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, places.InWorld, BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Normals);
        gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, places.Normals, BufferUsageARB.StreamDraw);
        placesGiven = places.Placings;
    }

    void CreateBuffers(GL gl)
    {
        buffers = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Gpu.CountObjects(3);
        gl.BindVertexArray(buffers.Layout);
        // By location, as shaders read them: position, normal; the rest are the mesh's (Bind).
        Point(gl, buffers.Places, 0, 3, 3, 0);
        Point(gl, buffers.Normals, 1, 3, 3, 0);
    }

    static unsafe void Point(GL gl, uint buffer, uint location, int width, int stride, int offset)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location,
            width,
            VertexAttribPointerType.Float,
            false,
            (uint)(stride * sizeof(float)),
            (void*)(offset * sizeof(float))
        );
    }

    /// <summary>
    /// What the vertices of a skinned mesh carry that posing does not change, on the GPU once for the mesh: every unit
    /// of a model draws the same, and each held a copy of its own.
    /// </summary>
    internal sealed class Unposed : IDisposable
    {
        Unposed(uint buffer) => Buffer = buffer;

        public uint Buffer { get; private set; }

        public static readonly Func<Mesh, Unposed> Make = static mesh => new(Give(Gpu.Gl, mesh.Vertices));

        /// <summary>Writes what posing leaves alone straight into a new buffer's memory, with no copy of it between.</summary>
        static unsafe uint Give(GL gl, ReadOnlySpan<Vertex> vertices)
        {
            var buffer = gl.GenBuffer();
            Gpu.CountObjects(1);
            var size = (nuint)(vertices.Length * sizeof(Fixed));
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.StaticDraw);
            if (size == 0)
                return buffer;
            var target = new Span<Fixed>(
                gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, MapBufferAccessMask.WriteBit),
                vertices.Length
            );
            for (var index = 0; index < vertices.Length; index++)
                target[index] = new(vertices[index].Color, vertices[index].Uv, vertices[index].Uv2);
            gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
            return buffer;
        }

        public void Dispose()
        {
            if (Buffer == 0)
                return;
            Gpu.Gl.DeleteBuffer(Buffer);
            Gpu.CountObjects(-1);
            Buffer = 0;
        }

        /// <summary>A vertex's part that posing does not change.</summary>
        [StructLayout(LayoutKind.Sequential)]
        readonly record struct Fixed(Color Color, Vector2 Uv, Vector2 Uv2);
    }

    /// <summary>The triangles of the skin that one camera sees, nearest first, as indices of the mesh's vertices.</summary>
    internal sealed class View(SkinBuffers owner) : IDrawnTriangles, IDisposable
    {
        uint indexBuffer;
        bool isGiven;
        (Mesh Mesh, PosedPlaces Places)? source;

        public Camera Camera { get; set; } = null!;

        /// <summary>The frame it was last drawn or posed in.</summary>
        public long Used { get; private set; }

        /// <summary>What it was posed for: the frame, the view and projection, and the winding in force.</summary>
        public (long Frame, Matrix4x4 ToClip, bool InvertsWinding) PosedFor { get; set; }

        /// <summary>Room for the kept corners; a placing thread writes it.</summary>
        public int[] Indices { get; private set; } = [];

        public int Count { get; private set; }

        public bool IsEmpty => Count == 0;

        /// <summary>Makes room for as many corners as the mesh has, to be written and then kept with <see cref="Keep"/>.</summary>
        public Span<int> Rewrite(Mesh mesh, PosedPlaces places)
        {
            if (Indices.Length < mesh.Indices.Length)
                Indices = new int[mesh.Indices.Length];
            (source, isGiven, Count) = ((mesh, places), false, 0);
            return Indices;
        }

        public void Keep(int count) => Count = count;

        public void MarkUsed() => Used = Time.FrameCount;

        public unsafe void Draw()
        {
            if (source is not var (mesh, places))
                return;
            var gl = Gpu.Gl;
            owner.Bind(gl, mesh, places);
            if (indexBuffer == 0)
            {
                indexBuffer = gl.GenBuffer();
                Gpu.CountObjects(1);
            }
            // The layout keeps the index buffer last bound with it, so each camera binds its own.
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
            if (!isGiven)
            {
                gl.BufferData<int>(
                    BufferTargetARB.ElementArrayBuffer,
                    Indices.AsSpan(0, Count),
                    BufferUsageARB.StreamDraw
                );
                isGiven = true;
            }
            gl.DrawElements(PrimitiveType.Triangles, (uint)Count, DrawElementsType.UnsignedInt, null);
        }

        public void Dispose()
        {
            if (indexBuffer == 0)
                return;
            Gpu.Gl.DeleteBuffer(indexBuffer);
            Gpu.CountObjects(-1);
            (indexBuffer, isGiven) = (0, false);
        }
    }
}
