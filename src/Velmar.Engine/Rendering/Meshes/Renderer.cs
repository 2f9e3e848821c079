namespace Velmar.Engine;

/// <summary>Something that cameras draw in 3D, with one material.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> running = [];

    Material? ownMaterial;

    /// <summary>Raised when a camera is about to draw this; it may have other cameras render first.</summary>
    public event Action<Camera>? Drawing;

    /// <summary>The material as other renderers may share it. With none, nothing is drawn.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material of this renderer's own: the shared one is copied the first time that this is asked for.</summary>
    public Material? Material =>
        SharedMaterial = ownMaterial = SharedMaterial == ownMaterial ? ownMaterial : SharedMaterial?.Copy();

    /// <summary>Values that win over the material's, for this renderer alone.</summary>
    public ShaderValues Overrides { get; } = new();

    /// <summary>Whether a camera that draws with a replacement shader, as for a shadow map, draws this.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>
    /// Shaders see this as <c>_ReceivesShadows</c>; false also draws a shader's variant without shadow reads, where it has
    /// one (<see cref="ShaderPass.NoShadowsKeyword"/>).
    /// </summary>
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>
    /// Whether a camera leaves it out while its <see cref="Bounds"/> lie wholly outside the view. Only for meshes whose
    /// shaders put each vertex where the mesh has it: software GL works through every vertex of a draw that it is given,
    /// even of one that it then clips away whole.
    /// </summary>
    public bool IsLeftOutOfView { get; set; }

    /// <summary>Within a queue, lower ones are drawn first, whatever their distance.</summary>
    public int SortOrder { get; set; }

    /// <summary>In the world, as it is posed now.</summary>
    public virtual Bounds Bounds => new(Node.Position, Node.Position);

    internal static ReadOnlyList<Renderer> Running => new(running);

    /// <summary>Whether the mesh is already in world space, and not the node's.</summary>
    protected virtual bool IsInWorldSpace => false;

    internal void ReportDrawing(Camera camera) => Drawing?.Invoke(camera);

    internal void Draw(Camera camera, Material material)
    {
        if (TrianglesFor(camera) is not { IsEmpty: false } triangles)
            return;
        var toWorld = IsInWorldSpace ? Matrix4x4.Identity : Node.WorldMatrix;
        Shader.Globals.Set("_ObjectToWorld", toWorld);
        Shader.Globals.Set("_ReceivesShadows", ReceivesShadows ? 1 : 0);
        foreach (var pass in material.Shader.Passes)
        {
            pass.Use(material, Overrides, isMirrored: toWorld.GetDeterminant() < 0, ReceivesShadows);
            triangles.Draw();
        }
    }

    /// <summary>What to draw for this camera. It is asked only when a picture is made.</summary>
    protected abstract Mesh? MeshFor(Camera camera);

    /// <summary>What a camera draws of it: its mesh, unless it keeps its triangles otherwise.</summary>
    internal virtual IDrawnTriangles? TrianglesFor(Camera camera) => MeshFor(camera);

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}

/// <summary>Draws a mesh where its node is.</summary>
public sealed class MeshRenderer(Mesh mesh) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    public override Bounds Bounds => Mesh.Bounds.Transformed(Node.WorldMatrix);

    protected override Mesh MeshFor(Camera camera) => Mesh;
}
