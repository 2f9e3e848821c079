namespace Velmar.Engine;

/// <summary>
/// Works out which triangles of a posed mesh a camera sees, and in what order: a mesh's vertices are placed in the world
/// once for every camera (<see cref="PosedPlaces"/>), and each camera keeps only the corners of the faces it sees.
/// </summary>
/// <remarks>
/// Its scratch, as large as the largest mesh it posed, lies in the C heap: the placing threads each make theirs in a
/// battle's first frames, and as managed arrays they were megabytes against the young generation's budget, promoted
/// then and held in the older generations for as long as the threads live.
/// </remarks>
sealed class Poser
{
    /// <summary>How finely kept triangles are ordered by distance, nearest first.</summary>
    const int Bands = 64;

    /// <summary>X, Y and W in clip space, which tell which way a triangle winds on the screen.</summary>
    NativeArray<Vector3> inClip = new(0);

    // The band of distance from the eye of each kept triangle, and how many triangles lie in the bands before each.
    NativeArray<int> bandOf = new(0);
    NativeArray<int> unsorted = new(0);
    readonly int[] bandStart = new int[Bands + 1];

    /// <summary>The poser of this thread: the placing threads pose meshes side by side, each with its own.</summary>
    [field: ThreadStatic]
    public static Poser OfThread => field ??= new();

    /// <summary>
    /// Poses the mesh for a camera: the corners of the triangles that it sees, as indices of the mesh's vertices, whose
    /// places in the world are then those of <paramref name="places"/>. It reads neither a camera nor a node, so that a
    /// placing thread can pose while the main thread sets up draws.
    /// </summary>
    /// <param name="places">Where the mesh's vertices were last moved to, reused while the palette is the same.</param>
    /// <param name="isMirrored">Whether the joints turn the mesh inside out.</param>
    public void Pose(
        Mesh mesh,
        Matrix4x4[] palette,
        PosedPlaces places,
        in Matrix4x4 toClip,
        bool isMirrored,
        bool keepsBacks,
        SkinBuffers.View view
    )
    {
        Reserve(mesh);
        var source = mesh.Vertices;
        if (!places.Follow(mesh, palette))
            places.Place(source, 0, source.Length);
        var inWorld = places.InWorld;
        var inClip = this.inClip.Span;
        var bandOf = this.bandOf.Span;
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        for (var index = 0; index < source.Length; index++)
        {
            var clip = Vector4.Transform(inWorld[index], toClip);
            inClip[index] = new(clip.X, clip.Y, clip.W);
            (nearest, farthest) = (MathF.Min(nearest, clip.W), MathF.Max(farthest, clip.W));
        }
        var bandsPerUnit = farthest > nearest ? (Bands - 1) / (farthest - nearest) : 0;
        bandStart.AsSpan().Clear();

        var indices = view.Rewrite(mesh, places);
        var count = 0;
        for (var corners = mesh.Indices; !corners.IsEmpty; corners = corners[3..])
        {
            var (a, b, c) = isMirrored ? (corners[0], corners[2], corners[1]) : (corners[0], corners[1], corners[2]);
            var isClockwise = Vector3.Dot(inClip[a], Vector3.Cross(inClip[b], inClip[c])) < 0;
            if (isClockwise == GraphicsDevice.InvertsWinding && !keepsBacks)
                continue;
            var band = (int)(((inClip[a].Z + inClip[b].Z + inClip[c].Z) / 3 - nearest) * bandsPerUnit);
            bandStart[band + 1]++;
            bandOf[count / 3] = band;
            (indices[count], indices[count + 1], indices[count + 2]) = (a, b, c);
            count += 3;
        }
        SortNearestFirst(indices[..count], bandOf);
        view.Keep(count);
    }

    /// <summary>
    /// Orders the triangles nearest first, so that the depth test turns away the plates that lie behind others before they
    /// are shaded: a unit's plates overlap, and software GL shades each pixel it is not told is hidden.
    /// </summary>
    void SortNearestFirst(Span<int> indices, ReadOnlySpan<int> bandOf)
    {
        var unsorted = this.unsorted.Span;
        indices.CopyTo(unsorted);
        for (var band = 1; band <= Bands; band++)
            bandStart[band] += bandStart[band - 1];
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
            unsorted.Slice(triangle * 3, 3).CopyTo(indices[(bandStart[bandOf[triangle]]++ * 3)..]);
    }

