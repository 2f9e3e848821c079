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

    static readonly ShapeStyle headerTitleMark = new(new Contour.Path("M6 0H24L18 24H0Z"), Theme.Amber);
    static readonly ShapeStyle headerBackPlate = new(new Contour.Path("M0 0H24L18.5 24H0Z"), Theme.Raised);

    /// <summary>The header's strip, dark along the top of the screen, over its bottom line.</summary>
    public static RectNode HeaderBand() =>
        Pane(
                Surface.Flat(Theme.Ink.WithAlpha(0.92f)),
                Pane(Surface.Flat(Theme.Line)).Along(Anchor.Bottom).Size(height: Theme.LineWidth)
            )
            .Along(Anchor.Top)
            .Size(height: Theme.HeaderHeight);

    /// <summary>The header's back key, at its left end.</summary>
    public static RectNode HeaderBackKey(
        out ButtonComponent button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Pane(headerBackPlate, Glyph(Glyphs.ChevronLeft, Theme.Amber, 40).At(Anchor.Center, -8))
            .Size(104, Theme.HeaderHeight)
            .Pressable(out button, KitSounds.Cancel, name);

    /// <summary>The amber stroke that stands before the header's title.</summary>
    public static RectNode HeaderTitleMark() => Pane(headerTitleMark).Size(6, 28);

    /// <summary>
    /// The header of a page that covers its screen's own, which the screen hides meanwhile: the same strip, back key and
    /// title, so that the page reads as one more screen and its back key leaves it.
    /// </summary>
    public static RectNode PageHeader(
        out ButtonComponent back,
        Wording title,
        [CallerArgumentExpression(nameof(back))] string name = ""
    ) =>
        Box(
                HeaderBand().Touchable(),
                Row(
                        HeaderBackKey(out back, name),
                        Box().Size(width: Theme.Unit),
                        HeaderTitleMark(),
                        Line(title, TextLook.Title)
                    )
                    .Gap(12)
                    .Aligned(Anchor.Left)
                    .Along(Anchor.Top)
                    .Size(height: Theme.HeaderHeight)
            )
            .Along(Anchor.Top)
            .Size(height: Theme.HeaderHeight);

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

    /// <summary>
    /// Holds a part of a screen's body at the width that the least canvas gives the body, in the middle of a wider
    /// canvas: the keys or arrows at its ends then stay with what they act on, where on a 21:9 screen they stood against
    /// its edges, hundreds of pixels from it. Give the row that it returns the height, not the part.
    /// </summary>
    public static RectNode AtBodyWidth(this RectNode part) =>
        Row(Box().Grow(), part.Size(width: Theme.BodyWidth), Box().Grow());

    /// <summary>
    /// Holds what a screen sets against its edges (<c>At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)</c>) within the
    /// least canvas's width, in the middle of a wider one, for a screen whose subject keeps its place in the middle: its
    /// keys then stay at the subject's side, where on a 21:9 screen they stood against the edge, past it.
    /// </summary>
    public static RectNode AtCanvasWidth(params ReadOnlySpan<RectNode> parts) =>
        Box(parts).Spanning(0.5f, 0, 0.5f, 1).Size(width: Theme.CanvasWidth);
}
