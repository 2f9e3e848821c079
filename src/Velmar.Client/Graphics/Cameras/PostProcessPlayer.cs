using ShaderLib.Cameras;

namespace Velmar;

/// <summary>Runs a camera's effects in order, each on the picture that the one before left.</summary>
public abstract class PostProcessPlayerBase(IReadOnlyList<PostProcessBase> effects) : Component, IImageEffect
{
    readonly List<PostProcessBase> active = [];
    Camera? camera;

    /// <summary>How many times the camera has drawn with the player on it, up to the frame that draws ahead.</summary>
    int drawn;

    /// <summary>
    /// The camera's drawing in which the effects that are off draw ahead (<see cref="PostProcessBase.DrawAhead"/>): not
    /// the first, which the change of screen waits for and which compiles the screen's own draws, but the one after,
    /// while the driver's compiler that those mapped is still there.
    /// </summary>
    const int DrawingAhead = 2;

    /// <summary>Raised with the camera's depth request each time that an effect adds to it.</summary>
    public event Action<DepthTextureMode>? UpdateDepthTextureMode;

    /// <summary>The share of the screen that 1280 x 720 pixels cover, by which effects scale their buffers.</summary>
    public static Vector2 StandardResolutionRate { get; private set; } = Vector2.One;

    public IReadOnlyList<PostProcessBase> PostProcessList => effects;

    public bool HasWork => active.Count > 0;

    public abstract bool RunsBeforeTransparent { get; }

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination) => OnRenderImagePlay(source, destination);

    /// <summary>
    /// Runs the effects in order on a pair of textures, the source and the destination, swapped after each effect that
    /// drew into the destination; the result is then copied to the destination if it lies in the source.
    /// </summary>
    public void OnRenderImagePlay(RenderTexture source, RenderTexture destination)
    {
        var pair = new PostProcessBase.RenderImageParam(source, destination);
        var last = source;
        foreach (var effect in active)
        {
            effect.SetupProperties(isUpdate: true);
            effect.UpdateProperties();
            if (effect.RenderImage(pair, isCallPlayer: true) is not { IsRender: true, LastOutRT: { } output })
                continue;
            last = output;
            if (output == pair.DstRT)
                pair = new(pair.DstRT, pair.SrcRT);
        }
        if (last != destination)
            GraphicsDevice.Blit(pair.SrcRT, destination);
    }

    protected override void OnCreate()
    {
        camera = Node.Require<Camera>();
        if (effects.Count == 0)
            Enabled = false;
    }

    protected override void OnEnable()
    {
        camera!.Rendering += PreRender;
        camera.Rendered += PostRender;
    }

    protected override void OnDisable()
    {
        camera!.Rendering -= PreRender;
        camera.Rendered -= PostRender;
    }

    protected override void OnLateUpdate()
    {
        camera!.DepthTextureMode = DepthTextureMode.None;
        StandardResolutionRate = Vector2.Min(Vector2.One, new Vector2(1280, 720) / Screen.Size);
    }

    void PreRender()
    {
        active.Clear();
        for (var index = 0; index < effects.Count; index++)
        {
            if (effects[index] is not { IsDestroyed: false } effect || !effect.IsEnabledAndSupported())
                continue;
            active.Add(effect);
            camera!.DepthTextureMode |= effect.GetDepthTextureMode();
            UpdateDepthTextureMode?.Invoke(camera.DepthTextureMode);
            effect.PreRender();
        }
    }

    void PostRender()
    {
        active.ForEach(static effect => effect.PostRender());
        if (drawn >= DrawingAhead || ++drawn < DrawingAhead)
            return;
        foreach (var effect in effects)
            if (effect is { IsDestroyed: false, IsEnableQuality: true } && !active.Contains(effect))
                effect.DrawAhead(camera!.PictureFormat);
    }
}

/// <summary>For effects that transparent things must not get: fog, ambient occlusion.</summary>
public sealed class PostProcessPlayerOpaque(params IReadOnlyList<PostProcessBase> effects)
    : PostProcessPlayerBase(effects)
{
    public override bool RunsBeforeTransparent => true;
}

/// <summary>For effects on the finished picture.</summary>
public sealed class PostProcessPlayerTransparent(params IReadOnlyList<PostProcessBase> effects)
    : PostProcessPlayerBase(effects)
{
    public override bool RunsBeforeTransparent => false;
}
