using System.Text;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A typeface, and another for the characters that it lacks. Measures are in ems.</summary>
public sealed class Font
{
    const float MeasuringSize = 1000;

    static readonly Lazy<Font> japanese = new(() => Load("BIZUDPGothic-Bold.ttf", fallback: null));
    static readonly Lazy<Font> regular = new(() => Load("Play-Regular.ttf", japanese.Value));
    static readonly Lazy<Font> bold = new(() => Load("Play-Bold.ttf", japanese.Value));

    readonly SKFont face;
    readonly Font? fallback;
    readonly Dictionary<Rune, Glyph> glyphs = [];

    Font(SKTypeface typeface, Font? fallback)
    {
        face = new(typeface, MeasuringSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        this.fallback = fallback;
    }

    public static Font Regular => regular.Value;

    public static Font Bold => bold.Value;

    /// <summary>The glyph of this font or its fallback; glyph 0, a box, when neither has one.</summary>
    internal Glyph Find(Rune character)
    {
        if (glyphs.TryGetValue(character, out var known))
            return known;
        var id = face.GetGlyph(character.Value);
        return glyphs[character] =
            id == 0 && fallback is not null
                ? fallback.Find(character)
                : new(this, id, AtSize(MeasuringSize).MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The shared Skia font, good until the next call.</summary>
    internal SKFont AtSize(float size)
    {
        face.Size = size;
        return face;
    }

    /// <summary>
    /// Skia maps the file, so only the pages of the glyphs that are drawn are in memory: the fallback's thousands of
    /// characters would otherwise take some 5 MB of the heap, and as much again while they were copied.
    /// </summary>
    static Font Load(string file, Font? fallback)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return new(
            SKTypeface.FromFile(path)
                ?? throw new FileNotFoundException($"The font '{file}' is missing or damaged.", path),
            fallback
        );
    }
}

readonly record struct Glyph(Font Font, ushort Id, float Advance);
