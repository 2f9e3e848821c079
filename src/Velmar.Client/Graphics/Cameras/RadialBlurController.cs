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

    /// <summary>
    /// As <see cref="RenderImage"/> draws, from a smooth copy of the camera's picture into the camera's own target with
    /// its depth; a few pixels that are not a power of two wide or high, as a screen's are not, which the driver's code
    /// for a draw tells apart.
    /// </summary>
    public override void DrawAhead(TextureFormat pictureFormat)
    {
        const int Side = 6;
        if (Shader is null)
            return;
        CheckAndCreateMaterial();
        var source = RenderTexturePool.Take(Side, Side, pictureFormat, isSmooth: true);
        var target = RenderTexturePool.Take(Side, Side, pictureFormat, hasDepth: true);
        Material.Set(IDSampleCount, SampleCount);
        GraphicsDevice.Blit(source, target, Material);
        RenderTexturePool.Return(source);
        RenderTexturePool.Return(target);
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        Material.Set(IDSampleCount, SampleCount);
        Material.Set(IDRadialRange, RadialRange);
        Material.Set(IDRadialDegree, RadialDegree);
        Material.Set(IDRadialCenter, RadialCenter);
        return Finish(image, pass: null);
    }
}
