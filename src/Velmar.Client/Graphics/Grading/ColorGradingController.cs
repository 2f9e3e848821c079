namespace ShaderLib.Cameras;

/// <summary>Recolours the picture through a look-up table baked from a background's grading settings.</summary>
public sealed class ColorGradingController() : PostProcessBase("Hidden/Corbelry/ColorGrading")
{
    readonly GradingLut lut = new();

    /// <summary>Set at first, so that a table is baked before the first picture even when no settings come.</summary>
    bool isNeedUpdateProperties = true;

    public enum Pass
    {
        LutGenLDRFromScratch,
        LutGenLDR,
        LutGenHDR2D,
        Final,
    }

    /// <summary>Reads the settings every frame, and not only when they are handed in.</summary>
    public bool IsAllTimeUpdate { get; init; } = true;

    public override bool IsEnabledAndSupported() => lut.IsSupported && base.IsEnabledAndSupported();

    public override void SetupProperties(bool isUpdate)
    {
        if ((!isUpdate || IsAllTimeUpdate) && FindSettings<ColorGradingSettings>() is { } settings)
            (lut.Settings, isNeedUpdateProperties) = (settings with { }, true);
    }

    /// <summary>Bakes the table every frame, or, when it is not read every frame, once after each reading.</summary>
    public override void UpdateProperties()
    {
        if (!IsAllTimeUpdate && !isNeedUpdateProperties)
            return;
        lut.Bake(Material, (int)Pass.LutGenHDR2D);
        isNeedUpdateProperties = false;
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer) =>
        Finish(image, (int)Pass.Final);

    protected override void OnDestroy() => lut.Dispose();
}