    void Reserve(Mesh mesh)
    {
        if (mesh.Vertices.Length is var count && count > inClip.Length)
            Renew(ref inClip, count);
        if (mesh.Indices.Length > unsorted.Length)
        {
            Renew(ref unsorted, mesh.Indices.Length);
            Renew(ref bandOf, mesh.Indices.Length / 3);
        }
    }

    static void Renew<T>(ref NativeArray<T> values, int length)
        where T : unmanaged
    {
        values.Dispose();
        values = new(length);
    }
}

/// <summary>
/// A skinned mesh's vertices and normals in the world, as its joints last placed them. The shadow camera and the main
/// one see the same pose in a frame, so the second is spared moving every vertex again; and the screen has them placed
/// ahead on threads of their own (<see cref="PlacingThreads"/>).
/// </summary>
/// <remarks>
/// In the C heap, as the poser's scratch is, and for the same reason: each unit's are made in its battle's first frames.
/// Its renderer gives their room back as it is destroyed, between frames, when no placing thread holds them; one
/// dropped undisposed gives it back when it is collected.
/// </remarks>
sealed class PosedPlaces : IDisposable
{
    (Mesh? Mesh, int Version) source;
    Matrix4x4[] palette = [];
    NativeArray<Vector3> inWorld = new(0);
    NativeArray<Vector3> normals = new(0);

    public Span<Vector3> InWorld => inWorld.Span;

    /// <summary>Counts the times the places were set to be written anew, so that a copy of them can tell it is stale.</summary>
    public int Placings { get; private set; }

    public Span<Vector3> Normals => normals.Span;

    /// <summary>Frees the places; they cannot be read or written after.</summary>
    public void Dispose()
    {
        inWorld.Dispose();
        normals.Dispose();
        source = default;
    }

    /// <summary>Moves the vertices from the first to before the last with the palette that they now follow.</summary>
    public void Place(ReadOnlySpan<Vertex> vertices, int first, int end)
    {
        var inWorld = InWorld;
        var normals = Normals;
        for (var index = first; index < end; index++)
        {
            ref readonly var vertex = ref vertices[index];
            inWorld[index] = Move(vertex, new(vertex.Position, 1));
            normals[index] = Move(vertex, new(vertex.Normal, 0));
        }
    }

    Vector3 Move(in Vertex vertex, Vector4 point)
    {
        var (joints, weights) = (vertex.Joints, vertex.Weights);
        var moved = Vector4.Transform(point, palette[(int)joints.X]) * weights.X;

        // Armour is rigid, so most vertices are done with one joint.
        for (var slot = 1; slot < 4 && weights.X < 1; slot++)
            moved += Vector4.Transform(point, palette[(int)joints[slot]]) * weights[slot];
        return moved.AsVector3();
    }

    /// <summary>Whether the places follow this mesh and palette, without making room for them if not.</summary>
    public bool Follows(Mesh mesh, Matrix4x4[] palette) =>
        source == (mesh, mesh.Version) && palette.AsSpan().SequenceEqual(this.palette);

    /// <summary>Whether the places already follow this mesh and palette; if not, makes room for them to be written.</summary>
    public bool Follow(Mesh mesh, Matrix4x4[] palette)
    {
        if (Follows(mesh, palette))
            return true;
        if (inWorld.Length != mesh.Vertices.Length)
        {
            inWorld.Dispose();
            normals.Dispose();
            (inWorld, normals) = (new(mesh.Vertices.Length), new(mesh.Vertices.Length));
        }
        if (this.palette.Length != palette.Length)
            this.palette = new Matrix4x4[palette.Length];
        palette.CopyTo(this.palette, 0);
        source = (mesh, mesh.Version);
        Placings++;
        return false;
    }
}
