using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

/// <summary>
/// Bakes an effect's grading into a strip of 32 slices of 32 x 32 colours, which a pixel is then looked up in. The
/// effect keeps the values and the textures; this only draws.
/// </summary>
static class GradingLut
{
    public const int k_Lut2DSize = 32;
    public const int k_Lut3DSize = 33;

    public static readonly Vector4 NeutralWheel = new(1, 1, 1, 0);

    public static readonly GradingCurve _masterCurveDef = GradingCurve.Identity;
    public static readonly GradingCurve _redCurveDef = GradingCurve.Identity;
    public static readonly GradingCurve _greenCurveDef = GradingCurve.Identity;
    public static readonly GradingCurve _blueCurveDef = GradingCurve.Identity;
    public static readonly GradingCurve _hueVsHueCurveDef = GradingCurve.Level;
    public static readonly GradingCurve _hueVsSatCurveDef = GradingCurve.Level;
    public static readonly GradingCurve _satVsSatCurveDef = GradingCurve.Level;
    public static readonly GradingCurve _lumVsSatCurveDef = GradingCurve.Level;

    static readonly (ColorGradingController.Tonemapper Tonemapper, string Keyword)[] keywords =
    [
        (ColorGradingController.Tonemapper.Neutral, "TONEMAPPING_NEUTRAL"),
        (ColorGradingController.Tonemapper.ACES, "TONEMAPPING_ACES"),
        (ColorGradingController.Tonemapper.Custom, "TONEMAPPING_CUSTOM"),
    ];

    /// <summary>A volume made elsewhere needs compute shaders, which this device's drawing does not offer.</summary>
    public static bool IsSupported(IColorGrading grade) =>
        grade._gradingMode != (int)ColorGradingController.GradingMode.External;

    /// <summary>Half floats, which every device this game draws on filters linearly.</summary>
    public static TextureFormat GetLutFormat() => TextureFormat.RgbaHalf;

    public static TextureFormat GetCurveFormat() => TextureFormat.RgbaHalf;

    /// <summary>The strip, made again when it is missing or was lost.</summary>
    public static RenderTexture CheckInternalStripLut(IColorGrading grade)
    {
        if (grade.m_InternalLdrLut is { IsDisposed: false } strip)
            return strip;
        grade.m_InternalLdrLut?.Dispose();
        return grade.m_InternalLdrLut = new(k_Lut2DSize * k_Lut2DSize, k_Lut2DSize, "Color Grading Strip Lut")
        {
            Format = GetLutFormat(),
            HasDepth = false,
        };
    }

    /// <summary>Draws the strip with a pass of the material, and leaves the material ready to apply it.</summary>
    public static void Bake(IColorGrading grade, Material material, int pass)
    {
        const int size = k_Lut2DSize;
        var strip = CheckInternalStripLut(grade);
        material.Set(IDLut2D_Params, new Vector4(size, 0.5f / (size * size), 0.5f / size, size / (size - 1f)));
        material.Set(IDColorBalance, WhiteBalance(grade._temperature, grade._tint));
        material.Set(IDColorFilter, grade._colorFilter);
        material.Set(
            IDHueSatCon,
            new Vector3(grade._hueShift / 360, grade._saturation / 100 + 1, grade._contrast / 100 + 1)
        );
        material.Set(
            IDChannelMixerRed,
            new Vector3(grade._mixerRedOutRedIn, grade._mixerRedOutGreenIn, grade._mixerRedOutBlueIn) / 100
        );
        material.Set(
            IDChannelMixerGreen,
            new Vector3(grade._mixerGreenOutRedIn, grade._mixerGreenOutGreenIn, grade._mixerGreenOutBlueIn) / 100
        );
        material.Set(
            IDChannelMixerBlue,
            new Vector3(grade._mixerBlueOutRedIn, grade._mixerBlueOutGreenIn, grade._mixerBlueOutBlueIn) / 100
        );
        material.Set(IDLift, WheelOffset(grade._lift * 0.2f));
        material.Set(
            IDInvGamma,
            Vector3.One / Vector3.Max(Vector3.One + WheelOffset(grade._gamma * 0.8f), new(0.001f))
        );
        material.Set(IDGain, Vector3.One + WheelOffset(grade._gain * 0.8f));
        var curves = GetCurveTexture(grade, hdr: true);
        material.Set(IDCurves, curves);
        foreach (var (tonemapper, keyword) in keywords)
            material.Keywords.Set(keyword, grade._tonemapper == (int)tonemapper);
        if (grade._tonemapper == (int)ColorGradingController.Tonemapper.Custom)
        {
            grade.m_HableCurve = new(
                grade._toneCurveToeStrength,
                grade._toneCurveToeLength,
                grade._toneCurveShoulderStrength,
                grade._toneCurveShoulderLength,
                grade._toneCurveShoulderAngle,
                grade._toneCurveGamma
            );
            grade.m_HableCurve.WriteTo(material);
        }
        GraphicsDevice.Blit(curves, strip, material, pass);

        material.Set(IDLut2D_Params, new Vector3(1f / strip.Width, 1f / strip.Height, strip.Height - 1));
        material.Set(IDLut2D, strip);
        material.Set(IDPostExposure, MathF.Pow(2, grade._postExposure));
    }

    /// <summary>What the effect made for its table, let go with it.</summary>
    public static void Release(IColorGrading grade)
    {
        grade.m_GradingCurves?.Dispose();
        grade.m_InternalLdrLut?.Dispose();
        (grade.m_GradingCurves, grade.m_InternalLdrLut) = (null, null);
    }

    /// <summary>Gains for red, green and blue: warmth trades blue for red, tint trades green for both, and light is kept.</summary>
    static Vector3 WhiteBalance(float temperature, float tint)
    {
        var gains = Vector3.Exp(
            new Vector3(0.5f, 0, -0.7f) * temperature / 100 + new Vector3(0.2f, -0.3f, 0.2f) * tint / 100
        );
        return gains / Luminance(gains);
    }

    /// <summary>What a colour wheel adds: its hue with the brightness taken out, and then its own brightness.</summary>
    static Vector3 WheelOffset(Vector4 wheel) =>
        wheel.AsVector3() + new Vector3(wheel.W - Luminance(wheel.AsVector3()));

    static float Luminance(Vector3 linear) => Vector3.Dot(linear, new(0.2126f, 0.7152f, 0.0722f));

    /// <summary>
    /// The lower row has the four curves over hue, saturation and light; the upper, those of the channels, is written
    /// only for a low range table and otherwise keeps what it held.
    /// </summary>
    internal static DataTexture GetCurveTexture(IColorGrading grade, bool hdr)
    {
        var pixels = grade.m_Pixels;
        var curves = grade.m_GradingCurves ??= new("Internal Curves Texture", GradingCurve.SampleCount, 2);
        for (var index = 0; index < GradingCurve.SampleCount; index++)
        {
            pixels[index] = new(
                grade._hueVsHueCurve[index],
                grade._hueVsSatCurve[index],
                grade._satVsSatCurve[index],
                grade._lumVsSatCurve[index]
            );
            if (!hdr)
                pixels[GradingCurve.SampleCount + index] = new(
                    grade._redCurve[index],
                    grade._greenCurve[index],
                    grade._blueCurve[index],
                    grade._masterCurve[index]
                );
        }
        curves.Write(pixels);
        return curves;
    }
}
