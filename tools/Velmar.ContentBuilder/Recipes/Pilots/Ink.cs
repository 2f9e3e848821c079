namespace Velmar.ContentBuilder.Pilots;

/// <summary>
/// The SVG that busts are drawn with. X runs from the middle of the figure and Y down from its top: the crown is at
/// about 70, the eyes at 268, the chin at 390, and the picture ends at the waist, at 900.
/// </summary>
static class Ink
{
    public const string Outline = "#1A1622";

    static readonly Color shadow = Color.FromRgb(0x2A1236);

    /// <summary>A filled shape with the figure's outline.</summary>
    public static string Part(string path, string fill, float edge = 3) =>
        $"""<path d="{path}" fill="{fill}" stroke="{Outline}" stroke-width="{edge}"/>""";

    public static string Patch(string path, string fill, float opacity = 1) =>
        $"""<path d="{path}" fill="{fill}" opacity="{opacity}"/>""";

    public static string Stroke(string path, string color = Outline, float width = 2.5f, float opacity = 1) =>
        $"""<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}" opacity="{opacity}"/>""";

    /// <summary>A band of even width, outlined.</summary>
    public static string Strap(string path, string color, float width) =>
        Stroke(path, Outline, width + 5) + Stroke(path, color, width);

    public static string Oval(float x, float y, float width, float height) =>
        $"M{x - width} {y}a{width} {height} 0 1 0 {2 * width} 0a{width} {height} 0 1 0 {-2 * width} 0Z";

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Moved(string transform, string drawing) => $"""<g transform="{transform}">{drawing}</g>""";

    public static string Mirrored(string drawing) => Moved("scale(-1 1)", drawing);

    /// <summary>A drawing of the right half, and its mirror image.</summary>
    public static string Both(string half) => half + Mirrored(half);

    /// <summary>Only the part of a drawing that lies inside a path.</summary>
    public static string Within(string path, string drawing)
    {
        var id = IdOf(path);
        return $"""<clipPath id="{id}"><path d="{path}"/></clipPath><g clip-path="url(#{id})">{drawing}</g>""";
    }

    /// <summary>A shape whose colour changes between two heights.</summary>
    public static string Graded(
        string path,
        (float Y, string Color) top,
        (float Y, string Color) bottom,
        float edge = 3
    )
    {
        var id = IdOf($"{top}{bottom}");
        return $"""
            <linearGradient id="{id}" gradientUnits="userSpaceOnUse" x1="0" x2="0" y1="{top.Y}" y2="{bottom.Y}">
              <stop stop-color="{top.Color}"/><stop offset="1" stop-color="{bottom.Color}"/>
            </linearGradient>
            {Part(path, $"url(#{id})", edge)}
            """;
    }

    /// <summary>Shadows lean to violet, which keeps skin and hair from going grey.</summary>
    public static string Darker(string color, float amount) => Mix(color, shadow, amount);

    public static string Lighter(string color, float amount) => Mix(color, Color.White, amount);

    public static string Mix(string color, Color other, float amount) =>
        Color.TryParse(color, out var parsed)
            ? $"#{Color.Lerp(parsed, other, amount).ToHex()}"
            : throw new FormatException($"'{color}' is not a colour.");

    static string IdOf(string content) => $"n{content.Aggregate(0, (hash, letter) => Noise.Hash(hash, letter)):x}";
}
