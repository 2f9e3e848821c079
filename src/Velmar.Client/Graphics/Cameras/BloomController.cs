namespace ShaderLib.Cameras;

/// <summary>Makes bright parts glow: blurs them down a chain of ever smaller textures, and adds the chain back up.</summary>
public sealed class BloomController() : PostProcessBase("Hidden/Corbelry/Bloom")
{
    const string FILTER_PROP_ID = "_Filter";
    const string COLOR_PROP_ID = "_Color";
    const string INTENSITY_PROP_ID = "_Intensity";
    const string SOURCE_PROP_ID = "_SourceTex";

    /// <summary>Keeps of the picture only what glows, at half its size: the first level of the chain.</summary>
    const int BoxDownPrefilterPass = 0;
    const int BoxDownPass = 1;
    const int BoxUpPass = 2;
    const int BoxUpAntiFlicker = 3;
    const int FinalPass = 4;

    readonly RenderTexture?[] textures = new RenderTexture?[8];

    public float RenderSizeRate { get; init; } = 0.5f;

    public float Intensity { get; set; } = 1;

    /// <summary>The brightness from which pixels glow.</summary>
    public float Threshold { get; set; } = 1;

    /// <summary>How gradually the glow sets in, as a share of the threshold.</summary>
    public float SoftThreshold { get; set; } = 0.5f;

    /// <summary>The tint of the glow; black leaves it the colour of what glows.</summary>
    public Color Color { get; set; } = Color.Black;

    public bool AntiFlicker { get; set; } = true;

    /// <summary>Keeps the chain in eight bits a channel, whatever the picture's format.</summary>
    public bool HighQuality { get; init; }

    /// <summary>How many textures the chain has, from 1 to 8; more spread the glow wider.</summary>
    public int Iterations { get; set; } = 4;

    public RenderTexture? MainTexture { get; private set; }

    public float ThresholdGamma
    {
        get => MathF.Max(Threshold, 0);
        set => Threshold = value;
    }

    public float ThresholdLinear
    {
        get => GammaToLinear(ThresholdGamma);
        set => Threshold = LinearToGamma(value);
    }

    public static float GammaToLinear(float value) => Maths.SrgbToLinear(value);

    public static float LinearToGamma(float value) => Maths.LinearToSrgb(value);

    public float GetKnee() => AntiFlicker ? ThresholdLinear : Threshold;

    public void SetMainTexture(RenderTexture? texture) => MainTexture = texture;

    public override void UpdateProperties()
    {
        base.UpdateProperties();
        var knee = GetKnee() * SoftThreshold;
        Material.Keywords.Set("ANTI_FLICKER", AntiFlicker);
        Material.Set(FILTER_PROP_ID, new Vector4(Threshold, Threshold - knee, 2 * knee, 0.25f / (knee + 0.00001f)));
        Material.Set(COLOR_PROP_ID, Color);
        Material.Set(INTENSITY_PROP_ID, Intensity);
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        var (width, height) = image.WorkingSize(RenderSizeRate);
        var (format, count) = (HighQuality ? TextureFormat.Rgba8 : image.SrcRT.Format, 1);
        textures[0] = DrawTemporary(image.SrcRT, BoxDownPrefilterPass, width /= 2, height /= 2, format);
        for (; count < Math.Min(Iterations, textures.Length) && height >= 4; count++)
            textures[count] = DrawTemporary(textures[count - 1]!, BoxDownPass, width /= 2, height /= 2, format);
        var current = textures[count - 1]!;
        textures[count - 1] = null;
        for (var level = count - 1; level > 0; level--)
        {
            var below = textures[level - 1]!;
            textures[level - 1] = null;
            GraphicsDevice.Blit(current, below, Material, AntiFlicker ? BoxUpAntiFlicker : BoxUpPass);
            RenderTexturePool.Return(current);
            current = below;
        }
        Material.Set(SOURCE_PROP_ID, image.SrcRT);
        var result = Finish(image, FinalPass, from: current);
        RenderTexturePool.Return(current);
        return result;
    }
}
