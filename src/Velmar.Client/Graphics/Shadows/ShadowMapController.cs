using System.Runtime.InteropServices;

namespace ShaderLib.ShadowMapping;

/// <summary>The side of the shadow texture.</summary>
public enum ResolutionType
{
    VeryLow = 128,
    Low = 256,
    Medium = 512,
    High = 1024,
    VeryHigh = 2048,
    UltraHigh = 4096,
    MegaHigh = 8192,
}

/// <summary>Draws the units from the light into a texture before each picture, and tells every shader how to read it.</summary>
public class ShadowMapController : Component
{
    static readonly float[] blurWeights = [1 / 16f, 1 / 8f, 1 / 16f, 1 / 8f, 1 / 4f, 1 / 8f, 1 / 16f, 1 / 8f, 1 / 16f];

    readonly Material caster = new(Shader.Find("Hidden/ShadowMapping/Caster"));
    readonly List<Bounds> casterBounds = [];

    /// <summary>
    /// What moves with the casters, each node with the box around it in its own space, and how each stood when the
    /// map was last drawn.
    /// </summary>
    readonly List<(Node Node, Bounds Box)> moving = [];
    readonly List<Matrix4x4> movingAt = [];
    readonly List<bool> shownAt = [];
    Quaternion lightAt;
    List<Renderer> meshes = [];
    Camera? shadowCamera;
    RenderTexture? texture;
    Light? light;

    /// <summary>The frame in which the map was last drawn, and how shaders were told to read it then.</summary>
    (long Frame, Matrix4x4 WorldToShadow, Vector4 Scale)? drawn;

    public enum GaussType
    {
        _None,
        _3x3,
    }

    /// <summary>How far behind a caster a point must be to lie in its shadow, in units of the world.</summary>
    public float ShadowBias { get; set; }

    /// <summary>How much of the key light a shadow takes away.</summary>
    public float ShadowThreshold { get; set; } = 0.98f;

    /// <summary>The distance between the filter's samples, in texels.</summary>
    public float PCFSpread { get; set; } = 1.3f;

    /// <summary>Softens the edge further, in units of the world.</summary>
    public float BlurDistance { get; set; } = 0.3f;

    /// <summary>The light's direction as Euler angles; null follows the main light's own.</summary>
    public Vector3? LightAngle { get; set; } = new(120, 60, 0);

    public GaussType Gauss { get; init; } = GaussType._3x3;

    public ResolutionType ResolutionType { get; set; } = ResolutionType.VeryHigh;

    /// <summary>The side of the texture in use; the first frame finds it unlike the wanted one, and makes both again.</summary>
    ResolutionType currentResolutionType = ResolutionType.VeryLow;

    /// <summary>False leaves the map to an owner that knows when it has to be drawn again, and calls <see cref="Render"/>.</summary>
    public bool DrawsWithScreen { get; init; } = true;

    /// <summary>
    /// Draws the map on one frame of this many and lets the frames between read it as it was: casters move a few
    /// pixels of the map in a frame, and each drawing poses and draws every one of them once more.
    /// </summary>
    public int FramesPerDraw { get; init; } = 1;

    /// <summary>
    /// How far, in texels of the map, its casters may move before it is drawn again; 0 draws it whenever it is due. A
    /// machine at rest sways by less than a texel between frames, and where nothing moves by a part of one the map as
    /// it was drawn shows the same shadows, so drawing it again would only pose and draw every caster once more.
    /// </summary>
    public float StillWithin { get; init; }

    public int Size => (int)ResolutionType;

    public bool NullOrEmpty => meshes.Count == 0;

    /// <summary>Collects the receivers that are in the scenes now, and starts drawing.</summary>
    public virtual void Initialize()
    {
        meshes = ShadowMapUtils.GetShadowMeshArray();
        drawn = null;
        moving.Clear();
        foreach (var mesh in meshes)
            if (mesh is SkinnedMeshRenderer skinned)
                for (var joint = 0; joint < skinned.Bones.Count; joint++)
                    moving.Add((skinned.Bones[joint], skinned.Skin.JointBounds[joint]));
            else
                moving.Add((mesh.Node, mesh is MeshRenderer { Mesh.Bounds: var box } ? box : new(default, default)));
        CreateAssets();
    }

