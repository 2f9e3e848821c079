using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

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

    public DepthOfFieldController.KernelSize? KernelSize { get; set; }
}

/// <summary>Blurs each pixel by its distance from the plane of focus, as a thin lens does.</summary>
public sealed class DepthOfFieldController() : PostProcessBase("Hidden/Corbelry/DepthOfField"), IDepthOfField
{
    /// <summary>In metres, for a picture 1080 pixels high.</summary>
    public const float k_FilmHeight = 0.024f;

    /// <summary>In metres.</summary>
    float _focusDistance = 10;

    /// <summary>The f-number.</summary>
    float _aperture = 5.6f;

    /// <summary>In millimetres.</summary>
    float _focalLength = 50;

    KernelSize _kernelSize = KernelSize.Medium;

    public enum KernelSize
    {
        Small,
        Medium,
        Large,
        VeryLarge,
    }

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

    public float CalculateMaxCoCRadius(int height) => DepthOfFieldLens.CalculateMaxCoCRadius((int)_kernelSize, height);

    public override DepthTextureMode GetDepthTextureMode() => DepthTextureMode.Depth;

    public override void SetupProperties(bool isUpdate)
    {
        if (FindSettings<DepthOfFieldSettings>() is { } settings)
            (_focusDistance, _aperture, _focalLength, _kernelSize) = DepthOfFieldLens.Read<KernelSize>(settings);
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer) =>
        DepthOfFieldLens.Blur(this, this, image, image.SrcRT.Width, image.SrcRT.Height, isAlone: true);

    float IDepthOfField._focusDistance => _focusDistance;
    float IDepthOfField._aperture => _aperture;
    float IDepthOfField._focalLength => _focalLength;
    int IDepthOfField._kernelSize => (int)_kernelSize;
}

/// <summary>The lens values of an effect that blurs by depth.</summary>
interface IDepthOfField
{
    float _focusDistance { get; }
    float _aperture { get; }
    float _focalLength { get; }

    /// <summary>The kernel size of the effect's own enumeration, as its number.</summary>
    int _kernelSize { get; }
}

/// <summary>The blur of a thin lens, drawn with an effect's own material and passes.</summary>
static class DepthOfFieldLens
{
    public static float CalculateMaxCoCRadius(int kernelSize, int height) =>
        MathF.Min(0.05f, (kernelSize * 4f + 6) / height);

    /// <summary>A lens setting left out takes its default.</summary>
    public static (float, float, float, T) Read<T>(DepthOfFieldSettings settings)
        where T : struct, Enum =>
        (
            settings.FocusDistance ?? 10,
            settings.Aperture ?? 5.6f,
            settings.FocalLength ?? 50,
            (T)(object)(int)(settings.KernelSize ?? DepthOfFieldController.KernelSize.Medium)
        );

    /// <param name="isAlone">The lens without grading, whose combine pass also takes the circles under a second name.</param>
    public static PostProcessBase.RenderImageResult Blur(
        PostProcessBase effect,
        IDepthOfField lens,
        PostProcessBase.RenderImageParam image,
        int width,
        int height,
        bool isAlone = false
    )
    {
        var material = effect.Material;
        var f = lens._focalLength / 1000;
        var distance = MathF.Max(lens._focusDistance, f);
        var maxCoC = CalculateMaxCoCRadius(lens._kernelSize, height);
        material.Set(IDDistance, distance);
        // A lens focused as near as its own length would blur infinitely.
        material.Set(
            IDLensCoeff,
            f
                * f
                / MathF.Max(
                    lens._aperture * (distance - f) * (DepthOfFieldController.k_FilmHeight * height / 1080) * 2,
                    1e-9f
                )
        );
        material.Set(IDMaxCoC, maxCoC);
        material.Set(IDRcpMaxCoC, 1 / maxCoC);
        material.Set(IDRcpAspect, (float)height / width);

        var (cocFormat, format) = effect.Camera.AllowsHdr
            ? (TextureFormat.RHalf, TextureFormat.RgbaHalf)
            : (TextureFormat.R8, TextureFormat.Rgba8);
        var coc = effect.DrawTemporary(null, (int)DepthOfFieldController.Pass.CoCCalculation, width, height, cocFormat);
        material.Set(IDCoCTex, coc);
        var blurred = effect.DrawTemporary(
            image.SrcRT,
            (int)DepthOfFieldController.Pass.DownsampleAndPrefilter,
            width / 2,
            height / 2,
            format
        );
        var bokeh = effect.DrawTemporary(
            blurred,
            (int)DepthOfFieldController.Pass.BokehSmallKernel + lens._kernelSize,
            width / 2,
            height / 2,
            format
        );
        GraphicsDevice.Blit(bokeh, blurred, material, (int)DepthOfFieldController.Pass.PostFilter);
        RenderTexturePool.Return(bokeh);

        material.Set(IDDepthOfFieldTex, blurred);
        if (isAlone)
            material.Set("_CocTex", coc);
        var result = effect.Finish(image, (int)DepthOfFieldController.Pass.Combine);
        RenderTexturePool.Return(blurred);
        RenderTexturePool.Return(coc);
        return result;
    }
}
