namespace Velmar;

/// <summary>Writes its properties, every frame, into the material of the image or sprite renderer on its node.</summary>
/// <param name="shaderName">The shader of an image that has no material of its own.</param>
/// <param name="copiesMaterial">Whether an image's material may be shared with others, who must not be affected.</param>
public abstract class SpriteEffectController(string shaderName, bool copiesMaterial) : Component
{
    CanvasMaterial? imageMaterial;
    Material? rendererMaterial;

    /// <summary>Writes the properties now, and not only at the end of the frame.</summary>
    public void UpdateValue()
    {
        if (imageMaterial is null && rendererMaterial is null)
            Bind();
        Write();
    }

    protected abstract void Write();

    protected void Set(string name, Vector4 value)
    {
        imageMaterial?.Set(name, value);
        rendererMaterial?.Set(name, value);
    }

    protected void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    protected void Set(string name, Color value) => Set(name, value.ToVector());

    protected override void OnEnable()
    {
        Bind();
        // Only the effects that draw into the picture's own material say so; a copying one simply writes nothing.
        if (imageMaterial is null && rendererMaterial is null && !copiesMaterial)
            Log.Error($"{this} needs a sprite renderer or an image.");
        Write();
    }

    protected override void OnLateUpdate() => Write();

    /// <summary>Takes the material that the picture has now, and writes into that one from then on.</summary>
    protected void Bind()
    {
        if (Node.Get<Graphic>() is not { } image)
            rendererMaterial = Node.Get<SpriteRenderer>()?.Material;
        else if (image.Material is null || image.Material != imageMaterial)
            imageMaterial = image.Material =
                (copiesMaterial ? image.Material?.Copy() : image.Material) ?? InterfaceShaders.Material(shaderName);
    }
}

/// <summary>An effect whose result is multiplied by a colour.</summary>
public abstract class TintedSpriteEffectController(string shaderName, bool copiesMaterial)
    : SpriteEffectController(shaderName, copiesMaterial)
{
    public Color Tint { get; set; } = Color.White;

    /// <summary>The picture's material may have been replaced since it was shown: the tint goes into the present one.</summary>
    public void SetTint(Color color)
    {
        Tint = color;
        Bind();
        Write();
    }

    protected override void Write() => Set(InterfaceShaders.ColorProperty, Tint);
}

/// <summary>Makes a picture glow, up to a plain silhouette at an amount of 1.</summary>
public sealed class SpriteColorGrowController() : TintedSpriteEffectController("ColorGlow", copiesMaterial: false)
{
    public float GlowAmount { get; set; }

    protected override void Write()
    {
        base.Write();
        Set("_GlowAmount", GlowAmount);
    }
}

/// <summary>Breaks a picture up like a bad signal.</summary>
public sealed class SpriteGlitchEffectController() : TintedSpriteEffectController("Glitch", copiesMaterial: false)
{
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

    protected override void Write()
    {
        base.Write();
        Set("_NoiseScale", NoiseScale);
        Set("_NoiseIntensity", NoiseIntensity);
        Set("_AdditiveColor", AdittiveColor);
        Set("_RGBShiftRatio", RgbShiftRatio);
        Set("_GlitchEffectRatio", GlitchEffectRatio);
        Set("_GlitchEffectScale", GlitchEffectScale);
    }
}

/// <summary>Wipes a picture away behind a soft edge.</summary>
public sealed class SpriteGradationDissolveController()
    : SpriteEffectController("GradationDissolve", copiesMaterial: true)
{
    /// <summary>The picture is whole at -0.75, and gone at 0.75.</summary>
    public float DissolevePosition { get; set; }

    protected override void Write() => Set("_DissolevePosition", DissolevePosition);
}

/// <summary>
/// Shows a picture through the material's <c>_MaskTex</c>: whole at a fade of 1, gone at 0; the mask's darker parts go
/// first.
/// </summary>
public sealed class SpriteMaskController() : SpriteEffectController("TextureMask", copiesMaterial: true)
{
    public Color Tint { get; set; } = Color.White;

    public float MaskFade { get; set; }

    public Vector2 MaskTextureTiling { get; set; } = Vector2.One;

    public Vector2 MaskTextureOffset { get; set; }

    protected override void Write()
    {
        Set(InterfaceShaders.ColorProperty, Tint);
        Set("_MaskFade", MaskFade);
        Set("_MaskTextureTiling", new Vector4(MaskTextureTiling, 0, 0));
        Set("_MaskTextureOffset", new Vector4(MaskTextureOffset, 0, 0));
    }
}
