/*
 * Holds the graphics and battle options between loading and saving. The constructor reloads at
 * once, so a new model starts from the saved values. Edits to the three graphics options go
 * through SetUnlessHidden, which drops them while their flag is set; the battle options are plain
 * switches. Save turns the graphics choices into engine settings, notes in IsNeedReset whether
 * they differ from those in force, applies them and then writes the record.
 */
using Velmar.Saves;
using RenderQuality = ShaderLib.Cameras.GraphicQuality;

namespace Velmar.Options;

/// <summary>The display and battle options. Nothing takes effect until they are saved.</summary>
[ReadOnlyViews]
public sealed partial class SystemOptionModel : IDisposable
{
    /// <summary>
    /// The three flags together, 2 + 4 + 8 = 14, for a dialog opened where no graphics option may
    /// change.
    /// </summary>
    public const SystemOptionDisableFlag DisableGraphicsOption =
        SystemOptionDisableFlag.GraphicQuality
        | SystemOptionDisableFlag.Resolution
        | SystemOptionDisableFlag.TargetFrameRate;

    /// <summary>
    /// Indexed by the number of the GraphicQuality choice, so the order must match that enum, and a
    /// choice added there needs an entry here, or ActualGraphicQuality fails with an index out of
    /// range.
    /// </summary>
    static readonly RenderQuality[] GraphicQualityMap =
    [
        RenderQuality.Low,
        RenderQuality.Medium,
        RenderQuality.High,
        RenderQuality.VeryHigh,
    ];
    /// <summary>
    /// Indexed by ResolutionType in the same way: Low is 0 and High is 2.
    /// </summary>
    static readonly ScreenController.EScreenSizeSetting[] ResolutionMap =
    [
        ScreenController.EScreenSizeSetting.Low,
        ScreenController.EScreenSizeSetting.Medium,
        ScreenController.EScreenSizeSetting.High,
    ];

    /// <summary>By <see cref="TargetFrameRateType"/>.</summary>
    public static readonly IReadOnlyList<ScreenController.GameFps> TargetFrameRateMap =
    [
        ScreenController.GameFps._30,
        ScreenController.GameFps._60,
    ];

    readonly IFileDirector fileDirector;
    /// <summary>
    /// Starts as None, so nothing is hidden until SetHideFlag is called. It is not part of what
    /// Save writes.
    /// </summary>
    readonly ReactiveProperty<SystemOptionDisableFlag> hideFlag = new();
    readonly ReactiveProperty<GraphicQuality> graphicQuality = new();
    readonly ReactiveProperty<ResolutionType> resolution = new();
    readonly ReactiveProperty<TargetFrameRateType> targetFrameRate = new();
    readonly ReactiveProperty<bool> inheritAuto = new();
    readonly ReactiveProperty<bool> inheritSpeed = new();
    readonly ReactiveProperty<bool> displayAttributeCompatibility = new();
    readonly ReactiveProperty<bool> skipSelectTarget = new();
    readonly ReactiveProperty<bool> skipExtraSkillForPlayer = new();
    readonly ReactiveProperty<bool> skipExtraSkillForEnemy = new();

    public SystemOptionModel(IFileDirector fileDirector)
    {
        this.fileDirector = fileDirector;
        Reload();
    }

    /// <summary>Whether a save has changed the screen's settings.</summary>
    public bool IsNeedReset { get; private set; }

    /// <summary>
    /// The cast is a valid index because values reach the property only through Known, which lets
    /// no undefined number in.
    /// </summary>
    public ScreenController.EScreenSizeSetting ActualScreenSize => ResolutionMap[(int)resolution.Value];
    public Fps ActualFps => Fps.FromType(targetFrameRate.Value);
    RenderQuality ActualGraphicQuality => GraphicQualityMap[(int)graphicQuality.Value];

    public void SetHideFlag(SystemOptionDisableFlag flag) => hideFlag.Value = flag;

    public void SetGraphicQuality(GraphicQuality value) =>
        SetUnlessHidden(graphicQuality, value, SystemOptionDisableFlag.GraphicQuality);

    public void SetResolution(ResolutionType value) =>
        SetUnlessHidden(resolution, value, SystemOptionDisableFlag.Resolution);

    public void SetTargetFrameRate(TargetFrameRateType value) =>
        SetUnlessHidden(targetFrameRate, value, SystemOptionDisableFlag.TargetFrameRate);

    public void SetInheritAuto(bool isOn) => inheritAuto.Value = isOn;

    public void SetInheritSpeed(bool isOn) => inheritSpeed.Value = isOn;

    public void SetDisplayAttributeCompatibility(bool isOn) => displayAttributeCompatibility.Value = isOn;

    public void SetSkipSelectTarget(bool isOn) => skipSelectTarget.Value = isOn;

