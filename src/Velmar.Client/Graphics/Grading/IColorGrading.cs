namespace ShaderLib.Cameras;

/// <summary>The values of a colour grading and the textures its table is baked with, as an effect holds them.</summary>
interface IColorGrading
{
    /// <summary>The grading mode of the effect's own enumeration, as its number; so is the tonemapper.</summary>
    int _gradingMode { get; }
    int _tonemapper { get; }
    float _toneCurveToeStrength { get; }
    float _toneCurveToeLength { get; }
    float _toneCurveShoulderStrength { get; }
    float _toneCurveShoulderLength { get; }
    float _toneCurveShoulderAngle { get; }
    float _toneCurveGamma { get; }
    float _temperature { get; }
    float _tint { get; }
    Color _colorFilter { get; }
    float _hueShift { get; }
    float _saturation { get; }
    float _postExposure { get; }
    float _contrast { get; }
    float _mixerRedOutRedIn { get; }
    float _mixerRedOutGreenIn { get; }
    float _mixerRedOutBlueIn { get; }
    float _mixerGreenOutRedIn { get; }
    float _mixerGreenOutGreenIn { get; }
    float _mixerGreenOutBlueIn { get; }
    float _mixerBlueOutRedIn { get; }
    float _mixerBlueOutGreenIn { get; }
    float _mixerBlueOutBlueIn { get; }
    Vector4 _lift { get; }
    Vector4 _gamma { get; }
    Vector4 _gain { get; }
    GradingCurve _masterCurve { get; }
    GradingCurve _redCurve { get; }
    GradingCurve _greenCurve { get; }
    GradingCurve _blueCurve { get; }
    GradingCurve _hueVsHueCurve { get; }
    GradingCurve _hueVsSatCurve { get; }
    GradingCurve _satVsSatCurve { get; }
    GradingCurve _lumVsSatCurve { get; }

    /// <summary>The two rows of curve samples, written into the curve texture.</summary>
    Color[] m_Pixels { get; }

    /// <summary>The tone curve last built for the custom tonemapper.</summary>
    FilmicCurve m_HableCurve { get; set; }

    DataTexture? m_GradingCurves { get; set; }
    RenderTexture? m_InternalLdrLut { get; set; }
}
