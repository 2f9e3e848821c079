/*
 * Turns grading settings into a colour strip, then draws the picture through that strip with one
 * pass of its material. SetupProperties copies the settings into the fields and marks the table as
 * stale, UpdateProperties has GradingLut bake the strip, and RenderImage applies it. They must run
 * in that order, because the bake also leaves the strip and its sampling values on the shared
 * material for the final pass. GradingLut reaches the fields through IColorGrading and stores the
 * textures it creates back here, so this object owns them until OnDestroy releases them.
 */
namespace ShaderLib.Cameras;

/// <summary>Recolours the picture through a look-up table baked from a background's grading settings.</summary>
public sealed class ColorGradingController() : PostProcessBase("Hidden/Corbelry/ColorGrading"), IColorGrading
{
    /// <summary>
    /// GradingLut compares these as plain numbers through IColorGrading, and External is the one
    /// value that makes IsSupported false.
    /// </summary>
    public enum GradingMode
    {
        LowDefinitionRange,
        HighDefinitionRange,

        /// <summary>From a ready-made volume, which needs compute shaders; the effect is then skipped.</summary>
        External,
    }

    /// <summary>
    /// Neutral, ACES and Custom each switch on one shader keyword during a bake and switch off the
    /// other two; None leaves all three off. Custom also builds a FilmicCurve from the tone curve
    /// fields.
    /// </summary>
    public enum Tonemapper
    {
        None,
        Neutral,
        ACES,
        Custom,
    }

    /// <summary>
    /// Each member's position is handed over as the shader's pass index, LutGenHDR2D as 2 and Final
    /// as 3, so the order here must match the passes in the shader.
    /// </summary>
    public enum Pass
    {
        LutGenLDRFromScratch,
        LutGenLDR,
        LutGenHDR2D,
        Final,
    }

    bool _isAllTimeUpdate = true;
    GradingMode _gradingMode = GradingMode.HighDefinitionRange;
    Tonemapper _tonemapper = Tonemapper.None;
    float _toneCurveToeStrength = 0;
    float _toneCurveToeLength = 0.5f;
    float _toneCurveShoulderStrength = 0;
    float _toneCurveShoulderLength = 0.5f;
    float _toneCurveShoulderAngle = 0;
    float _toneCurveGamma = 1;
    float _temperature = 0;
    float _tint = 0;
    Color _colorFilter = Color.White;
    float _hueShift = 0;
    float _saturation = 0;
    float _postExposure = 0;
    float _contrast = 0;
    /// <summary>
    /// Mixer values are percentages that the bake divides by 100, so 100 on the diagonal and 0
    /// elsewhere gives an identity matrix.
    /// </summary>
    float _mixerRedOutRedIn = 100;
    float _mixerRedOutGreenIn = 0;
    float _mixerRedOutBlueIn = 0;
    float _mixerGreenOutRedIn = 0;
    float _mixerGreenOutGreenIn = 100;
    float _mixerGreenOutBlueIn = 0;
    float _mixerBlueOutRedIn = 0;
    float _mixerBlueOutGreenIn = 0;
    float _mixerBlueOutBlueIn = 100;
    /// <summary>
    /// A wheel of (1, 1, 1, 0) adds nothing: its luminance is 1, and 1 + (0 - 1) leaves an offset
    /// of 0 in each channel.
    /// </summary>
    Vector4 _lift = GradingLut.NeutralWheel;
    Vector4 _gamma = GradingLut.NeutralWheel;
    Vector4 _gain = GradingLut.NeutralWheel;
    GradingCurve _masterCurve = GradingLut._masterCurveDef;
    GradingCurve _redCurve = GradingLut._redCurveDef;
    GradingCurve _greenCurve = GradingLut._greenCurveDef;
    GradingCurve _blueCurve = GradingLut._blueCurveDef;
    GradingCurve _hueVsHueCurve = GradingLut._hueVsHueCurveDef;
    GradingCurve _hueVsSatCurve = GradingLut._hueVsSatCurveDef;
    GradingCurve _satVsSatCurve = GradingLut._satVsSatCurveDef;
    GradingCurve _lumVsSatCurve = GradingLut._lumVsSatCurveDef;
    /// <summary>
    /// Two rows of 128 samples, 256 in all, reused by each bake: indices 0 to 127 hold the hue,
    /// saturation and light curves, and the channel curves start at 128.
    /// </summary>
    readonly Color[] m_Pixels = new Color[GradingCurve.SampleCount * 2];
    FilmicCurve m_HableCurve = new();
    DataTexture? m_GradingCurves;
    RenderTexture? m_InternalLdrLut;

