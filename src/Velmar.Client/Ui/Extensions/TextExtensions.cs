namespace Velmar.Extensions;

/// <summary>Sets captions that have a head letter.</summary>
public static class TextExtensions
{
    /// <summary>A label without a <see cref="RichTextTagAttachment"/> keeps the text it has.</summary>
    public static void ApplyRichTag(this TextGraphic text, string? message, Color? headerColor = null)
    {
        if (text.Node.Get<RichTextTagAttachment>() is { } tag)
            text.Text = RichTextTagConverter.Execute(
                message,
                tag.HeadTextCount,
                tag.HeadFontSize,
                headerColor ?? tag.HeadColor
            );
    }
}
