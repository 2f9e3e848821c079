/*
 * Turns tagged text into a lazy sequence of characters, each with the style in force where it
 * stands. Parse walks the text, TagAt cuts out a possible tag, and TryApply opens or closes it in
 * the list of open tags, from which the style is then rebuilt. What TryApply refuses is shown
 * character by character.
 */
using System.Globalization;
using System.Text;

namespace Velmar.Engine;

/// <summary>What the tags around a character say. Null leaves the label's own setting.</summary>
readonly record struct TextStyle(
    float Size,
    Color? Color = null,
    float? Alpha = null,
    bool IsBold = false,
    bool IsItalic = false,
    string? Link = null
);

/// <summary>
/// The tags of a label's text: <c>b</c>, <c>i</c>, <c>color=#RRGGBB</c>, <c>alpha=#AA</c>, <c>size=20</c> (or
/// <c>150%</c>, <c>+4</c>), <c>link=id</c> and <c>br</c>. They nest in any order. Anything else is shown as it stands.
/// </summary>
public static class Markup
{
    /// <summary>
    /// Counts the characters searched after the opening bracket, the closing one included, so a
    /// stray bracket cannot set off a scan of the whole text.
    /// </summary>
    const int LongestTag = 256;
    const float LargestSize = 512;

    /// <summary>Makes text show exactly as it is, such as a name that a player typed.</summary>
    public static string Escape(string text) => text.Replace("<", "<<b></b>");

    /// <summary>The text as it is shown, without its tags.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, 100).Select(styled => styled.Character.ToString()));

    internal static IEnumerable<(Rune Character, TextStyle Style)> Parse(string text, float baseSize)
    {
        List<(string Name, Func<TextStyle, TextStyle> Apply)> open = [];
        var style = new TextStyle(baseSize);
        for (var index = 0; index < text.Length; )
        {
            var tag = TagAt(text, index);
            if (tag is "br")
            {
                yield return (new('\n'), style);
            }
            else if (tag is not null && TryApply(tag, open, baseSize))
            {
                // Rebuilt from the base, outermost tag first, so that inner tags win and a tag can
                // close out of order: after <b><i></b> only the italic is left.
                style = open.Aggregate(new TextStyle(baseSize), (inner, opened) => opened.Apply(inner));
            }
            else
            {
                // Half of a surrogate pair decodes to the replacement character with a length of
                // 1, so the loop still moves on.
                Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out var length);
                index += length;
                yield return (character, style);
                continue;
            }
            // The 2 stands for the brackets.
            index += tag.Length + 2;
        }
    }

    static string? TagAt(string text, int index)
    {
        if (text[index] != '<')
            return null;
        var rest = text.AsSpan(index + 1, Math.Min(LongestTag, text.Length - index - 1));
        // A second opening bracket before the closing one means no tag, and so do empty brackets.
        // Escape relies on this: its doubled bracket shows the first one, and the empty bold pair
        // after it parts that from what follows.
        return rest.IndexOfAny('<', '>') is > 0 and var end && rest[end] == '>' ? rest[..end].ToString() : null;
    }

    static bool TryApply(string tag, List<(string Name, Func<TextStyle, TextStyle> Apply)> open, float baseSize)
    {
        // Split only at the first equals sign, so a link's id may contain others.
        var parts = tag.Split('=', 2);
        var name = parts[0].ToLowerInvariant();
        if (name.StartsWith('/'))
        {
            var innermost = open.FindLastIndex(opened => opened.Name == name[1..]);
            if (innermost >= 0)
                open.RemoveAt(innermost);
            return innermost >= 0;
        }

        // A color drops the alpha set by tags outside it, while an alpha inside it still counts.
        // Alpha digits are read as the last pair of an eight-digit color: #80 becomes #00000080.
        Func<TextStyle, TextStyle>? apply = (name, parts.ElementAtOrDefault(1)?.Trim('"')) switch
        {
            ("b", null) => style => style with { IsBold = true },
            ("i", null) => style => style with { IsItalic = true },
            ("link", { } id) => style => style with { Link = id },
            ("color", { } value) when Color.TryParse(value, out var color) => style =>
                style with
                {
                    Color = color,
                    Alpha = null,
                },
            ("alpha", ['#', _, _] value) when Color.TryParse($"#000000{value[1..]}", out var color) => style =>
                style with
                {
                    Alpha = color.A,
                },
            ("size", { } value) when ReadSize(value, baseSize) is > 0 and <= LargestSize and var size => style =>
                style with
                {
                    Size = size,
                },
            _ => null,
        };
        if (apply is not null)
            open.Add((name, apply));
        return apply is not null;
    }

    /// <summary>
    /// Relative sizes start from the label's size, not the enclosing tag's: at 20, 150% gives 30
    /// and +4 gives 24, even when nested. Unreadable input gives 0, which the caller refuses.
    /// </summary>
    static float ReadSize(string value, float baseSize) =>
        !float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? 0
        : value.EndsWith('%') ? baseSize * number / 100
        : value[0] is '+' or '-' ? baseSize + number
        : number;
}
