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
        var split = Math.Min(plain.Length, headTextCount);
        var head = headFontSize > 0 ? $"<size={headFontSize}>{plain[..split]}</size>" : plain[..split];
        return $"<color=#{headColor.ToHex()}>{head}</color>{plain[split..]}";
    }

    internal static string RemoveTags(string text) => Tag().Replace(text, "");

    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex Tag();
}
