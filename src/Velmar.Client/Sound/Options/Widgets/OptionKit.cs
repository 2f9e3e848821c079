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
}
