using Velmar.Ui;

namespace Velmar.ContentBuilder.Interface;

/// <summary>A sprite before it is drawn.</summary>
/// <param name="Border">Above 0, the sprite is sliced.</param>
sealed record Drawing(string Name, float Width, float Height, string Body, float Border = 0)
{
    public Sprite Draw() =>
        Art.FromSvg(
            Name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} {Height}" width="{Width}" height="{Height}" data-border="{Border}">{Body}</svg>"""
        );
}

/// <summary>The SVG elements that the interface's sprites are put together from.</summary>
static class Strokes
{
    /// <summary>Glyphs and emblems are drawn in a square of this side.</summary>
    const float SignSide = 24;

    /// <summary>A surface of the theme, so that a sprite and a shape of the same style look alike.</summary>
    public static string Plate(ShapeStyle style, float width, float height)
    {
        var (cut, inset) = ((style.Contour as Contour.CutCorners)?.TopLeft ?? 0, style.BorderWidth / 2);
        var (right, bottom) = (width - inset, height - inset);
        var outline =
            $"M{inset} {inset + cut} {inset + cut} {inset}H{right}V{bottom - cut}L{right - cut} {bottom}H{inset}Z";
        return $"""
            <linearGradient id="plate" x2="0" y2="1"><stop stop-color="{Hex(
                style.Fill
            )}"/><stop offset="1" stop-color="{Hex(style.FillBottom ?? style.Fill)}"/></linearGradient>
            <path d="{outline}" fill="url(#plate)" fill-opacity="{style.Fill.A}" stroke="{Hex(
                style.Border
            )}" stroke-width="{style.BorderWidth}"/>
            """;
    }

    /// <summary>A filled glyph, centred on a point.</summary>
    public static string Solid(Contour glyph, Color color, float x, float y, float size, float edge = 0) =>
        Placed(
            x,
            y,
            size,
            $"""<path d="{((Contour.Path)glyph).Data}" fill="{Hex(color)}" fill-rule="evenodd" stroke="{Hex(Theme.Ink)}" stroke-width="{edge}" stroke-linejoin="round"/>"""
        );

    /// <summary>A line drawing, centred on a point, with a dark rim that keeps it readable on any ground.</summary>
    public static string Lined(string emblem, Color color, float x, float y, float size) =>
        Placed(
            x,
            y,
            size,
            $"""<g fill="none" stroke-linecap="round" stroke-linejoin="round"><path d="{emblem}" stroke="{Hex(Theme.Ink)}" stroke-opacity="0.55" stroke-width="4.2"/><path d="{emblem}" stroke="{Hex(color)}" stroke-width="2.2"/></g>"""
        );

    public static string Disc(float centre, float radius, Color fill, Color rim, float rimWidth) =>
        $"""<circle cx="{centre}" cy="{centre}" r="{radius}" fill="{Hex(fill)}" stroke="{Hex(rim)}" stroke-width="{rimWidth}"/>""";

    public static string Lettering(string text, Color color, float x, float baseline, float size) =>
        $"""<text x="{x}" y="{baseline}" font-size="{size}" font-weight="bold" text-anchor="middle" fill="{Hex(color)}">{text}</text>""";

    public static string Hex(Color color) => $"#{color.ToHex()}";

    static string Placed(float x, float y, float size, string body) =>
        $"""<g transform="translate({x - size / 2} {y - size / 2}) scale({size / SignSide})">{body}</g>""";
}
