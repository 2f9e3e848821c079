namespace ShaderLib.Cameras;

/// <summary>Depth of field at a reduced size and colour grading, ending in one pass. Either half can be switched off.</summary>
public sealed class DofColorGradingController() : DepthOfFieldController("Hidden/Corbelry/DofColorGrading")
{
    readonly GradingLut lut = new();
    bool isNeedUpdateColorGradingProperties = true;

    /// <summary>The passes of the depth of field, and after them those of the grading.</summary>
    public new enum Pass
    {
        CoCCalculation,
        CoCTemporalFilter,
        DownsampleAndPrefilter,
        BokehSmallKernel,
        BokehMediumKernel,
        BokehLargeKernel,
        BokehVeryLargeKernel,
        PostFilter,
        Combine,
        DebugOverlay,
        LutGenLDRFromScratch,
        LutGenLDR,
        LutGenHDR2D,
        Final,
    }

    public bool EnableDof { get; set; } = true;

    public bool EnableColorGrading { get; set; } = true;

    public float RenderSizeRate { get; init; } = 0.5f;

    /// <summary>Reads the grading settings every frame, and not only when they are handed in.</summary>
    public bool IsAllTimeColorGradingUpdate { get; init; }

    public GraphicQuality EnabledQualityDof { get; init; } = GraphicQuality.Always;

    public bool IsEnableDof => EnableDof && CheckQuality(EnabledQualityDof);

    public override bool IsEnabledAndSupported() =>
        (IsEnableDof || EnableColorGrading) && lut.IsSupported && base.IsEnabledAndSupported();

    public override DepthTextureMode GetDepthTextureMode() =>
        IsEnableDof ? DepthTextureMode.Depth : DepthTextureMode.None;

    public override void SetupProperties(bool isUpdate)
    {
        if (IsEnableDof)
            SetupDofProperties();
        SetupColorGradingProperties(isUpdate);
    }

    public override void UpdateProperties()
    {
        base.UpdateProperties();
        if (!EnableColorGrading || !isNeedUpdateColorGradingProperties)
            return;
        lut.Bake(Material, (int)Pass.LutGenHDR2D);
        isNeedUpdateColorGradingProperties = false;
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        if (!IsEnableDof)
            return Finish(image, (int)Pass.Final);
        Material.Keywords.Set("ENABLE_COLOR_GRADING", EnableColorGrading);
        var (width, height) = image.WorkingSize(RenderSizeRate);
        return Blur(image, width, height);
    }

    protected override void OnDestroy() => lut.Dispose();

    void SetupColorGradingProperties(bool isUpdate)
    {
        if (
            EnableColorGrading
            && (!isUpdate || IsAllTimeColorGradingUpdate)
            && FindSettings<ColorGradingSettings>() is { } settings
        )
            (lut.Settings, isNeedUpdateColorGradingProperties) = (settings with { }, true);
    }
}
