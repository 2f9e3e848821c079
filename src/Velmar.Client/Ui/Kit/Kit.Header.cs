using System.Runtime.CompilerServices;

namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>The way to get more of what stands beside it.</summary>
    public static RectNode PlusButton(
        out ButtonComponent button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Box(Pane(Surface.Tag(Theme.Amber), Glyph(Glyphs.Plus, Theme.Ink, 18)).Square(30))
            .Square(Theme.SmallestTarget)
            .Pressable(out button, name: name);

    /// <summary>A large way into a feature: a sign over its name.</summary>
    public static RectNode MenuTile(
        out ButtonComponent button,
        Contour glyph,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Column(
                Box(Glyph(glyph, Theme.Amber, 44)).Size(height: 48),
                Line(caption, TextLook.SmallButton).Aligned(Anchor.Center)
            )
            .Gap(Theme.Unit)
            .Padded(Theme.Unit)
            .Aligned(Anchor.Center)
            .On(Surface.Negative)
            .Pressable(out button, name: name);

    /// <summary>A screen's picture, and its content in the room that the header leaves.</summary>
    public static RectNode UnderHeader(out Image background, RectNode content) =>
        Box(SpriteImage(out background, ImageFit.Cover).Fill(), content.BelowHeader());

    /// <summary>
    /// Lays a screen's body out in the room that the header leaves: from <see cref="Theme.BodyTop"/> down, within the
    /// margins, unless the body needs a side or the foot for something of its own.
    /// </summary>
    public static RectNode BelowHeader(
        this RectNode body,
        float left = Theme.Margin,
        float right = Theme.Margin,
        float bottom = Theme.Margin
    ) => body.Fill(new(left, Theme.BodyTop, right, bottom));
}
