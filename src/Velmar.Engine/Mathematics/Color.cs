/*
 * Holds a colour as four floats and converts it to and from bytes, vectors, hex text and linear
 * light. The operators work through Vector4, so they treat alpha like the other channels and can
 * leave the range 0 to 1; channels are clamped only in ToByte, on the way to bytes or text.
 * TryParse reads back what ToString writes, to the nearest 1/255.
 */
using System.Globalization;

namespace Velmar.Engine;

/// <summary>An sRGB colour with straight alpha. Channels run from 0 to 1 but are not clamped.</summary>
public record struct Color(
    [field: Stored] float R,
    [field: Stored] float G,
    [field: Stored] float B,
    [field: Stored] float A = 1
)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Must stay below the colours above: static fields are initialised in the order they are
    /// written, so a table placed first would copy them while they are still all zero. The name
    /// "green" is the darker 0x008000, while "lime" gives the Green field.
    /// </summary>
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["gray"] = Gray,
        ["grey"] = Gray,
        ["red"] = Red,
        ["green"] = FromRgb(0x008000),
        ["lime"] = Green,
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = Cyan,
        ["magenta"] = Magenta,
        ["orange"] = FromRgb(0xFFA500),
        ["purple"] = FromRgb(0x800080),
        ["silver"] = FromRgb(0xC0C0C0),
    };

    /// <summary>The same colour with its channels in linear light.</summary>
    public readonly Color Linear => new(Maths.SrgbToLinear(R), Maths.SrgbToLinear(G), Maths.SrgbToLinear(B), A);

    /// <summary>The sRGB form of a colour whose channels are in linear light.</summary>
    public readonly Color Srgb => new(Maths.LinearToSrgb(R), Maths.LinearToSrgb(G), Maths.LinearToSrgb(B), A);

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// With t = 1.5, a channel going from 0 to 1 comes out as 1.5, so an easing that overshoots
    /// carries through.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Without a '#' the whole text must be a name, in upper or lower case. The lookup takes
        // the span as it is, so no string is allocated.
        if (text is not ['#', .. var digits])
            return named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);

        color = default;
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        // Three or four digits are one per channel; six or eight are two.
        var width = digits.Length > 4 ? 2 : 1;
        // Alpha starts at 255, so the forms without alpha digits come out opaque.
        Span<byte> channels = [0, 0, 0, 255];
        for (var index = 0; index < digits.Length / width; index++)
        {
            // This style admits hex digits only, so a sign or a space fails the parse and leaves
            // the default colour.
            if (!byte.TryParse(digits.Slice(index * width, width), NumberStyles.AllowHexSpecifier, null, out var value))
                return false;
            // A single digit stands for itself written twice: 8 becomes 8 * 17 = 136 = 0x88, and F
            // becomes 255.
            channels[index] = (byte)(width == 1 ? value * 17 : value);
        }
        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBB" or "RRGGBBAA", without a leading '#'.</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    public override readonly string ToString() => "#" + ToHex(withAlpha: true);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    /// <summary>
    /// The cast truncates, so adding 0.5 first rounds to the nearest byte: a channel of 0.5 gives
    /// 127.5 + 0.5 = 128, or 80 in hex.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
