namespace ShaderLib.Cameras;

/// <summary>A camera effect. It draws nothing by itself: the post-process player beside it calls its steps.</summary>
public abstract class PostProcessBase(string? shaderName) : GraphicsQualityBase
{
    readonly Dictionary<Type, object?> settings = [];

    /// <summary>With none, the effect never runs.</summary>
    public Shader? Shader { get; init; } = shaderName is null ? null : Shader.Find(shaderName);

    protected internal Material Material { get; private set; } = null!;

    /// <summary>The camera beside it; an effect that needs none may sit where there is none.</summary>
    protected internal Camera Camera { get; private set; } = null!;

    public void Initialize() => Camera ??= Node.Get<Camera>()!;

    public virtual void CheckAndCreateMaterial()
    {
        if (Shader is not null)
            Material ??= new(Shader);
    }

    public virtual bool IsEnabledAndSupported() => IsEnableQuality && Enabled && Shader is not null;

    public virtual DepthTextureMode GetDepthTextureMode() => DepthTextureMode.None;

    /// <summary>Reads the stored settings: every frame, and once more, with false, when settings are handed in.</summary>
    public virtual void SetupProperties(bool isUpdate) { }

    /// <summary>Passes what was read on to the material; the base makes sure that camera and material are there.</summary>
    public virtual void UpdateProperties()
    {
        Initialize();
        CheckAndCreateMaterial();
    }

    public virtual void PreRender() { }

    public virtual void PostRender() { }

    /// <summary>Fills the destination from the source, and gives back every texture that it borrows.</summary>
    public virtual RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer) => default;

    /// <summary>
    /// Draws, while the effect is off, what it will draw once it is on, into a picture of a few pixels that nobody sees
    /// and of the format that the camera's effects work on: software GL compiles its code for a draw the first time it
    /// is drawn so, which for an effect that a timeline switches on mid-battle stalled that frame and mapped the
    /// driver's compiler back, some 24 MB, at the battle's busiest. The effects that can wait for their first use do
    /// nothing.
    /// </summary>
    public virtual void DrawAhead(TextureFormat pictureFormat) { }

    public T? FindSettings<T>()
        where T : class => settings.GetValueOrDefault(typeof(T)) as T;

    /// <inheritdoc cref="SetPostProcessEffectSettings(object?, Type)"/>
    public void SetPostProcessEffectSettings<T>(T? value)
        where T : class => SetPostProcessEffectSettings(value, typeof(T));

    /// <summary>
    /// The last object handed in for a type is the one read, so that a new background or a timeline clip takes over
    /// from the settings before it; a null one leaves the effect with none of that type.
    /// </summary>
    public void SetPostProcessEffectSettings(object? value, Type type)
    {
        settings[type] = value;
        SetupProperties(isUpdate: false);
    }

    protected override void OnCreate()
    {
        Initialize();
        CheckAndCreateMaterial();
    }

    /// <summary>Draws the pass that ends the effect.</summary>
    protected internal RenderImageResult Finish(RenderImageParam image, int? pass, Texture? from = null)
    {
        GraphicsDevice.Blit(from ?? image.SrcRT, image.DstRT, Material, pass);
        return new(IsRender: true, image.DstRT);
    }

    /// <summary>Draws a pass into a texture borrowed for it.</summary>
    protected internal RenderTexture DrawTemporary(
        Texture? source,
        int pass,
        int width,
        int height,
        TextureFormat format,
        bool isSmooth = true
    )
    {
        var target = RenderTexturePool.Take(width, height, format, isSmooth: isSmooth);
        GraphicsDevice.Blit(source, target, Material, pass);
        return target;
    }

    public readonly record struct RenderImageParam(RenderTexture SrcRT, RenderTexture DstRT)
    {
        public TextureFormat Format => SrcRT.Format;

        /// <summary>The size for an effect that works at a share of a picture of at most 1280 x 720.</summary>
        public (int Width, int Height) WorkingSize(float rate)
        {
            var size = rate * SrcRT.Size * Velmar.PostProcessPlayerBase.StandardResolutionRate;
            return ((int)(size.X + 0.5f), (int)(size.Y + 0.5f));
        }
    }

    public readonly record struct RenderImageResult(bool IsRender, RenderTexture? LastOutRT);
}
