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

    /// <summary>The player's ID, and a button that copies it.</summary>
    public static RectNode PlayerIdRow(out Label userId, out ButtonComponent copyButton) =>
        Row(
                StatRow(TextOf<TransferText>("PlayerId"), out userId).Grow(),
                SmallButton(out copyButton, TextOf<TopText>(TopText.UserIdCopy))
            )
            .Gap(16)
            .Aligned(Anchor.Center);
}