    /// <summary>Set at first, so that a table is baked before the first picture even when no settings come.</summary>
    bool _isNeedUpdateProperties = true;

    /// <summary>Reads the settings every frame, and not only when they are handed in.</summary>
    public bool IsAllTimeUpdate
    {
        get => _isAllTimeUpdate;
        init => _isAllTimeUpdate = value;
    }

    /// <summary>
    /// The grading mode is tested first, so with External the base check is not run.
    /// </summary>
    public override bool IsEnabledAndSupported() => GradingLut.IsSupported(this) && base.IsEnabledAndSupported();

    public override void SetupProperties(bool isUpdate)
    {
        // A call with isUpdate false reads the settings in either mode; only the repeated reads
        // are dropped when IsAllTimeUpdate is false.
        if (isUpdate && !_isAllTimeUpdate)
            return;
        // Without settings the values read last, or the field defaults, stay in force and no new
        // bake is requested.
        if (FindSettings<ColorGradingSettings>() is { } settings)
        {
            ReadGrading(settings);
            _isNeedUpdateProperties = true;
        }
    }

    /// <summary>Bakes the table every frame, or, when it is not read every frame, once after each reading.</summary>
    public override void UpdateProperties()
    {
        if (!_isAllTimeUpdate && !_isNeedUpdateProperties)
            return;
        // Besides drawing the strip, this sets the material's post exposure to a power of two, so
        // 0 stops multiplies by 1 and 1 stop by 2.
        GradingLut.Bake(this, Material, (int)Pass.LutGenHDR2D);
        // Cleared only after the bake returns, so a bake that throws is tried again on the next
        // call.
        _isNeedUpdateProperties = false;
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer) =>
        Finish(image, (int)Pass.Final);

    /// <summary>
    /// Both textures are disposed and their references set to null, so releasing again does
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => GradingLut.Release(this);

    /// <summary>Every grading value from the settings handed in.</summary>
    void ReadGrading(ColorGradingSettings s)
    {
        _gradingMode = (GradingMode)s.GradingMode;
        _tonemapper = (Tonemapper)s.Tonemapper;
        _toneCurveToeStrength = s.ToneCurve.ToeStrength;
        _toneCurveToeLength = s.ToneCurve.ToeLength;
        _toneCurveShoulderStrength = s.ToneCurve.ShoulderStrength;
        _toneCurveShoulderLength = s.ToneCurve.ShoulderLength;
        _toneCurveShoulderAngle = s.ToneCurve.ShoulderAngle;
        _toneCurveGamma = s.ToneCurve.Gamma;
        _temperature = s.Temperature;
        _tint = s.Tint;
        _colorFilter = s.ColorFilter;
        _hueShift = s.HueShift;
        _saturation = s.Saturation;
        _postExposure = s.PostExposure;
        _contrast = s.Contrast;
        // X, Y and Z are the red, green and blue inputs of one output channel.
        _mixerRedOutRedIn = s.MixerRed.X;
        _mixerRedOutGreenIn = s.MixerRed.Y;
        _mixerRedOutBlueIn = s.MixerRed.Z;
        _mixerGreenOutRedIn = s.MixerGreen.X;
        _mixerGreenOutGreenIn = s.MixerGreen.Y;
        _mixerGreenOutBlueIn = s.MixerGreen.Z;
        _mixerBlueOutRedIn = s.MixerBlue.X;
        _mixerBlueOutGreenIn = s.MixerBlue.Y;
        _mixerBlueOutBlueIn = s.MixerBlue.Z;
        _lift = s.Lift;
        _gamma = s.Gamma;
        _gain = s.Gain;
        // Curves are shared by reference, which works because a GradingCurve's samples are not
        // changed after it is built.
        _masterCurve = s.MasterCurve;
        _redCurve = s.RedCurve;
        _greenCurve = s.GreenCurve;
        _blueCurve = s.BlueCurve;
        _hueVsHueCurve = s.HueVsHueCurve;
        _hueVsSatCurve = s.HueVsSatCurve;
        _satVsSatCurve = s.SatVsSatCurve;
        _lumVsSatCurve = s.LumVsSatCurve;
    }

