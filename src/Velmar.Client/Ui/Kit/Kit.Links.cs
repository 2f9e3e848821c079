using System.Runtime.CompilerServices;

namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>A row of a menu, as wide as its column, that leads somewhere else.</summary>
    public static RectNode LinkRow(
        out ButtonComponent button,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Row(Line(caption, TextLook.Strong).Grow(), Glyph(Glyphs.ChevronRight, Theme.Amber, 18))
            .Padded(new(24, 0))
            .On(Surface.Negative)
            .Size(height: 56)
            .Pressable(out button, name: name);
}
