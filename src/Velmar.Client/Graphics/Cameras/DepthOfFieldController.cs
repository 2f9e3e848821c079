using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

public enum KernelSize
{
    Small,
    Medium,
    Large,
    VeryLarge,
}

/// <summary>A lens. What is left null is not overridden, and takes its default.</summary>
public sealed record DepthOfFieldSettings
{
    public bool Enabled { get; set; } = true;

    /// <summary>In metres.</summary>
    public float? FocusDistance { get; set; }

    /// <summary>The f-number.</summary>
    public float? Aperture { get; set; }

    /// <summary>In millimetres.</summary>
    public float? FocalLength { get; set; }

    public KernelSize? KernelSize { get; set; }
}

/// <summary>Blurs each pixel by its distance from the plane of focus, as a thin lens does.</summary>
public class DepthOfFieldController : PostProcessBase
{
    /// <summary>In metres, for a picture 1080 pixels high.</summary>
    const float k_FilmHeight = 0.024f;

    /// <summary>In metres.</summary>
    float focusDistance = 10;

    /// <summary>The f-number.</summary>
    float aperture = 5.6f;

    /// <summary>In millimetres.</summary>
    float focalLength = 50;

    KernelSize kernelSize = KernelSize.Medium;

    public DepthOfFieldController()
        : this("Hidden/Corbelry/DepthOfField") { }

    private protected DepthOfFieldController(string shaderName)
        : base(shaderName) { }

    public enum Pass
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
    }

    public float CalculateMaxCoCRadius(int height) => MathF.Min(0.05f, ((int)kernelSize * 4f + 6) / height);

    public override DepthTextureMode GetDepthTextureMode() => DepthTextureMode.Depth;

    public override void SetupProperties(bool isUpdate) => SetupDofProperties();

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer) =>
        Blur(image, image.SrcRT.Width, image.SrcRT.Height, isAlone: true);

    private protected void SetupDofProperties()
    {
        if (FindSettings<DepthOfFieldSettings>() is { } settings)
            (focusDistance, aperture, focalLength, kernelSize) = (
                settings.FocusDistance ?? 10,
                settings.Aperture ?? 5.6f,
                settings.FocalLength ?? 50,
                settings.KernelSize ?? KernelSize.Medium
            );
    }

    /// <param name="isAlone">The lens without grading, whose combine pass also takes the circles under a second name.</param>
    private protected RenderImageResult Blur(RenderImageParam image, int width, int height, bool isAlone = false)
    {
        var f = focalLength / 1000;
        var distance = MathF.Max(focusDistance, f);
        var maxCoC = CalculateMaxCoCRadius(height);
        Material.Set(IDDistance, distance);
        // A lens focused as near as its own length would blur infinitely.
        Material.Set(
            IDLensCoeff,
            f * f / MathF.Max(aperture * (distance - f) * (k_FilmHeight * height / 1080) * 2, 1e-9f)
        );
        Material.Set(IDMaxCoC, maxCoC);
        Material.Set(IDRcpMaxCoC, 1 / maxCoC);
        Material.Set(IDRcpAspect, (float)height / width);

        var (cocFormat, format) = Camera.AllowsHdr
            ? (TextureFormat.RHalf, TextureFormat.RgbaHalf)
            : (TextureFormat.R8, TextureFormat.Rgba8);
        var coc = DrawTemporary(null, (int)Pass.CoCCalculation, width, height, cocFormat);
        Material.Set(IDCoCTex, coc);
        var blurred = DrawTemporary(image.SrcRT, (int)Pass.DownsampleAndPrefilter, width / 2, height / 2, format);
        var bokeh = DrawTemporary(blurred, (int)Pass.BokehSmallKernel + (int)kernelSize, width / 2, height / 2, format);
        GraphicsDevice.Blit(bokeh, blurred, Material, (int)Pass.PostFilter);
        RenderTexturePool.Return(bokeh);

        Material.Set(IDDepthOfFieldTex, blurred);
        if (isAlone)
            Material.Set("_CocTex", coc);
        var result = Finish(image, (int)Pass.Combine);
        RenderTexturePool.Return(blurred);
        RenderTexturePool.Return(coc);
        return result;
    }
}