    /// <summary>
    /// Ally here and Player in the property and the saved record are the same option.
    /// </summary>
    public void SetSkipExtraSkillForAlly(bool isOn) => skipExtraSkillForPlayer.Value = isOn;

    public void SetSkipExtraSkillForEnemy(bool isOn) => skipExtraSkillForEnemy.Value = isOn;

    /// <summary>The defaults, but for the graphics values that are hidden, which stay as they are.</summary>
    public void Reset()
    {
        // The three graphics calls respect the hide flag: with DisableGraphicsOption set they
        // change nothing, while the six battle options below are still reset.
        SetGraphicQuality(Options.GraphicQuality.VeryHigh);
        SetResolution(ResolutionType.High);
        SetTargetFrameRate(TargetFrameRateType.High);
        SetInheritAuto(true);
        SetInheritSpeed(true);
        SetSkipSelectTarget(true);
        SetDisplayAttributeCompatibility(true);
        SetSkipExtraSkillForAlly(false);
        SetSkipExtraSkillForEnemy(false);
    }

    /// <summary>All nine as saved, the hidden graphics values too.</summary>
    public void Reload()
    {
        var saved = new SaveSystemSettings(fileDirector).Data;
        // The properties are set directly, not through the setters, which would skip a hidden
        // option. A saved 1 becomes Medium; a saved 7 is no choice and becomes VeryHigh.
        graphicQuality.Value = Known((GraphicQuality)saved.graphicQuality);
        resolution.Value = Known((ResolutionType)saved.resolution);
        targetFrameRate.Value = Known((TargetFrameRateType)saved.targetFrameRate);
        TakeBattleOptions(saved);
    }

    /// <summary>Applies the screen's settings, and writes all nine.</summary>
    public void Save()
    {
        var settings = new SystemSettings
        {
            graphicQuality = (int)graphicQuality.Value,
            resolution = (int)resolution.Value,
            targetFrameRate = (int)targetFrameRate.Value,
            inheritAuto = inheritAuto.Value,
            inheritSpeed = inheritSpeed.Value,
            displayAttributeCompatibility = displayAttributeCompatibility.Value,
            skipSelectTarget = skipSelectTarget.Value,
            skipExtraSkillForPlayer = skipExtraSkillForPlayer.Value,
            skipExtraSkillForEnemy = skipExtraSkillForEnemy.Value,
        };
        // Compared before the calls below replace the settings in force. With |= the answer stays
        // true once it has been: a second Save finds the screen already matching, and a plain
        // assignment would then forget the change that the first one made.
        IsNeedReset |=
            ScreenController.CurrentScreenSizeSetting != ActualScreenSize
            || ScreenController.CurrentInGameFpsSetting.Value != ActualFps.Value
            || ScreenController.CurrentGraphicQualitySetting != ActualGraphicQuality;
        // Applied even if nothing differs. SetScreenProperties comes after the frame rate, size
        // and quality have been handed over.
        ScreenController.ApplyInGameFpsSetting(ActualFps);
        ScreenController.SetFps(ActualFps);
        ScreenController.ApplyScreenSizeSetting(ActualScreenSize);
        ScreenController.ApplyGraphicQualitySetting(ActualGraphicQuality);
        ScreenController.SetScreenProperties();
        // Writes hidden graphics options too, with the values they were loaded with or last given
        // before being hidden, so hiding one does not lose the player's choice.
        new SaveSystemSettings(fileDirector).Save(settings);
    }

    public void Dispose() =>
        Disposable.Dispose(
            graphicQuality,
            resolution,
            targetFrameRate,
            inheritAuto,
            inheritSpeed,
            displayAttributeCompatibility,
            skipSelectTarget,
            skipExtraSkillForPlayer,
            skipExtraSkillForEnemy
        );

    /// <summary>
    /// Goes through the setters, as no battle option can be hidden.
    /// </summary>
    void TakeBattleOptions(SystemSettings settings)
    {
        SetInheritAuto(settings.inheritAuto);
        SetInheritSpeed(settings.inheritSpeed);
        SetDisplayAttributeCompatibility(settings.displayAttributeCompatibility);
        SetSkipSelectTarget(settings.skipSelectTarget);
        SetSkipExtraSkillForAlly(settings.skipExtraSkillForPlayer);
        SetSkipExtraSkillForEnemy(settings.skipExtraSkillForEnemy);
    }

    /// <summary>
    /// A change to a hidden option is dropped without an error. With only GraphicQuality hidden,
    /// the flag is 2: a new quality is ignored, while a new resolution, whose flag is 4, is taken.
    /// </summary>
    void SetUnlessHidden<T>(ReactiveProperty<T> option, T value, SystemOptionDisableFlag flag)
        where T : struct, Enum
    {
        if (!hideFlag.Value.HasFlag(flag))
            option.Value = Known(value);
    }

    /// <summary>A saved number that is no choice counts as the highest, which is the default.</summary>
    static T Known<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value : Enum.GetValues<T>()[^1];
}
