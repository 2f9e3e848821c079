namespace Velmar;

/// <summary>
/// How a refused button looks: its plates lose their colour, most of the way to the grey of a lesser key, and its captions
/// fade towards the middle grey, light on the dark plate whatever their own colour, so that the key still reads as a
/// key but plainly not as one to press. Its edge sinks
/// into its face: a lesser key, already grey, read as live with only its caption a shade dimmer.
/// </summary>
public static class RefusedLook
{
    const float PlateFall = 0.65f;
    const float CaptionFade = 0.6f;
    static readonly Color CaptionGrey = new(0.42f, 0.44f, 0.47f);

    public static ShapeStyle Of(ShapeStyle style) =>
        style with
        {
            Fill = Plate(style.Fill),
            FillBottom = style.FillBottom is { } bottom ? Plate(bottom) : null,
            Border = Plate(style.Fill),
        };

    /// <summary>The colour that a graphic of the button takes in place of <paramref name="color"/>.</summary>
    public static Color Of(Graphic graphic, Color color) =>
        graphic switch
        {
            TextGraphic => Color.Lerp(Grey(Light(color)), CaptionGrey, CaptionFade).WithAlpha(color.A),
            // A shape's colour is its style's, which loses its own.
            Shape => color,
            _ => color * ButtonComponent.DisableColor,
        };

    /// <summary>The colour's lightness, as grey.</summary>
    public static Color Grey(Color color)
    {
        var light = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new(light, light, light, color.A);
    }

    /// <summary>
    /// A dark caption as light as the text of a dark key: every refused plate is a dark grey, and a dark caption faded
    /// on it, as the main key's ink is, could not be read at all.
    /// </summary>
    static Color Light(Color color) => Grey(color).R < 0.5f ? Theme.Text.WithAlpha(color.A) : color;

    static Color Plate(Color color) => Color.Lerp(Grey(color), Theme.Raised, PlateFall).WithAlpha(color.A);
}
