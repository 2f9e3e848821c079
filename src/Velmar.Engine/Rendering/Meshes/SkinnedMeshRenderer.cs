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
    /// <summary>One serves all, since each pose is drawn before the next is made.</summary>
    static readonly Poser poser = new();

    readonly Matrix4x4[] palette = new Matrix4x4[bones.Count];
    readonly PosedPlaces places = new();

    /// <summary>The frame in which a camera last asked for the pose.</summary>
    long posedFrame = -1;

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

    /// <summary>
    /// Poses the mesh here, and keeps only the faces that the camera sees from the front. Software GL works through vertices on
    /// one thread, and takes several times as long to do the same. The cameras of a frame share one pose.
    /// </summary>
    protected override Mesh MeshFor(Camera camera)
    {
        FillPalette();
        posedFrame = Time.FrameCount;
        var keepsBacks = SharedMaterial is { } material && HasTwoSidedPass(material.Shader);
        return poser.Pose(skin.Mesh, palette, places, camera, Node.WorldMatrix.GetDeterminant() < 0, keepsBacks);
    }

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
