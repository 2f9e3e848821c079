namespace Velmar;

/// <summary>
/// The material that a sprite effect writes into: an image's, or a sprite renderer's. The effects share this, and each
/// keeps its own fields and says when it takes the material.
/// </summary>
public sealed class SpriteEffectMaterial
{
    readonly CanvasMaterial? canvas;
    readonly Material? renderer;

    SpriteEffectMaterial(CanvasMaterial? canvas, Material? renderer) =>
        (this.canvas, this.renderer) = (canvas, renderer);

    /// <summary>
    /// The image's own material, or the renderer's own instance. An image that has no material is given one of the
    /// effect's shader, since the default one is drawn by every other image. None without either.
    /// </summary>
    public static SpriteEffectMaterial? Of(Graphic? image, SpriteRenderer? spriteRenderer, string shaderName) =>
        image is not null ? new(image.Material ??= InterfaceShaders.Material(shaderName), null)
        : spriteRenderer?.Material is { } own ? new(null, own)
        : null;

    /// <summary>A new copy of the image's material, or else the renderer's, which is given to it; none without either.</summary>
    public static SpriteEffectMaterial? CopyOf(Graphic? image, SpriteRenderer? spriteRenderer, string shaderName)
    {
        if (image is not null)
            return new(image.Material = image.Material?.Copy() ?? InterfaceShaders.Material(shaderName), null);
        if (spriteRenderer is null)
            return null;
        var copy = spriteRenderer.SharedMaterial?.Copy() ?? new(Shader.Find("Unlit/Blended"));
        spriteRenderer.SharedMaterial = copy;
        return new(null, copy);
    }

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value)
    {
        canvas?.Set(name, value);
        renderer?.Set(name, value);
    }

    /// <summary>Takes a copy away from the image or renderer that still holds it: it goes with its effect.</summary>
    public void Destroy(Graphic? image, SpriteRenderer? spriteRenderer)
    {
        if (image is not null && canvas is not null && image.Material == canvas)
            image.Material = null;
        if (spriteRenderer is not null && renderer is not null && spriteRenderer.SharedMaterial == renderer)
            spriteRenderer.SharedMaterial = null;
    }
}

/// <summary>Makes a picture glow, up to a plain silhouette at an amount of 1.</summary>
public sealed class SpriteColorGrowController : Component
{
    const string ShaderName = "ColorGlow";

    public Color Tint { get; set; } = Color.White;

    public float GlowAmount { get; set; }

    SpriteRenderer? spriteRenderer;
    Graphic? iamge;
    SpriteEffectMaterial? targetMaterial;

    /// <summary>The picture's material may have been replaced since it was shown: the tint goes into the present one.</summary>
    public void SetTint(Color color)
    {
        Tint = color;
        Bind();
        Write();
    }

    protected override void OnEnable()
    {
        Bind();
        Write();
    }

    protected override void OnLateUpdate() => Write();

    void Bind()
    {
        (iamge, spriteRenderer) = (Node.Get<Graphic>(), Node.Get<SpriteRenderer>());
        targetMaterial = SpriteEffectMaterial.Of(iamge, spriteRenderer, ShaderName);
        if (targetMaterial is null)
            Log.Error($"{this} needs a sprite renderer or an image.");
    }

    void Write()
    {
        targetMaterial?.Set(InterfaceShaders.ColorProperty, Tint);
        targetMaterial?.Set("_GlowAmount", GlowAmount);
    }
}

/// <summary>Breaks a picture up like a bad signal.</summary>
public sealed class SpriteGlitchEffectController : Component
{
    const string ShaderName = "Glitch";

    public Color Tint { get; set; } = Color.White;

    /// <summary>How many grains of noise there are across the picture.</summary>
    public float NoiseScale { get; set; } = 300;

    public float NoiseIntensity { get; set; } = 0.3f;

    public Color AdittiveColor { get; set; } = Color.Black;

    /// <summary>From 0 to 1, how far red and blue drift apart.</summary>
    public float RgbShiftRatio { get; set; }

    /// <summary>From 0 to 1, how many bands slip sideways, and how far.</summary>
    public float GlitchEffectRatio { get; set; }

    /// <summary>The number of bands.</summary>
    public float GlitchEffectScale { get; set; } = 20;

