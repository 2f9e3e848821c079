using System.Runtime.CompilerServices;

namespace Velmar.Ui;

/// <summary>The themed pieces that views are composed from. See docs/views.md.</summary>
public static partial class Kit
{
    /// <summary>A key of a text table, such as <c>TextOf&lt;CommonText&gt;("Close")</c>.</summary>
    public static Wording TextOf<T>(string key)
        where T : IExternalTextLoader => new(key, typeof(T).Name);

    /// <summary>One line that never changes.</summary>
    public static RectNode Line(Wording text, TextLook? look = null) => Line(out DefinedText _, text, look, "Label");

    /// <summary>One line with a first text, or first key, that the presenter may replace.</summary>
    public static RectNode Line<T>(
        out T label,
        Wording text,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, IDefinedText, new()
    {
        var line = Line(out label, look, name);
        text.ApplyTo(label);
        return line;
    }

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

    /// <summary>Centred text that wraps into lines of even length, so that no last word stands alone.</summary>
    public static RectNode Paragraph<T>(
        out T label,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new() =>
        Line(out label, look ?? TextLook.Quiet, name)
            .Aligned(Anchor.Center)
            .Set<T>(text => (text.Fit, text.IsBalanced) = (TextFit.Wrap, true));

    /// <summary>
    /// Text set from the left edge that wraps into lines of even length, so that its last word never stands alone
    /// under a full line, as a box of words set from the edge would leave it: a title, or a few lines beside one.
    /// </summary>
    public static RectNode LeftParagraph<T>(
        out T label,
        TextLook look,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new() =>
        Paragraph(out label, look, name).Aligned(Anchor.Left).Set<T>(text => text.IsBalancedAtEdge = true);

    /// <summary>
    /// The name under a cell of a grid or a row: at its look's size whatever its length, as its neighbours are, and
    /// broken onto a second line of even length where it is long, rather than set smaller than the names beside it.
    /// Set from the top of its room, so that the first lines of a row of names stand level whether or not one of them
    /// runs onto a second: centred, the short names sat half a line lower than the long ones beside them.
    /// </summary>
    public static RectNode CellCaption<T>(
        out T label,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new()
    {
        look ??= TextLook.Caption;
        return Paragraph(out label, look, name).Aligned(Anchor.Top).Size(height: CellCaptionHeight(look));
    }

    /// <summary>
    /// A name beside a picture in a row of a list or grid: at its look's size whatever its length, as the names of
    /// the rows beside it are, and carried onto a second line where it is long.
    /// </summary>
    public static RectNode NameLine<T>(
        out T label,
        TextLook? look = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
        where T : TextGraphic, new() => Line(out label, look, name).Set<T>(text => text.Fit = TextFit.Wrap);

    /// <summary>The room that a cell's caption takes below it: two lines of its look.</summary>
    public static float CellCaptionHeight(TextLook look) => MathF.Ceiling(2 * look.Size * CaptionLineSpacing);

    /// <summary>A label's line height, in font sizes, as the engine sets lines.</summary>
    const float CaptionLineSpacing = 1.3f;

    /// <summary>
    /// The caption over a cost: no smaller than the smallest text that a player reads at arm's length, since it is
    /// what tells the needed figure from the held one.
    /// </summary>
    const float NeededOverHeldCaptionSize = 16;

    /// <summary>Centred text that wraps, and never changes.</summary>
    public static RectNode Paragraph(Wording text, TextLook? look = null) =>
        Paragraph(out DefinedText _, look, "Paragraph").Set<DefinedText>(text.ApplyTo);

    /// <summary>
    /// A cost of one thing, what is needed over what is held, under a small caption that says which is which: alone,
    /// "3 / 0" reads as well as three held. On a plate its caption takes the plate's colour.
    /// </summary>
    public static RectNode NeededOverHeld(RectNode figure, bool onPlate) => NeededOverHeld(figure, onPlate, out _);

    /// <summary>The same, handing out the caption, for a cost that may come to nothing and then shows only what is held.</summary>
    public static RectNode NeededOverHeld(RectNode figure, bool onPlate, out DefinedText caption) =>
        Column(
                Line(
                        out caption,
                        TextOf<CommonText>("NeededOverHeld"),
                        (onPlate ? TextLook.PlateCaption : TextLook.SmallCaption) with
                        {
                            Size = NeededOverHeldCaptionSize,
                        }
                    )
                    .Aligned(Anchor.Center),
                figure.Aligned(Anchor.Center)
            )
            .Gap(2);

    /// <summary>A caption and a value, on a light plate.</summary>
    public static RectNode StatRow(
        Wording caption,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) => PlateRow(caption, Line(out value, TextLook.PlateValue, name));

    /// <summary>
    /// A caption and an amount of a currency, such as coins, whose icon stands before the figure so that the amount
    /// says what it counts.
    /// </summary>
    public static RectNode StatRow(
        Wording caption,
        string currencySprite,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        PlateRow(
            caption,
            Row(AtlasSprite(currencySprite).Square(28), Line(out value, TextLook.PlateValue, name))
                .Gap(8)
                .Aligned(Anchor.Right)
        );

    /// <summary>A caption and a value drawn over a mark, such as the limits broken over the plate of their phase.</summary>
    public static RectNode StatRow(
        Wording caption,
        out AtlasImage mark,
        out Label value,
        [CallerArgumentExpression(nameof(mark))] string markName = "",
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        PlateRow(
            caption,
            Box(
                    AtlasSprite(out mark, name: markName).Fill(),
                    Line(out value, TextLook.Overlaid, name).Aligned(Anchor.Center).Fill()
                )
                .Size(56, 40)
        );

    /// <summary>A caption and a count with the whole that it is out of after it, such as "3" and "of 5".</summary>
    public static RectNode StatRow(
        Wording caption,
        out Label value,
        out Label whole,
        [CallerArgumentExpression(nameof(value))] string name = "",
        [CallerArgumentExpression(nameof(whole))] string wholeName = ""
    ) =>
        PlateRow(
            caption,
            Row(Line(out value, TextLook.PlateValue, name), Line(out whole, TextLook.PlateCaption, wholeName))
                .Gap(Theme.Unit)
        );

    /// <summary>The same with a caption that the presenter sets, for a row that counts what its opener names.</summary>
    public static RectNode StatRow<T>(
        out T caption,
        out Label value,
        [CallerArgumentExpression(nameof(caption))] string captionName = "",
        [CallerArgumentExpression(nameof(value))] string name = ""
    )
        where T : TextGraphic, new() =>
        PlateRow(Line(out caption, TextLook.PlateCaption, captionName), Line(out value, TextLook.PlateValue, name));

    /// <summary>A caption, a value, and what that value will become.</summary>
    public static RectNode BeforeAfterRow(
        Wording caption,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) => PlateRow(caption, Change(out before, out after, beforeName, afterName));

    /// <summary>
    /// The same, with its arrow at hand, for a row whose second value may say something other than what the first
    /// becomes, such as what is lacking, which then stands beside the first with no arrow between.
    /// </summary>
    public static RectNode BeforeAfterRow(
        Wording caption,
        out Label before,
        out Label after,
        out RectNode arrow,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    )
    {
        var values = Change(out before, out after, beforeName, afterName);
        arrow = values[1];
        return PlateRow(caption, values);
    }

    /// <summary>The same, with both figures in one part that shows them.</summary>
    public static RectNode BeforeAfterRow(
        Wording caption,
        out BeforeAfter figures,
        [CallerArgumentExpression(nameof(figures))] string name = ""
    )
    {
        var row = BeforeAfterRow(caption, out Label before, out Label after, name + "Before", name + "After");
        figures = new(before, after);
        return row;
    }

    /// <summary>A caption that names what the row counts, written as it is shown, a value and what it will become.</summary>
    public static RectNode BeforeAfterRow(
        out Label caption,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(caption))] string captionName = "",
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) =>
        PlateRow(
            Line(out caption, TextLook.PlateCaption, captionName),
            Change(out before, out after, beforeName, afterName)
        );

    /// <summary>The same with a caption of its own making, such as a currency's picture before its name.</summary>
    public static RectNode BeforeAfterRow(
        RectNode caption,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) => PlateRow(caption, Change(out before, out after, beforeName, afterName));

    /// <summary>A value, an arrow and the value it becomes; the arrow and the second go while both read the same.</summary>
    static RectNode[] Change(out Label before, out Label after, string beforeName, string afterName)
    {
        var values = new[]
        {
            Line(out before, TextLook.PlateValue, beforeName),
            Glyph(Glyphs.ChevronRight, Theme.Ink, 14),
            Line(out after, TextLook.PlateChange, afterName),
        };
        values[0].With(new ChangeFigure(before, after, values[1], values[2]));
        return values;
    }

    static RectNode PlateRow(Wording caption, params ReadOnlySpan<RectNode> values) =>
        PlateRow(Line(caption, TextLook.PlateCaption), values);

    static RectNode PlateRow(RectNode caption, params ReadOnlySpan<RectNode> values) =>
        Row([caption.Grow(), .. values]).Gap(Theme.Unit).Padded(new(20, 0)).On(Surface.Plate).Size(height: 48);
}
