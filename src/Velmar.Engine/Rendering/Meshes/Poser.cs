namespace Velmar.Engine;

/// <summary>Moves a mesh's vertices with their joints, into a mesh of its own that the next pose replaces.</summary>
sealed class Poser
{
    const int Unused = -1;

    /// <summary>How finely kept triangles are ordered by distance, nearest first.</summary>
    const int Bands = 64;

    readonly Mesh posed = new();

    /// <summary>X, Y and W in clip space, which tell which way a triangle winds on the screen.</summary>
    Vector3[] inClip = [];
    int[] newIndexOf = [];

    // The band of distance from the eye of each kept triangle, and how many triangles lie in the bands before each.
    int[] bandOf = [];
    int[] unsorted = [];
    readonly int[] bandStart = new int[Bands + 1];

    /// <summary>The poser of this thread: the placing threads pose meshes side by side, each with its own.</summary>
    [field: ThreadStatic]
    public static Poser OfThread => field ??= new();

    /// <param name="places">Where the mesh's vertices were last moved to, reused while the palette is the same.</param>
    /// <param name="isMirrored">Whether the joints turn the mesh inside out.</param>
    public Mesh Pose(
        Mesh mesh,
        Matrix4x4[] palette,
        PosedPlaces places,
        Camera camera,
        bool isMirrored,
        bool keepsBacks
    ) => Pose(mesh, palette, places, camera.View * camera.Projection, isMirrored, keepsBacks, posed);

    /// <summary>
    /// Poses the mesh into another mesh, as seen through a view and projection. It reads neither a camera nor a node,
    /// so that a placing thread can pose while the main thread sets up draws.
    /// </summary>
    public Mesh Pose(
        Mesh mesh,
        Matrix4x4[] palette,
        PosedPlaces places,
        in Matrix4x4 toClip,
        bool isMirrored,
        bool keepsBacks,
        Mesh posed
    )
    {
        Reserve(mesh);
        var source = mesh.Vertices;
        if (!places.Follow(mesh, palette))
            places.Place(source, 0, source.Length);
        var (inWorld, normals) = (places.InWorld, places.Normals);
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        for (var index = 0; index < source.Length; index++)
        {
            var clip = Vector4.Transform(inWorld[index], toClip);
            (inClip[index], newIndexOf[index]) = (new(clip.X, clip.Y, clip.W), Unused);
            (nearest, farthest) = (MathF.Min(nearest, clip.W), MathF.Max(farthest, clip.W));
        }
        var bandsPerUnit = farthest > nearest ? (Bands - 1) / (farthest - nearest) : 0;
        bandStart.AsSpan().Clear();

        // The posed mesh is written in place, which spares a second copy of every vertex that is kept.
        var vertices = posed.Rewrite(source.Length, mesh.Indices.Length, out var indices);
        var (vertexCount, indexCount) = (0, 0);
        for (var corners = mesh.Indices; !corners.IsEmpty; corners = corners[3..])
        {
            var (a, b, c) = isMirrored ? (corners[0], corners[2], corners[1]) : (corners[0], corners[1], corners[2]);
            var isClockwise = Vector3.Dot(inClip[a], Vector3.Cross(inClip[b], inClip[c])) < 0;
            if (isClockwise == GraphicsDevice.InvertsWinding && !keepsBacks)
                continue;
            var band = (int)(((inClip[a].Z + inClip[b].Z + inClip[c].Z) / 3 - nearest) * bandsPerUnit);
            bandStart[band + 1]++;
            bandOf[indexCount / 3] = band;
            foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            {
                if (newIndexOf[corner] == Unused)
                {
                    // Only what the GPU is given: the joints and weights have done their work.
                    ref readonly var unposed = ref source[corner];
                    vertices[newIndexOf[corner] = vertexCount++] = new(
                        inWorld[corner],
                        normals[corner],
                        unposed.Color,
                        unposed.Uv,
                        Uv2: unposed.Uv2
                    );
                }
                indices[indexCount++] = newIndexOf[corner];
            }
        }
        SortNearestFirst(indices[..indexCount]);
        posed.Keep(vertexCount, indexCount);
        return posed;
    }

    /// <summary>
    /// Orders the triangles nearest first, so that the depth test turns away the plates that lie behind others before they
    /// are shaded: a unit's plates overlap, and software GL shades each pixel it is not told is hidden.
    /// </summary>
    void SortNearestFirst(Span<int> indices)
    {
        indices.CopyTo(unsorted);
        for (var band = 1; band <= Bands; band++)
            bandStart[band] += bandStart[band - 1];
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
            unsorted.AsSpan(triangle * 3, 3).CopyTo(indices[(bandStart[bandOf[triangle]]++ * 3)..]);
    }

    void Reserve(Mesh mesh)
    {
        if (mesh.Vertices.Length is var count && count > inClip.Length)
            (inClip, newIndexOf) = (new Vector3[count], new int[count]);
        if (mesh.Indices.Length > unsorted.Length)
            (unsorted, bandOf) = (new int[mesh.Indices.Length], new int[mesh.Indices.Length / 3]);
    }
}

/// <summary>
/// A skinned mesh's vertices and normals in the world, as its joints last placed them. The shadow camera and the main
/// one see the same pose in a frame, so the second is spared moving every vertex again; and the screen has them placed
/// ahead on threads of their own (<see cref="PlacingThreads"/>).
/// </summary>
sealed class PosedPlaces
{
    (Mesh? Mesh, int Version) source;
    Matrix4x4[] palette = [];

    public Vector3[] InWorld { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Moves the vertices from the first to before the last with the palette that they now follow.</summary>
    public void Place(ReadOnlySpan<Vertex> vertices, int first, int end)
    {
        for (var index = first; index < end; index++)
        {
            ref readonly var vertex = ref vertices[index];
            InWorld[index] = Move(vertex, new(vertex.Position, 1));
            Normals[index] = Move(vertex, new(vertex.Normal, 0));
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
        if (InWorld.Length != mesh.Vertices.Length)
            (InWorld, Normals) = (new Vector3[mesh.Vertices.Length], new Vector3[mesh.Vertices.Length]);
        if (this.palette.Length != palette.Length)
            this.palette = new Matrix4x4[palette.Length];
        palette.CopyTo(this.palette, 0);
        source = (mesh, mesh.Version);
        return false;
    }
}
