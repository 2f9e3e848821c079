using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

/// <summary>A zoom blur around a point of the view.</summary>
public sealed class RadialBlurController() : PostProcessBase("Hidden/Corbelry/RadialBlur")
{
    public bool EnableRadialBlur { get; set; } = true;

    public int SampleCount { get; init; } = 8;

    /// <summary>How far in from the edge, towards the centre, the blur reaches.</summary>
    public float RadialRange { get; set; } = 0.5f;

    public float RadialDegree { get; set; } = 1;

    /// <summary>From 0 to 1 across the view.</summary>
    public Vector2 RadialCenter { get; set; } = Anchor.Center;

    public override bool IsEnabledAndSupported() =>
        base.IsEnabledAndSupported() && EnableRadialBlur && RadialRange > 0 && RadialDegree > 0;

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        Material.Set(IDSampleCount, SampleCount);
        Material.Set(IDRadialRange, RadialRange);
        Material.Set(IDRadialDegree, RadialDegree);
        Material.Set(IDRadialCenter, RadialCenter);
        return Finish(image, pass: null);
    }
}
