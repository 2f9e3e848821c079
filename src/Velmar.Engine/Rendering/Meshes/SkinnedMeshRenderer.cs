namespace Velmar.Engine;

/// <summary>A mesh, and for each of its joints the way from the mesh's space into that joint's.</summary>
public sealed class Skin
{
    public Skin(Mesh mesh, Matrix4x4[] inverseBindPoses)
    {
        (Mesh, InverseBindPoses) = (mesh, inverseBindPoses);
        JointBounds = [.. inverseBindPoses.Select(_ => Bounds.Empty)];
        foreach (var vertex in mesh.Vertices)
            for (var slot = 0; slot < 4; slot++)
                if (vertex.Weights[slot] > 0 && (int)vertex.Joints[slot] is var joint)
                    JointBounds[joint] = JointBounds[joint]
                        .Including(Vector3.Transform(vertex.Position, inverseBindPoses[joint]));
    }

    public Mesh Mesh { get; }

    public Matrix4x4[] InverseBindPoses { get; }

    /// <summary>Around what each joint moves, in that joint's space.</summary>
    internal Bounds[] JointBounds { get; }
}

/// <summary>Draws a mesh that follows bones, wherever its own node is.</summary>
public sealed class SkinnedMeshRenderer(Skin skin, IReadOnlyList<Node> bones) : Renderer
{
    readonly Matrix4x4[] palette = new Matrix4x4[bones.Count];
    readonly PosedPlaces places = new();

    /// <summary>Its vertices on the GPU, and for each camera the triangles it sees.</summary>
    readonly SkinBuffers buffers = new();

    /// <summary>The frame in which a camera last asked for the pose.</summary>
    long posedFrame = -1;

    /// <summary>How the pose that a placing thread makes is to be taken, readied on the main thread.</summary>
    (Matrix4x4 ToClip, bool IsMirrored, bool KeepsBacks, SkinBuffers.View? View) readied;

    public Skin Skin => skin;

    public IReadOnlyList<Node> Bones => bones;

    public override Bounds Bounds
    {
        get
        {
            var all = Bounds.Empty;
            for (var joint = 0; joint < palette.Length; joint++)
                all = all.Including(skin.JointBounds[joint].Transformed(bones[joint].WorldMatrix));
            return all;
        }
    }

    protected override bool IsInWorldSpace => true;

    protected override Mesh? MeshFor(Camera camera) => null;

    /// <summary>
    /// Poses the mesh here, and keeps only the faces that the camera sees from the front. Software GL works through vertices on
    /// one thread, and takes several times as long to do the same. The cameras of a frame share the vertices' places,
    /// on the GPU as here, and each keeps its own list of the faces it sees.
    /// </summary>
    internal override IDrawnTriangles TrianglesFor(Camera camera)
    {
        FillPalette();
        posedFrame = Time.FrameCount;
        var view = buffers.ViewFor(camera);
        view.MarkUsed();
        var toClip = camera.View * camera.Projection;
        var wanted = (Time.FrameCount, toClip, GraphicsDevice.InvertsWinding);
        if (view.PosedFor == wanted && places.Follows(skin.Mesh, palette))
            return view;
        Ready(toClip, view);
        PoseReadied(Poser.OfThread);
        view.PosedFor = wanted;
        return view;
    }

    /// <summary>
    /// Poses, on the placing threads and the main one side by side, the skinned meshes among these renderers for the
    /// camera that is about to draw them; the camera then finds them posed. A renderer whose joints have moved since is
    /// posed again as it is drawn.
    /// </summary>
    internal static void PoseAhead<T>(Camera camera, List<(Renderer Renderer, T Place)> renderers)
    {
        var (toClip, frame, inverts, count) = (
            camera.View * camera.Projection,
            Time.FrameCount,
            GraphicsDevice.InvertsWinding,
            0
        );
        foreach (var (renderer, _) in renderers)
            count += renderer is SkinnedMeshRenderer ? 1 : 0;
        // One alone is posed as it is drawn: the threads would only add their hand-over.
        if (count < 2)
            return;
        foreach (var (renderer, _) in renderers)
            if (renderer is SkinnedMeshRenderer skinned)
            {
                skinned.FillPalette();
                var view = skinned.buffers.ViewFor(camera);
                skinned.Ready(toClip, view);
                view.PosedFor = (frame, toClip, inverts);
                PlacingThreads.Add(skinned);
            }
        PlacingThreads.Run();
    }

    /// <summary>Takes on the main thread what posing needs to know of nodes and materials.</summary>
    void Ready(in Matrix4x4 toClip, SkinBuffers.View view) =>
        readied = (
            toClip,
            Node.WorldMatrix.GetDeterminant() < 0,
            SharedMaterial is { } material && HasTwoSidedPass(material.Shader),
            view
        );

    /// <summary>Poses the mesh as it was readied; it reads no node, and may run on a placing thread.</summary>
    internal void PoseReadied(Poser poser) =>
        poser.Pose(skin.Mesh, palette, places, readied.ToClip, readied.IsMirrored, readied.KeepsBacks, readied.View!);

    /// <summary>
    /// Moves into the world, on the placing threads, the vertices of each skinned mesh that a camera drew in this frame or
    /// the last, so that the cameras that draw them next find them in place. It must not allocate.
    /// </summary>
    internal static void PlaceAhead()
    {
        foreach (var renderer in Running)
            if (
                renderer is SkinnedMeshRenderer skinned
                && skinned.posedFrame >= Time.FrameCount - 1
                && skinned.Skin.Mesh is var mesh
                && !skinned.places.Follow(mesh, skinned.FillPalette())
            )
                PlacingThreads.Add(skinned.places, mesh);
        PlacingThreads.Run();
    }

    protected override void OnDestroy() => buffers.Dispose();

    Matrix4x4[] FillPalette()
    {
        for (var joint = 0; joint < palette.Length; joint++)
            palette[joint] = skin.InverseBindPoses[joint] * bones[joint].WorldMatrix;
        return palette;
    }

    /// <summary>Looked through by hand: this runs for each mesh and camera in every frame, and must not allocate.</summary>
    static bool HasTwoSidedPass(Shader shader)
    {
        foreach (var pass in shader.Passes)
            if (pass.IsTwoSided)
                return true;
        return false;
    }
}
