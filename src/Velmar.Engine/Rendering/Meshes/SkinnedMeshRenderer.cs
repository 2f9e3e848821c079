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

    /// <summary>
    /// A coarser mesh on the same joints, drawn into shadow maps and where the renderer is small on the screen
    /// (<see cref="SkinnedMeshRenderer.CoarseBelowPixels"/>).
    /// </summary>
    public Mesh? Coarse { get; init; }

    /// <summary>Around what each joint moves, in that joint's space; empty for a joint that moves no vertex.</summary>
    public Bounds[] JointBounds { get; }
}

/// <summary>
/// Draws a mesh that follows bones, wherever its own node is. Where its skin has a coarse level, that level is drawn
/// into shadow maps, and where the renderer is small on the screen.
/// </summary>
public sealed class SkinnedMeshRenderer(Skin skin, IReadOnlyList<Node> bones) : Renderer
{
    /// <summary>
    /// Below this many pixels, the largest side of its bounds as the camera sees it, the coarse level is drawn. The
    /// content builder keeps that level's corners within a hundredth of a model's size of its own, a pixel here.
    /// </summary>
    public const float CoarseBelowPixels = 100;

    /// <summary>How much larger it must grow again to leave the coarse level, so that it does not flicker at the edge.</summary>
    const float FineAbovePixels = CoarseBelowPixels * 1.1f;

    readonly Matrix4x4[] palette = new Matrix4x4[bones.Count];
    readonly Level fine = new(skin.Mesh);
    readonly Level? coarse = skin.Coarse is { } mesh ? new(mesh) : null;

    /// <summary>Whether a camera that draws the screen last drew the coarse level.</summary>
    bool isSmall;

    /// <summary>How the pose that a placing thread makes is to be taken, readied on the main thread.</summary>
    (Matrix4x4 ToClip, bool IsMirrored, bool KeepsBacks, Level? Level, SkinBuffers.View? View) readied;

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
        var level = LevelFor(camera);
        level.MarkPosed(Time.FrameCount);
        var view = level.Buffers.ViewFor(camera);
        view.MarkUsed();
        var toClip = camera.View * camera.Projection;
        var wanted = (Time.FrameCount, toClip, GraphicsDevice.InvertsWinding);
        if (view.PosedFor == wanted && level.Places.Follows(level.Mesh, palette))
            return view;
        Ready(toClip, level, view);
        PoseReadied(Poser.OfThread);
        view.PosedFor = wanted;
        return view;
    }

    /// <summary>
    /// The level that the camera draws: the coarse one for a shadow map, which only the outline reaches, and where the
    /// renderer is small on the screen.
    /// </summary>
    Level LevelFor(Camera camera)
    {
        if (coarse is null)
            return fine;
        if (camera.DrawsCastersOnly)
            return coarse;
        // Asked again as the camera draws what it posed ahead, it answers the same.
        isSmall = PixelsOn(camera) < (isSmall ? FineAbovePixels : CoarseBelowPixels);
        return isSmall ? coarse : fine;
    }

    /// <summary>About how many pixels the largest side of its bounds spans on the camera's picture.</summary>
    float PixelsOn(Camera camera)
    {
        var bounds = Bounds;
        if (bounds.IsEmpty)
            return 0;
        var size = bounds.Size;
        var clip = Vector4.Transform(new Vector4(bounds.Center, 1), camera.View * camera.Projection);
        var depth = MathF.Max(MathF.Abs(clip.W), 1e-4f);
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z))
            * MathF.Abs(camera.Projection.M22)
            / depth
            * camera.PixelRect.Height
            / 2;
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
                var level = skinned.LevelFor(camera);
                var view = level.Buffers.ViewFor(camera);
                skinned.Ready(toClip, level, view);
                view.PosedFor = (frame, toClip, inverts);
                PlacingThreads.Add(skinned);
            }
        PlacingThreads.Run();
    }

    /// <summary>Takes on the main thread what posing needs to know of nodes and materials.</summary>
    void Ready(in Matrix4x4 toClip, Level level, SkinBuffers.View view) =>
        readied = (
            toClip,
            Node.WorldMatrix.GetDeterminant() < 0,
            SharedMaterial is { } material && HasTwoSidedPass(material.Shader),
            level,
            view
        );

    /// <summary>Poses the mesh as it was readied; it reads no node, and may run on a placing thread.</summary>
    internal void PoseReadied(Poser poser) =>
        poser.Pose(
            readied.Level!.Mesh,
            palette,
            readied.Level.Places,
            readied.ToClip,
            readied.IsMirrored,
            readied.KeepsBacks,
            readied.View!
        );

    /// <summary>
    /// Moves into the world, on the placing threads, the vertices of each level of a skinned mesh that a camera is about
    /// to draw, so that the cameras find them in place. It must not allocate.
    /// </summary>
    internal static void PlaceAhead()
    {
        foreach (var renderer in Running)
            if (renderer is SkinnedMeshRenderer skinned)
            {
                skinned.PlaceAhead(skinned.fine);
                if (skinned.coarse is { } coarse)
                    skinned.PlaceAhead(coarse);
            }
        PlacingThreads.Run();
    }

    void PlaceAhead(Level level)
    {
        if (level.IsDue(Time.FrameCount) && !level.Places.Follow(level.Mesh, FillPalette()))
            PlacingThreads.Add(level.Places, level.Mesh);
    }

    protected override void OnDestroy()
    {
        fine.Buffers.Dispose();
        fine.Places.Dispose();
        coarse?.Buffers.Dispose();
        coarse?.Places.Dispose();
    }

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

    /// <summary>One level of detail: its mesh, where its vertices were last moved to, and its buffers on the GPU.</summary>
    sealed class Level(Mesh mesh)
    {
        public Mesh Mesh => mesh;

        public PosedPlaces Places { get; } = new();

        /// <summary>Its vertices on the GPU, and for each camera the triangles it sees.</summary>
        public SkinBuffers Buffers { get; } = new();

        /// <summary>The frame in which a camera last asked for its pose, and how many frames that came after the one before.</summary>
        (long Frame, long Interval) posed = (-1, 0);

        public void MarkPosed(long frame)
        {
            if (frame != posed.Frame)
                posed = (frame, frame - posed.Frame);
        }

        /// <summary>
        /// Whether a camera is about to draw it: one drew it in this frame or the last, or it is drawn at a steady
        /// interval, as the coarse level into a shadow map on every other frame, and this is its frame.
        /// </summary>
        public bool IsDue(long frame) =>
            frame - posed.Frame is var since && (since == posed.Interval || (since <= 1 && posed.Interval <= 1));
    }
}
