using System.Text;

namespace Velmar.Engine;

/// <summary>
/// Tells a text that a player may be shown from one in another language. English is written in the Latin letters,
/// accented ones among them for names; symbols, digits and punctuation of any block may stand beside them, since the
/// fallback font carries them. The Japanese punctuation and full-width forms count as a foreign script.
/// </summary>
public static class EnglishText
{
    static readonly (int First, int Last)[] latinLetters =
    [
        (0x0041, 0x005A),
        (0x0061, 0x007A),
        (0x00AA, 0x00AA),
        (0x00BA, 0x00BA),
        (0x00C0, 0x02FF),
        (0x1E00, 0x1EFF),
        (0x2C60, 0x2C7F),
        (0xA720, 0xA7FF),
    ];

    static readonly (int First, int Last)[] foreignMarks =
    [
        (0x3000, 0x30FF), // the ideographic space, brackets and stops, and the kana's own marks
        (0xFF00, 0xFFEF), // full-width letters, digits and signs, and half-width kana
    ];

    /// <summary>The index of the first character in another script than English's; -1 if there is none.</summary>
    public static int IndexOfForeign(string text)
    {
        for (var index = 0; index < text.Length; index += char.IsSurrogatePair(text, index) ? 2 : 1)
            if (IsForeign(char.ConvertToUtf32(text, index)))
                return index;
        return -1;
    }

    /// <summary>Whether the text is all in English's script.</summary>
    public static bool Holds(string text) => IndexOfForeign(text) < 0;

    /// <summary>The first foreign character and a stretch of the text around it, for a message.</summary>
    public static string Describe(string text, int index)
    {
        var start = Math.Max(0, index - 12);
        var excerpt = text[start..Math.Min(text.Length, index + 12)].ReplaceLineEndings(" ");
        return $"U+{char.ConvertToUtf32(text, index):X4} in \"{excerpt}\"";
    }

    static bool IsForeign(int codePoint) =>
        In(foreignMarks, codePoint) || (Rune.IsLetter(new Rune(codePoint)) && !In(latinLetters, codePoint));

    static bool In((int First, int Last)[] ranges, int codePoint) =>
        Array.Exists(ranges, range => codePoint >= range.First && codePoint <= range.Last);
}