    SpriteRenderer? spriteRenderer;
    Graphic? iamge;
    SpriteEffectMaterial? targetMaterial;

    /// <inheritdoc cref="SpriteColorGrowController.SetTint"/>
    public void SetTint(Color color)
    {
        Tint = color;
        Bind();
        Write();
    }

    protected override void OnEnable()
    {
        Bind();
        Write();
    }

    protected override void OnLateUpdate() => Write();

    void Bind()
    {
        (iamge, spriteRenderer) = (Node.Get<Graphic>(), Node.Get<SpriteRenderer>());
        targetMaterial = SpriteEffectMaterial.Of(iamge, spriteRenderer, ShaderName);
        if (targetMaterial is null)
            Log.Error($"{this} needs a sprite renderer or an image.");
    }

    void Write()
    {
        if (targetMaterial is not { } material)
            return;
        material.Set(InterfaceShaders.ColorProperty, Tint);
        material.Set("_NoiseScale", NoiseScale);
        material.Set("_NoiseIntensity", NoiseIntensity);
        material.Set("_AdditiveColor", AdittiveColor);
        material.Set("_RGBShiftRatio", RgbShiftRatio);
        material.Set("_GlitchEffectRatio", GlitchEffectRatio);
        material.Set("_GlitchEffectScale", GlitchEffectScale);
    }
}

/// <summary>Wipes a picture away behind a soft edge, in a material of its own.</summary>
public sealed class SpriteGradationDissolveController : Component
{
    static readonly string dissolevePositionId = "_DissolevePosition";

    /// <summary>The picture is whole at -0.75, and gone at 0.75.</summary>
    public float DissolevePosition { get; set; }

    SpriteRenderer? spriteRenderer;
    Graphic? image;
    SpriteEffectMaterial? targetMaterial;

    /// <summary>Writes the properties now, and not only at the end of the frame.</summary>
    public void UpdateValue() => targetMaterial?.Set(dissolevePositionId, DissolevePosition);

    protected override void OnCreate()
    {
        (image, spriteRenderer) = (Node.Get<Graphic>(), Node.Get<SpriteRenderer>());
        targetMaterial = SpriteEffectMaterial.CopyOf(image, spriteRenderer, "GradationDissolve");
        UpdateValue();
    }

    protected override void OnLateUpdate() => UpdateValue();

    protected override void OnDestroy() => targetMaterial?.Destroy(image, spriteRenderer);
}

/// <summary>
/// Shows a picture through the material's <c>_MaskTex</c>, in a material of its own: whole at a fade of 1, gone at 0;
/// the mask's darker parts go first.
/// </summary>
public sealed class SpriteMaskController : Component
{
    static readonly string ColorProperty = InterfaceShaders.ColorProperty;
    static readonly string Fade = "_MaskFade";
    static readonly string TextureTiling = "_MaskTextureTiling";
    static readonly string TextureOffset = "_MaskTextureOffset";

    public Color Tint { get; set; } = Color.White;

    public float MaskFade { get; set; }

    public Vector2 MaskTextureTiling { get; set; } = Vector2.One;

    public Vector2 MaskTextureOffset { get; set; }

    SpriteRenderer? spriteRenderer;
    Graphic? image;
    SpriteEffectMaterial? targetMaterial;

    /// <inheritdoc cref="SpriteGradationDissolveController.UpdateValue"/>
    public void UpdateValue()
    {
        if (targetMaterial is not { } material)
            return;
        material.Set(ColorProperty, Tint);
        material.Set(Fade, MaskFade);
        material.Set(TextureTiling, new Vector4(MaskTextureTiling, 0, 0));
        material.Set(TextureOffset, new Vector4(MaskTextureOffset, 0, 0));
    }

    protected override void OnCreate()
    {
        (image, spriteRenderer) = (Node.Get<Graphic>(), Node.Get<SpriteRenderer>());
        targetMaterial = SpriteEffectMaterial.CopyOf(image, spriteRenderer, "TextureMask");
        UpdateValue();
    }

    protected override void OnLateUpdate() => UpdateValue();

    protected override void OnDestroy() => targetMaterial?.Destroy(image, spriteRenderer);
}