    public virtual void UnInitialize() => DestroyAssets();

    public void CreateAssets()
    {
        texture ??= ShadowMapUtils.CreateTargetTexture(Size);
        if (!shadowCamera.IsAlive)
            shadowCamera = ShadowMapUtils.CreateShadowCamera(Color.White);
        shadowCamera.Target = texture;
        VisibleShadowCamera(true);
    }

    protected Camera? ShadowCamera => shadowCamera;

    public virtual void DestroyAssets()
    {
        shadowCamera?.Target = null;
        // Hidden at once, so that a camera made again before the end of the frame is not this one, which goes then.
        VisibleShadowCamera(false);
        shadowCamera?.Node.Destroy();
        if (texture is not null)
        {
            RenderTexturePool.Return(texture);
            // The pool will lend the texture out again, and shaders must not take that picture for shadows.
            Shader.Globals.Set(ShadowMapHashes.Texture, (Texture?)null);
        }
        (shadowCamera, texture, drawn) = (null, null, null);
    }

    public void VisibleShadowCamera(bool isVisible) => shadowCamera?.Node.IsActive = isVisible;

    public void SetLightAngle(Vector3 degrees) => LightAngle = degrees;

    public void SetMainLight(Light mainLight) => light = mainLight;

    public void UpdateRenderTexture()
    {
        if (currentResolutionType == ResolutionType)
            return;
        currentResolutionType = ResolutionType;
        DestroyAssets();
        CreateAssets();
    }

    public void SetGaussType()
    {
        Shader.GlobalKeywords.Set("_GAUSS_TYPE_3X3", Gauss == GaussType._3x3);
        Shader.GlobalKeywords.Remove("_GAUSS_TYPE_5X5");
        if (Gauss == GaussType._3x3)
            Shader.Globals.Set(ShadowMapHashes.BlurWeights, blurWeights);
    }

    /// <summary>Draws the map now. The screen has this done before each picture; a camera that is drawn by hand does not.</summary>
    public void Render()
    {
        if (NullOrEmpty || !shadowCamera.IsAlive || !light.IsAlive || texture is null)
        {
            ShadowTiles.ShadeWithoutShadows();
            return;
        }
        UpdateRenderTexture();
        if (
            drawn is { } last
            && Time.FrameCount - last.Frame is > 0 and var since
            && (since < FramesPerDraw || IsStill(StillWithin * MathF.Min(last.Scale.X, last.Scale.Y) * last.Scale.W))
        )
        {
            // Where its casters stood when it was drawn, for tiles of ground that came since.
            ShadowTiles.ShadeWhereShadowsFall(CollectionsMarshal.AsSpan(casterBounds), shadowCamera!.Node.Forward);
            Publish(last.WorldToShadow, last.Scale);
            return;
        }
        Fit(shadowCamera!, light.Node);
        shadowCamera!.Render(caster);
        KeepWhereCastersStand();
        casterBounds.Clear();
        foreach (var mesh in meshes)
            if (mesh is { IsDestroyed: false, Enabled: true } and not LineRenderer)
                casterBounds.Add(mesh.Bounds);
        ShadowTiles.ShadeWhereShadowsFall(CollectionsMarshal.AsSpan(casterBounds), shadowCamera.Node.Forward);

        var height = 2 * shadowCamera.OrthographicSize;
        drawn = (
            Time.FrameCount,
            shadowCamera.View * shadowCamera.Projection,
            new Vector4(height * shadowCamera.Aspect, height, shadowCamera.FarClip, 1f / Size)
        );
        Publish(drawn.Value.WorldToShadow, drawn.Value.Scale);
    }