    /// <summary>
    /// Implemented explicitly, so the internal contract that GradingLut reads stays off this public
    /// class's own surface.
    /// </summary>
    int IColorGrading._gradingMode => (int)_gradingMode;
    int IColorGrading._tonemapper => (int)_tonemapper;
    float IColorGrading._toneCurveToeStrength => _toneCurveToeStrength;
    float IColorGrading._toneCurveToeLength => _toneCurveToeLength;
    float IColorGrading._toneCurveShoulderStrength => _toneCurveShoulderStrength;
    float IColorGrading._toneCurveShoulderLength => _toneCurveShoulderLength;
    float IColorGrading._toneCurveShoulderAngle => _toneCurveShoulderAngle;
    float IColorGrading._toneCurveGamma => _toneCurveGamma;
    float IColorGrading._temperature => _temperature;
    float IColorGrading._tint => _tint;
    Color IColorGrading._colorFilter => _colorFilter;
    float IColorGrading._hueShift => _hueShift;
    float IColorGrading._saturation => _saturation;
    float IColorGrading._postExposure => _postExposure;
    float IColorGrading._contrast => _contrast;
    float IColorGrading._mixerRedOutRedIn => _mixerRedOutRedIn;
    float IColorGrading._mixerRedOutGreenIn => _mixerRedOutGreenIn;
    float IColorGrading._mixerRedOutBlueIn => _mixerRedOutBlueIn;
    float IColorGrading._mixerGreenOutRedIn => _mixerGreenOutRedIn;
    float IColorGrading._mixerGreenOutGreenIn => _mixerGreenOutGreenIn;
    float IColorGrading._mixerGreenOutBlueIn => _mixerGreenOutBlueIn;
    float IColorGrading._mixerBlueOutRedIn => _mixerBlueOutRedIn;
    float IColorGrading._mixerBlueOutGreenIn => _mixerBlueOutGreenIn;
    float IColorGrading._mixerBlueOutBlueIn => _mixerBlueOutBlueIn;
    Vector4 IColorGrading._lift => _lift;
    Vector4 IColorGrading._gamma => _gamma;
    Vector4 IColorGrading._gain => _gain;
    GradingCurve IColorGrading._masterCurve => _masterCurve;
    GradingCurve IColorGrading._redCurve => _redCurve;
    GradingCurve IColorGrading._greenCurve => _greenCurve;
    GradingCurve IColorGrading._blueCurve => _blueCurve;
    GradingCurve IColorGrading._hueVsHueCurve => _hueVsHueCurve;
    GradingCurve IColorGrading._hueVsSatCurve => _hueVsSatCurve;
    GradingCurve IColorGrading._satVsSatCurve => _satVsSatCurve;
    GradingCurve IColorGrading._lumVsSatCurve => _lumVsSatCurve;
    Color[] IColorGrading.m_Pixels => m_Pixels;

    /// <summary>
    /// Replaced by the bake when the tonemapper is Custom; otherwise it keeps the curve it had.
    /// </summary>
    FilmicCurve IColorGrading.m_HableCurve
    {
        get => m_HableCurve;
        set => m_HableCurve = value;
    }

    /// <summary>
    /// Null until the first bake creates it, after which the same texture is rewritten.
    /// </summary>
    DataTexture? IColorGrading.m_GradingCurves
    {
        get => m_GradingCurves;
        set => m_GradingCurves = value;
    }

    /// <summary>
    /// The bake makes a new strip, 1024 by 32, when this is null or already disposed.
    /// </summary>
    RenderTexture? IColorGrading.m_InternalLdrLut
    {
        get => m_InternalLdrLut;
        set => m_InternalLdrLut = value;
    }
}
