namespace ShaderLib.Cameras;

/// <summary>A background's colour grading. Each default changes nothing; percentages run from -100 to 100.</summary>
public sealed record ColorGradingSettings
{
    static readonly Vector4 neutralWheel = new(1, 1, 1, 0);

    public ColorGradingController.GradingMode GradingMode { get; set; } =
        ColorGradingController.GradingMode.HighDefinitionRange;

    public ColorGradingController.Tonemapper Tonemapper { get; set; }

    /// <summary>The curve of <see cref="ColorGradingController.Tonemapper.Custom"/>.</summary>
    public FilmicCurve ToneCurve { get; set; } = new();

    public float Temperature { get; set; }

    public float Tint { get; set; }

    public Color ColorFilter { get; set; } = Color.White;

    /// <summary>In degrees.</summary>
    public float HueShift { get; set; }

    public float Saturation { get; set; }

    /// <summary>In stops.</summary>
    public float PostExposure { get; set; }

    public float Contrast { get; set; }

    /// <summary>The percentages of the red, green and blue input that make the red output.</summary>
    public Vector3 MixerRed { get; set; } = new(100, 0, 0);

    public Vector3 MixerGreen { get; set; } = new(0, 100, 0);

    public Vector3 MixerBlue { get; set; } = new(0, 0, 100);

    /// <summary>A colour wheel for the shadows: a hue in XYZ, and a brightness in W.</summary>
    public Vector4 Lift { get; set; } = neutralWheel;

    /// <summary>The wheel for the middle tones.</summary>
    public Vector4 Gamma { get; set; } = neutralWheel;

    /// <summary>The wheel for the highlights.</summary>
    public Vector4 Gain { get; set; } = neutralWheel;

    public GradingCurve MasterCurve { get; set; } = GradingCurve.Identity;

    public GradingCurve RedCurve { get; set; } = GradingCurve.Identity;

    public GradingCurve GreenCurve { get; set; } = GradingCurve.Identity;

    public GradingCurve BlueCurve { get; set; } = GradingCurve.Identity;

    public GradingCurve HueVsHueCurve { get; set; } = GradingCurve.Level;

    public GradingCurve HueVsSatCurve { get; set; } = GradingCurve.Level;

    public GradingCurve SatVsSatCurve { get; set; } = GradingCurve.Level;

    public GradingCurve LumVsSatCurve { get; set; } = GradingCurve.Level;
}

/// <summary>A curve over 0 to 1, sampled once.</summary>
public sealed class GradingCurve
{
    public const int SampleCount = 128;

    public static readonly GradingCurve Identity = new(Curve.Linear());

    /// <summary>One half throughout, which changes nothing in the curves that scale or shift.</summary>
    public static readonly GradingCurve Level = new(Curve.Linear(0.5f, 0.5f));

    readonly float[] samples;

    /// <param name="loops">Joins the last key to the first, as a curve over hues must.</param>
    public GradingCurve(Curve curve, bool loops = false)
    {
        if (loops && curve.Keys is [var first, ..])
            curve = new([
                curve.Keys[^1] with
                {
                    Time = curve.Length - 1,
                },
                .. curve.Keys,
                first with
                {
                    Time = first.Time + 1,
                },
            ]);
        samples = [.. Enumerable.Range(0, SampleCount).Select(index => curve.Evaluate(index / (SampleCount - 1f)))];
    }

    public float this[int index] => samples[index];
}
