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
    const int CombinePass = 5;
    const int ReachPass = 6;

    /// <summary>
    /// While the glow reaches nearly all of the picture, as a pale sky's and a bright field's do, it is added over the
    /// whole of it, and where it reaches is worked out again only on one frame of this many: that costs a pass and a
    /// wait for it, and where the glow adds nothing, adding it changes no pixel.
    /// </summary>
    const int ReachEvery = 15;

    readonly RenderTexture[] levels = new RenderTexture[8];

    /// <summary>The frame from which where the glow reaches is worked out again.</summary>
    long reachFrom;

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

    /// <summary>How many levels the chain has, from 1 to 8; more spread the glow wider.</summary>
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
        var (glow, _) = Glow(image.SrcRT, image.WorkingSize(RenderSizeRate));
        Material.Set(SOURCE_PROP_ID, image.SrcRT);
        var result = Finish(image, FinalPass, from: glow);
        RenderTexturePool.Return(glow);
        return result;
    }

    public override bool WorksInPlace => true;

    /// <summary>Adds the glow over the picture, which spares the copy of it that <see cref="RenderImage"/> writes.</summary>
    /// <remarks>
    /// Only where it glows: the glow is added in tiles, one a texel of the chain's coarsest level, and a tile where the
    /// finished glow adds nothing to an eight-bit picture is left out. Glow is often no more than a few lamps and blows,
    /// and adding it is a pass over every pixel. Where it reaches nearly everywhere, it is added everywhere for a
    /// while (<see cref="ReachEvery"/>).
    /// </remarks>
    public override void RenderInPlace(RenderTexture picture)
    {
        var size = new RenderImageParam(picture, picture).WorkingSize(RenderSizeRate);
        var (glow, tiles) = Glow(picture, size);
        if (Time.FrameCount < reachFrom && Time.FrameCount >= reachFrom - ReachEvery)
            GraphicsDevice.BlitTiles(glow, picture, Material, CombinePass, mask: null);
        else
        {
            Material.Set("_Tiles", new Vector4(tiles.Width, tiles.Height, 0, 0));
            var reach = DrawTemporary(glow, ReachPass, tiles.Width, tiles.Height, glow.Format, isSmooth: false);
            if (GraphicsDevice.BlitTiles(glow, picture, Material, CombinePass, reach) >= GraphicsDevice.WholeFromShare)
                reachFrom = Time.FrameCount + ReachEvery;
            RenderTexturePool.Return(reach);
        }
        RenderTexturePool.Return(glow);
    }

    /// <summary>
    /// The glow of the picture at half the working size, which the caller gives back, and the size of the chain's
    /// coarsest level.
    /// </summary>
    (RenderTexture Glow, (int Width, int Height) Coarsest) Glow(RenderTexture picture, (int Width, int Height) size)
    {
        var (width, height) = size;
        var (format, count) = (HighQuality ? TextureFormat.Rgba8 : picture.Format, 1);
        levels[0] = DrawTemporary(picture, BoxDownPrefilterPass, width /= 2, height /= 2, format);
        for (; count < Math.Min(Iterations, levels.Length) && height >= 4; count++)
            levels[count] = DrawTemporary(levels[count - 1], BoxDownPass, width /= 2, height /= 2, format);
        for (var level = count - 1; level > 0; level--)
        {
            GraphicsDevice.Blit(levels[level], levels[level - 1], Material, AntiFlicker ? BoxUpAntiFlicker : BoxUpPass);
            RenderTexturePool.Return(levels[level]);
        }
        return (levels[0], (width, height));
    }
}
