using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

/// <summary>Bakes grading settings into a strip of 32 slices of 32 x 32 colours, which a pixel is then looked up in.</summary>
sealed class GradingLut : IDisposable
{
    const int Size = 32;

    static readonly (Tonemapper Tonemapper, string Keyword)[] keywords =
    [
        (Tonemapper.Neutral, "TONEMAPPING_NEUTRAL"),
        (Tonemapper.ACES, "TONEMAPPING_ACES"),
        (Tonemapper.Custom, "TONEMAPPING_CUSTOM"),
    ];

    readonly Color[] curvePixels = new Color[GradingCurve.SampleCount * 2];
    readonly DataTexture curves = new("Internal Curves Texture", GradingCurve.SampleCount, 2);
    readonly RenderTexture strip = new(Size * Size, Size, "Color Grading Strip Lut")
    {
        Format = TextureFormat.RgbaHalf,
        HasDepth = false,
    };

    public ColorGradingSettings Settings { get; set; } = new();

    public bool IsSupported => Settings.GradingMode != GradingMode.External;

    /// <summary>Draws the strip with a pass of the material, and leaves the material ready to apply it.</summary>
    public void Bake(Material material, int pass)
    {
        var grade = Settings;
        material.Set(IDLut2D_Params, new Vector4(Size, 0.5f / (Size * Size), 0.5f / Size, Size / (Size - 1f)));
        material.Set(IDColorBalance, WhiteBalance(grade.Temperature, grade.Tint));
        material.Set(IDColorFilter, grade.ColorFilter);
        material.Set(
            IDHueSatCon,
            new Vector3(grade.HueShift / 360, grade.Saturation / 100 + 1, grade.Contrast / 100 + 1)
        );
        material.Set(IDChannelMixerRed, grade.MixerRed / 100);
        material.Set(IDChannelMixerGreen, grade.MixerGreen / 100);
        material.Set(IDChannelMixerBlue, grade.MixerBlue / 100);
        material.Set(IDLift, WheelOffset(grade.Lift * 0.2f));
        material.Set(IDInvGamma, Vector3.One / Vector3.Max(Vector3.One + WheelOffset(grade.Gamma * 0.8f), new(0.001f)));
        material.Set(IDGain, Vector3.One + WheelOffset(grade.Gain * 0.8f));
        material.Set(IDCurves, GetCurveTexture(hdr: true));
        foreach (var (tonemapper, keyword) in keywords)
            material.Keywords.Set(keyword, grade.Tonemapper == tonemapper);
        if (grade.Tonemapper == Tonemapper.Custom)
            grade.ToneCurve.WriteTo(material);
        GraphicsDevice.Blit(curves, strip, material, pass);

        material.Set(IDLut2D_Params, new Vector3(1f / strip.Width, 1f / strip.Height, strip.Height - 1));
        material.Set(IDLut2D, strip);
        material.Set(IDPostExposure, MathF.Pow(2, grade.PostExposure));
    }

    public void Dispose()
    {
        curves.Dispose();
        strip.Dispose();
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
    internal DataTexture GetCurveTexture(bool hdr)
    {
        var grade = Settings;
        for (var index = 0; index < GradingCurve.SampleCount; index++)
        {
            curvePixels[index] = new(
                grade.HueVsHueCurve[index],
                grade.HueVsSatCurve[index],
                grade.SatVsSatCurve[index],
                grade.LumVsSatCurve[index]
            );
            if (!hdr)
                curvePixels[GradingCurve.SampleCount + index] = new(
                    grade.RedCurve[index],
                    grade.GreenCurve[index],
                    grade.BlueCurve[index],
                    grade.MasterCurve[index]
                );
        }
        curves.Write(curvePixels);
        return curves;
    }
}
