using System.Runtime.CompilerServices;
using Velmar.Sounds;

namespace Velmar.Options;

/// <summary>The pieces that the option dialogs are laid out with. Keys are those of <see cref="OptionText"/>.</summary>
static class OptionKit
{
    public const float InactiveAlpha = 0.45f;

    const float ControlWidth = 500;

    public static Wording Text(string key) => TextOf<OptionText>(key);

    public static RectNode Page(params ReadOnlySpan<RectNode> rows) => Column(rows).Gap(Theme.Unit);

    public static RectNode Note(string key) => Column(Paragraph(Text(key))).Padded(new(20, 16));

    /// <summary>A caption with its control, on a plate.</summary>
    public static RectNode Setting(string key, RectNode control) =>
        Row(Line(Text(key)).Grow(), control.Gap(Theme.Unit).Size(width: ControlWidth))
            .Padded(new(20, 0))
            .On(Surface.BandRow)
            .Size(height: 60);

    public static RectNode Choices(
        out RadioToggles group,
        string[] keys,
        int columns = 0,
        [CallerArgumentExpression(nameof(group))] string name = ""
    ) => (group = new(keys.Select(Text), name, columns)).Node;

    public static RectNode OnOff(out RadioToggles group, [CallerArgumentExpression(nameof(group))] string name = "") =>
        Choices(out group, ["Off", "On"], name: name);

    public static RectNode Steps(
        out OptionSlider slider,
        int min,
        int max,
        SoundComponent? sample = null,
        [CallerArgumentExpression(nameof(slider))] string name = ""
    ) => (slider = new(min, max, sample)).Node.Grow().NamedAfter(name);

    /// <summary>
    /// The columns that the three graphics groups share, as many as the qualities, so that each choice stands under
    /// the one above it.
    /// </summary>
    const int GraphicsColumns = 4;

    /// <summary>The choices of quality, resolution and frame rate, which both option dialogs show.</summary>
    public static RectNode GraphicsSettings(
        out RadioToggles graphicQuality,
        out RadioToggles resolution,
        out RadioToggles targetFrameRate
    ) =>
        Page(
            Setting(
                OptionText.GraphicQuality,
                Choices(
                    out graphicQuality,
                    [OptionText.GraphicLow, OptionText.GraphicMedium, OptionText.GraphicHigh, OptionText.GraphicBest],
                    GraphicsColumns,
                    nameof(graphicQuality)
                )
            ),
            Setting(
                "Resolution",
                Choices(
                    out resolution,
                    [OptionText.GraphicLow, OptionText.GraphicMedium, OptionText.GraphicHigh],
                    GraphicsColumns,
                    nameof(resolution)
                )
            ),
            Setting(
                OptionText.TargetFrameRate,
                Choices(
                    out targetFrameRate,
                    [OptionText.FpsLow, OptionText.FpsHigh],
                    GraphicsColumns,
                    nameof(targetFrameRate)
                )
            )
        );

    /// <summary>
    /// Binds the graphics groups both ways: a value selects the index of its enumeration value, and a selected index
    /// goes to the setter.
    /// </summary>
    public static void BindGraphics(
        SystemOptionModel system,
        RadioToggles graphicQuality,
        RadioToggles resolution,
        RadioToggles targetFrameRate,
        RectComponent owner
    )
    {
        system.GraphicQuality.Subscribe(value => graphicQuality.SetOn((int)value)).AddTo(owner);
        system.Resolution.Subscribe(value => resolution.SetOn((int)value)).AddTo(owner);
        system.TargetFrameRate.Subscribe(value => targetFrameRate.SetOn((int)value)).AddTo(owner);
        graphicQuality
            .OnValueChangedAsObservable()
            .Subscribe(index => system.SetGraphicQuality((GraphicQuality)index))
            .AddTo(owner);
        resolution
            .OnValueChangedAsObservable()
            .Subscribe(index => system.SetResolution((ResolutionType)index))
            .AddTo(owner);
        targetFrameRate
            .OnValueChangedAsObservable()
            .Subscribe(index => system.SetTargetFrameRate((TargetFrameRateType)index))
            .AddTo(owner);
    }
}
