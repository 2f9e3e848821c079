/*
 * Turns the text of script parameters into numbers, vectors, rectangles, colors, anchors and enum
 * members, and puts the player's name into messages. The vector and rectangle readers go through
 * Numbers, which splits at the commas, checks the count and only then parses each item with
 * ToFloat. Refusal builds the exception for a wrong count, color or anchor, while a malformed
 * number fails in the parser itself with a FormatException. Numbers are read in the invariant
 * culture, so the player's locale does not change what a script means.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Scenario.Scripts.Commands;

/// <summary>Reads the values that scripts write.</summary>
static partial class StringExtensions
{
    public const string UserNameText = "@user@";

    /// <summary>
    /// Keys are compared with their case, so "UpperLeft" is not found and ToTextAnchor throws.
    /// </summary>
    static readonly Dictionary<string, Vector2> anchors = new()
    {
        ["upperLeft"] = Anchor.TopLeft,
        ["upperCenter"] = Anchor.Top,
        ["upperRight"] = Anchor.TopRight,
        ["middleLeft"] = Anchor.Left,
        ["middleCenter"] = Anchor.Center,
        ["middleRight"] = Anchor.Right,
        ["lowerLeft"] = Anchor.BottomLeft,
        ["lowerCenter"] = Anchor.Bottom,
        ["lowerRight"] = Anchor.BottomRight,
    };

    [GeneratedRegex("<[^<]*?>")]
    private static partial Regex TagRegex { get; }

    /// <summary>
    /// Null gives 0, but "1.5" throws a FormatException and a number beyond the int range an
    /// OverflowException.
    /// </summary>
    public static int ToInt(this string? text) => Convert.ToInt32(text, CultureInfo.InvariantCulture);

    public static float ToFloat(this string? text) =>
        text is null ? 0 : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Anything but "1", such as "true" or null, is false.
    /// </summary>
    public static bool ToBool(this string? text) => text == "1";

    public static string[] ToStrings(this string text) => text.Split(',');

    public static Vector2 ToVector2(this string text) =>
        new(Numbers(text, 2, "Be sure to use exactly one comma. Given text:{0}"));

    /// <summary>Reads "x,y,z".</summary>
    public static Vector3 ToVector3(this string text) =>
        new(Numbers(text, 3, "Be sure to use exactly two commas. Given text:{0}"));

    /// <summary>
    /// A ';' at the end leaves an empty last piece, which ToVector3 refuses because it holds one
    /// item, not three.
    /// </summary>
    public static Vector3[] ToVector3s(this string text) => [.. text.Split(';').Select(ToVector3)];

    /// <summary>Reads "x,y,width,height", a rectangle from its corner.</summary>
    public static Rect ToRect(this string text)
    {
        var numbers = Numbers(text, 4, "Be sure to give a rect three commas. Given rect:{0}");
        return new(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public static Color ToColor(this string text) =>
        text.StartsWith('#') && Color.TryParse(text, out var color)
            ? color
            : throw Refusal("The color is not in the #rrggbb or #rrggbbaa form. Given color:{0}", text);

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public static Vector2 ToTextAnchor(this string text) =>
        anchors.TryGetValue(text, out var anchor)
            ? anchor
            : throw Refusal("The anchor is wrong. Given anchor:{0}", text);

    /// <summary>The member of exactly that name, or of that decimal number; 0 for anything else.</summary>
    public static T ToMember<T>(this string text)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<T>(text)
        : int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? (T)Enum.ToObject(typeof(T), value)
        : default;

    /// <summary>How many times the character occurs in the text.</summary>
    public static int Count(this string text, char character) => text.AsSpan().Count(character);

    /// <summary>Puts the player's name in, so that no tag in it takes effect.</summary>
    public static bool TryReplacetUserName(this string text, string userName, out string newText)
    {
        // Only tags in the name are escaped, and before it goes in, so the tags of the text itself
        // stay as they are.
        newText = text.Replace(UserNameText, TagRegex.Replace(userName, tag => Markup.Escape(tag.Value)));
        // newText is set in either case; without the placeholder it equals the text.
        return text.Contains(UserNameText);
    }

    static float[] Numbers(string text, int count, string refusal) =>
        text.ToStrings() is var items && items.Length == count
            ? [.. items.Select(ToFloat)]
            : throw Refusal(refusal, text);

    static ArgumentOutOfRangeException Refusal(string format, string text) => new(string.Format(format, text));
}