    Quaternion LightRotation(Node lamp) => LightAngle is { } degrees ? Quaternion.Euler(degrees) : lamp.Rotation;

    /// <summary>
    /// Whether, since the map was drawn, the light has kept its way, no caster has been shown or hidden, and no point
    /// of a caster has moved further than this, in units of the world.
    /// </summary>
    bool IsStill(float reach)
    {
        if (reach <= 0 || LightRotation(light!.Node) != lightAt || movingAt.Count != moving.Count)
            return false;
        for (var index = 0; index < meshes.Count; index++)
            if (IsShown(meshes[index]) != shownAt[index])
                return false;
        for (var index = 0; index < moving.Count; index++)
        {
            var (node, box) = moving[index];
            if (box.IsEmpty || node.IsDestroyed)
                continue;
            // The way that each point of the box has gone is the point taken through the change of the node's matrix,
            // and the furthest is at a corner.
            var change = node.WorldMatrix - movingAt[index];
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                if (Vector3.Transform(point, change).LengthSquared() > reach * reach)
                    return false;
            }
        }
        return true;
    }

    void KeepWhereCastersStand()
    {
        lightAt = LightRotation(light!.Node);
        movingAt.Clear();
        foreach (var (node, _) in moving)
            movingAt.Add(node.IsDestroyed ? default : node.WorldMatrix);
        shownAt.Clear();
        foreach (var mesh in meshes)
            shownAt.Add(IsShown(mesh));
    }

    static bool IsShown(Renderer mesh) => mesh is { IsDestroyed: false, IsActiveAndEnabled: true };

    void Publish(in Matrix4x4 worldToShadow, Vector4 scale)
    {
        var globals = Shader.Globals;
        globals.Set(ShadowMapHashes.Texture, texture);
        globals.Set(ShadowMapHashes.WorldToShadowMat, worldToShadow);
        globals.Set(ShadowMapHashes.TextureScale, scale);
        globals.Set(ShadowMapHashes.BlurDistance, BlurDistance);
        globals.Set(ShadowMapHashes.Params, new Vector4(0, ShadowBias, ShadowThreshold, PCFSpread));
    }

    protected override void OnEnable()
    {
        SetGaussType();
        if (DrawsWithScreen)
            Screen.Drawing += Render;
    }

    protected override void OnDisable()
    {
        Screen.Drawing -= Render;
        UnInitialize();
    }

    protected override void OnDestroy() => UnInitialize();

    /// <summary>Puts the camera on the near face of the box that holds every receiver, as seen along the light.</summary>
    void Fit(Camera camera, Node lamp)
    {
        (camera.Node.Position, camera.Node.Rotation) = (lamp.Position, LightRotation(lamp));
        var box = GetRenderersExtents(camera.Node);
        var nearFace = box.Center with { Z = box.Min.Z };
        if (ShadowMapUtils.IsNan(nearFace))
            return;
        camera.Node.Position = camera.Node.TransformPoint(nearFace);
        (camera.FixedAspect, camera.OrthographicSize) = (box.Size.X / box.Size.Y, box.Size.Y / 2);
    }

    Bounds GetRenderersExtents(Node space)
    {
        Matrix4x4.Invert(space.WorldMatrix, out var toLocal);
        var box = Bounds.Empty;
        foreach (var mesh in meshes)
            if (mesh is { IsDestroyed: false, Enabled: true } and not LineRenderer)
                box = box.Including(mesh.Bounds.Transformed(toLocal));
        return box;
    }
}

/// <summary>For test scenes, where receivers come and go: it looks for them every frame.</summary>
public sealed class ShadowMapControllerTester : ShadowMapController
{
    protected override void OnUpdate() => Initialize();

    /// <summary>As the game's, but the camera goes at once rather than at the end of the frame.</summary>
    public override void DestroyAssets()
    {
        var camera = ShadowCamera;
        base.DestroyAssets();
        camera?.Node.DestroyImmediately();
    }
}
