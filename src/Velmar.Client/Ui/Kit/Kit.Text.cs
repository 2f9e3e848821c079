using System.Runtime.CompilerServices;

namespace Velmar.Ui;

/// <summary>The themed pieces that views are composed from. See docs/views.md.</summary>
public static partial class Kit
{
    /// <summary>One line that never changes.</summary>
    public static RectNode Line(string text, TextLook? look = null) =>
        Line(out Label label, look, "Label").Set<Label>(_ => label.Text = text);

    /// <summary>One line, which shrinks a little if it must.</summary>
    public static RectNode Line<T>(
        out T label,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new()
    {
        look ??= TextLook.Body;
        label = new()
        {
            FontSize = look.Size,
            Color = look.Color,
            IsBold = look.IsBold,
            OutlineWidth = look.Outline,
            OutlineColor = Theme.Ink,
        };
        return Of(label).NamedAfter(name);
    }

    /// <summary>Centred text that wraps.</summary>
    public static RectNode Paragraph<T>(
        out T label,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new() =>
        Line(out label, look ?? TextLook.Quiet, name).Aligned(Anchor.Center).Set<T>(text => text.Fit = TextFit.Wrap);

    /// <summary>A caption and a value, on a light plate.</summary>
    public static RectNode StatRow(
        string caption,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) => PlateRow(caption, Line(out value, TextLook.PlateValue, name));

    /// <summary>A caption, a value, and what that value will become.</summary>
    public static RectNode BeforeAfterRow(
        string caption,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) =>
        PlateRow(
            caption,
            Line(out before, TextLook.PlateValue, beforeName),
            Glyph(Glyphs.ChevronRight, Theme.Ink, 14),
            Line(out after, TextLook.PlateChange, afterName)
        );

    static RectNode PlateRow(string caption, params ReadOnlySpan<RectNode> values) =>
        Row([Line(caption, TextLook.PlateCaption).Grow(), .. values])
            .Gap(Theme.Unit)
            .Padded(new(20, 0))
            .On(Surface.Plate)
            .Size(height: 48);
}
