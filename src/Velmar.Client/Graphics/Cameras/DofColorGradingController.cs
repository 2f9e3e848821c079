/*
 * Combines lens blur and colour grading in one effect. Setup copies the settings it finds into
 * private fields, UpdateProperties bakes the grading table when new values are pending, and
 * RenderImage draws either the blur chain, whose last pass can also grade, or a single grading
 * pass. The lens and grading maths live in DepthOfFieldLens and GradingLut, which reach the fields
 * through two explicitly implemented interfaces. Setup must come before UpdateProperties for new
 * grading values to enter that bake.
 */
namespace ShaderLib.Cameras;

/// <summary>Depth of field at a reduced size and colour grading, ending in one pass. Either half can be switched off.</summary>
public sealed class DofColorGradingController()
    : PostProcessBase("Hidden/Corbelry/DofColorGrading"),
        IDepthOfField,
        IColorGrading
{
    bool _enableDof = true;
    bool _enableColorGrading = true;
    float _renderSizeRate = 0.5f;
    bool _isAllTimeColorGradingUpdate;
    GraphicQuality enabledQualityDof = GraphicQuality.Always;
    /// <summary>
    /// Distance is in metres but focal length in millimetres: the blur divides the latter by 1000,
    /// so 50 becomes 0.05.
    /// </summary>
    float _focusDistance = 10;
    float _aperture = 5.6f;
    float _focalLength = 50;
    KernelSize _kernelSize = KernelSize.Medium;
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
    /// The mixer starts neutral: 100 where output and input are the same channel and 0 elsewhere,
    /// so no channel leaks into another.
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
    /// Holds two colours per curve sample, allocated once with the effect and reused.
    /// </summary>
    readonly Color[] m_Pixels = new Color[GradingCurve.SampleCount * 2];
    FilmicCurve m_HableCurve = new();
    /// <summary>
    /// This and the table below start null and are assigned through IColorGrading; OnDestroy hands
    /// the effect to GradingLut for release.
    /// </summary>
    DataTexture? m_GradingCurves;
    RenderTexture? m_InternalLdrLut;

    /// <summary>Set at first, so that the table is baked once after the effect is made.</summary>
    bool _isNeedUpdateColorGradingProperties = true;

    /// <summary>
    /// Order and the int base type both matter. DepthOfFieldLens.Read casts the settings' own
    /// kernel size through a boxed int, and the blur adds the number to the small-kernel pass.
    /// </summary>
    public enum KernelSize
    {
        Small,
        Medium,
        Large,
        VeryLarge,
    }

    /// <summary>
    /// Filled by a cast from the settings' value, so the numbers must agree with theirs; a mismatch
    /// would pick another mode without an error.
    /// </summary>
    public enum GradingMode
    {
        LowDefinitionRange,
        HighDefinitionRange,

        /// <summary>From a ready-made volume, which needs compute shaders; the effect is then skipped.</summary>
        External,
    }

    public enum Tonemapper
    {
        None,
        Neutral,
        ACES,
        Custom,
    }

    /// <summary>The passes of the depth of field, and after them those of the grading.</summary>
    public enum Pass
    {
        /// <summary>
        /// The blur indexes this shader with DepthOfFieldController.Pass, so the entries from here
        /// to DebugOverlay must keep the same numbers, 0 to 9, as that enumeration.
        /// </summary>
        CoCCalculation,
        CoCTemporalFilter,
        DownsampleAndPrefilter,
        /// <summary>
        /// The four kernels must stay together in KernelSize order: Medium is 1, so 3 + 1 selects
        /// pass 4, the medium kernel.
        /// </summary>
        BokehSmallKernel,
        BokehMediumKernel,
        BokehLargeKernel,
        BokehVeryLargeKernel,
        PostFilter,
        Combine,
        DebugOverlay,
        /// <summary>
        /// Grading passes follow at 10, which puts LutGenHDR2D at 12 and Final at 13.
        /// </summary>
        LutGenLDRFromScratch,
        LutGenLDR,
        LutGenHDR2D,
        Final,
    }

    public bool EnableDof
    {
        get => _enableDof;
        set => _enableDof = value;
    }

    public bool EnableColorGrading
    {
        set => _enableColorGrading = value;
    }

    public float RenderSizeRate
    {
        init => _renderSizeRate = value;
    }

    /// <summary>Reads the grading settings every frame, and not only when they are handed in.</summary>
    public bool IsAllTimeColorGradingUpdate
    {
        init => _isAllTimeColorGradingUpdate = value;
    }

    public GraphicQuality EnabledQualityDof
    {
        init => enabledQualityDof = value;
    }

    /// <summary>
    /// Needs both the switch and a sufficient quality level, so the blur can be off while EnableDof
    /// reads true.
    /// </summary>
    public bool IsEnableDof => _enableDof && CheckQuality(enabledQualityDof);

    /// <summary>
    /// One active half is enough, but the grading support test applies even when only the blur is
    /// on.
    /// </summary>
    public override bool IsEnabledAndSupported() =>
        (IsEnableDof || _enableColorGrading) && GradingLut.IsSupported(this) && base.IsEnabledAndSupported();

    /// <summary>
    /// Grading alone asks for no depth texture.
    /// </summary>
    public override DepthTextureMode GetDepthTextureMode() =>
        IsEnableDof ? DepthTextureMode.Depth : DepthTextureMode.None;

    public override void SetupProperties(bool isUpdate)
    {
        SetupDofProperties();
        SetupColorGradingProperties(isUpdate);
    }

    /// <summary>
    /// The radius is a share of the picture's height, capped at 0.05. Medium at 540 pixels gives (1
    /// * 4 + 6) / 540, about 0.0185; at 200 pixels or fewer it reaches the cap.
    /// </summary>
    public float CalculateMaxCoCRadius(int height) => DepthOfFieldLens.CalculateMaxCoCRadius((int)_kernelSize, height);

    void SetupDofProperties()
    {
        // With no settings found, the last lens values stay. Settings that are found replace all
        // four, and a member left null returns to its default, such as 5.6 for the aperture.
        if (IsEnableDof && FindSettings<DepthOfFieldSettings>() is { } settings)
            (_focusDistance, _aperture, _focalLength, _kernelSize) = DepthOfFieldLens.Read<KernelSize>(settings);
    }

    public override void UpdateProperties()
    {
        base.UpdateProperties();
        // Leaving early while grading is off keeps the flag set, so a pending bake happens once
        // grading is switched on again.
        if (!_enableColorGrading || !_isNeedUpdateColorGradingProperties)
            return;
        GradingLut.Bake(this, Material, (int)Pass.LutGenHDR2D);
        // Cleared only after the bake, so an exception there leaves the request pending.
        _isNeedUpdateColorGradingProperties = false;
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        // With the blur off, the enabled test passes only if grading is on, so this path needs no
        // keyword to say so.
        if (!IsEnableDof)
            return Finish(image, (int)Pass.Final);
        // The blur ends in the Combine pass rather than Final, so the keyword tells the shader
        // whether to grade there as well.
        Material.Keywords.Set("ENABLE_COLOR_GRADING", _enableColorGrading);
        // The lens works at this reduced size and halves it again for the blur: a working size of
        // 960 by 540 gives circles at that size and bokeh at 480 by 270.
        var (width, height) = image.WorkingSize(_renderSizeRate);
        return DepthOfFieldLens.Blur(this, this, image, width, height);
    }

    protected override void OnDestroy() => GradingLut.Release(this);

    void SetupColorGradingProperties(bool isUpdate)
    {
        // A call that is not an update always reads the settings while grading is on; an update
        // reads them only if IsAllTimeColorGradingUpdate was set.
        if (!_enableColorGrading || (isUpdate && !_isAllTimeColorGradingUpdate))
            return;
        if (FindSettings<ColorGradingSettings>() is { } settings)
        {
            ReadGrading(settings);
            // Values are not compared with the old ones, so reading settings on every update also
            // means a bake for every update that finds them.
            _isNeedUpdateColorGradingProperties = true;
        }
    }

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
        // X, Y and Z are the red, green and blue inputs to one output channel.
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
    /// Explicit implementation keeps these values off the class's public surface. Enumerations go
    /// out as plain numbers, so the shared grading code need not know this class's types.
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
    /// The setters on this and the next two write back to the fields, so what is assigned through
    /// the interface lasts beyond the call.
    /// </summary>
    FilmicCurve IColorGrading.m_HableCurve
    {
        get => m_HableCurve;
        set => m_HableCurve = value;
    }

    DataTexture? IColorGrading.m_GradingCurves
    {
        get => m_GradingCurves;
        set => m_GradingCurves = value;
    }

    RenderTexture? IColorGrading.m_InternalLdrLut
    {
        get => m_InternalLdrLut;
        set => m_InternalLdrLut = value;
    }

    /// <summary>
    /// Read by DepthOfFieldLens.Blur during drawing, so it sees the values from the latest setup.
    /// </summary>
    float IDepthOfField._focusDistance => _focusDistance;
    float IDepthOfField._aperture => _aperture;
    float IDepthOfField._focalLength => _focalLength;
    int IDepthOfField._kernelSize => (int)_kernelSize;
}
