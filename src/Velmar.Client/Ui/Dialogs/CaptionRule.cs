namespace Velmar.Dialogs;

/// <summary>How a message dialog puts the caption that its model gives on a button.</summary>
public static class CaptionRule
{
    /// <summary>
    /// An empty caption only swaps the labels back, so that the view's own default shows; a label that the view lacks
    /// is skipped.
    /// </summary>
    public static void Apply(
        RichLabel? caption,
        TextGraphic? defined,
        string? text,
        Color? headerColor = null,
        Color? bodyColor = null
    )
    {
        if (text.IsNullOrEmpty())
        {
            caption?.Node.IsActive = false;
            defined?.Node.IsActive = true;
            return;
        }
        if (caption is not null)
        {
            caption.Color = bodyColor ?? caption.Color;
            caption.ApplyRichTag(text, headerColor);
            caption.Node.IsActive = true;
        }
        defined?.Node.IsActive = false;
    }
}
