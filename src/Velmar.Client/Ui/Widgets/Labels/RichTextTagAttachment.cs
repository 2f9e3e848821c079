using System.Text.RegularExpressions;

namespace Velmar;

/// <summary>Sets the first characters of a label's text apart.</summary>
public interface IRichTextTag
{
    int HeadTextCount { get; }

    /// <summary>0 or less leaves the size alone.</summary>
    int HeadFontSize { get; }

    Color HeadColor { get; }

    Color BodyColor { get; }

    string AttachRichTextTag(string? text);
}

/// <summary>The head-letter settings of the label on the same node.</summary>
public sealed class RichTextTagAttachment : Component, IRichTextTag
{
    public int HeadTextCount { get; set; } = 1;

    public int HeadFontSize { get; set; } = RichTextTagDefines.DefaultHeadFontSize;

    public Color HeadColor { get; set; } = Color.White;

    public Color BodyColor { get; set; } = Color.White;

    public string AttachRichTextTag(string? text) =>
        RichTextTagConverter.Execute(text, HeadTextCount, HeadFontSize, HeadColor);
}

/// <summary>The head letters of button captions.</summary>
public static class RichTextTagDefines
{
    public const int DefaultHeadFontSize = 30;

    public static readonly Color PositiveHeadColor = Color.FromRgb(0xB20714);
    public static readonly Color PositiveBodyColor = Color.Black;
    public static readonly Color NegativeHeadColor = Color.FromRgb(0xABABAB);
    public static readonly Color NegativeBodyColor = Color.White;
}

/// <summary>Writes the tags of a head letter.</summary>
public static partial class RichTextTagConverter
{
    /// <summary>The text's own tags are dropped, unless there is to be no head.</summary>
    public static string Execute(string? text, int headTextCount, int headFontSize, Color headColor)
    {
        if (text.IsNullOrEmpty() || headTextCount < 1)
            return text ?? "";
        var plain = RemoveTags(text);
        // A caption that opens with a figure ("10 draws") heads with the whole figure: one digit of it set apart would
        // read as a different number.
        var figure =
            plain.Length > 0 && char.IsDigit(plain[0])
                ? plain.TakeWhile(c => char.IsDigit(c) || c is ',' or '.').Count()
                : 0;
        var split = Math.Min(plain.Length, Math.Max(headTextCount, figure));
        // A word set in capitals ("OK") keeps one size, or its larger head would make it read as an ordinary word.
        var isCapitals =
            plain.TakeWhile(char.IsLetter).Count() > split && plain.TakeWhile(char.IsLetter).All(char.IsUpper);
        var head = headFontSize > 0 && !isCapitals ? $"<size={headFontSize}>{plain[..split]}</size>" : plain[..split];
        return $"<color=#{headColor.ToHex()}>{head}</color>{plain[split..]}";
    }

    internal static string RemoveTags(string text) => Tag().Replace(text, "");

    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex Tag();
}
