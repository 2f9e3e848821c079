using System.Runtime.CompilerServices;
using Velmar.Toast;

namespace Velmar.Ui;

public static partial class Kit
{
    const float ChangeValueWidth = 96;

    /// <summary>A band across the dimmed screen, which the performer opens.</summary>
    public static RectNode BandToast(BandToastPerformer performer, RectNode title, RectNode body) =>
        performer.Frame(title, body);

    /// <summary>A band that a tap anywhere on the screen dismisses, and that says so.</summary>
    public static RectNode BandToast(
        BandToastPerformer performer,
        out ButtonComponent windowButton,
        RectNode title,
        RectNode body,
        [CallerArgumentExpression(nameof(windowButton))] string name = ""
    )
    {
        var hint = Line(TextOf<CommonText>("TapToContinue"), TextLook.Caption).Aligned(Anchor.Center);
        var band = performer.Frame(title, Column(body, hint).Gap(20));
        // Behind the band, so that buttons on it come first.
        band.AddChild(Box().Fill().Pressable(out windowButton, name: name)).SiblingIndex = 0;
        windowButton.IsScaleChange = false;
        return band;
    }

    public static RectNode Headline(Wording text) => Line(text, TextLook.Headline);

    /// <summary>A row of a band: a caption, and values that gather on the right.</summary>
    public static RectNode BandRow(RectNode caption, params ReadOnlySpan<RectNode> values) =>
        Row([caption.Grow(), .. values])
            .Gap(Theme.Unit)
            .Padded(new(20, 0))
            .On(Surface.BandRow)
            .Size(height: Theme.FieldHeight);

    public static RectNode BandCaption(Wording text) => Line(text, TextLook.Quiet);

    /// <summary>A row of a band with a value before and after, and room for a mark of the change.</summary>
    public static RectNode ChangeRow(RectNode caption, RectNode before, RectNode after, RectNode? mark = null) =>
        ChangeRow(caption, before, ChangeArrow(), after, mark);

    /// <summary>The same with two values of one line each.</summary>
    public static RectNode ChangeRow(
        RectNode caption,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) => ChangingRow(caption, Line(out before, name: beforeName), Line(out after, TextLook.Strong, afterName), null);

    /// <summary>The same, with an arrow for the presenter to show when the value rose.</summary>
    public static RectNode ChangeRow(
        RectNode caption,
        out Label before,
        out Label after,
        out Shape arrow,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) =>
        ChangingRow(
            caption,
            Line(out before, name: beforeName),
            Line(out after, TextLook.Strong, afterName),
            RiseArrow(out arrow)
        );

    static RectNode ChangingRow(RectNode caption, RectNode before, RectNode after, RectNode? mark) =>
        BandRow(
            caption,
            before.Aligned(Anchor.Right).Size(width: ChangeValueWidth),
            ChangeArrow(),
            Box(after.Aligned(Anchor.Left).Fill()).Size(width: ChangeValueWidth),
            (mark is null ? Box() : Box(mark)).Square(18)
        );

    static RectNode ChangeArrow() =>
        Box(Glyph(Glyphs.ChevronRight, Theme.Dim, 14).At(Anchor.Center)).Size(width: Theme.Margin);

    /// <remarks>
    /// The value before ends at the arrow and the one after starts there, so that "2 > 3" reads as one change however
    /// short its figures are, and the arrows of rows one under another still line up.
    /// </remarks>
    static RectNode ChangeRow(RectNode caption, RectNode before, RectNode arrow, RectNode after, RectNode? mark) =>
        BandRow(
            caption,
            before.Aligned(Anchor.Right).Size(width: ChangeValueWidth),
            arrow,
            after.Aligned(Anchor.Left).Size(width: ChangeValueWidth),
            (mark is null ? Box() : Box(mark)).Square(18)
        );

    public static RectNode RiseArrow(out Shape arrow) =>
        Of(arrow = new(new(Glyphs.ArrowUp, Color.White)) { Color = Growth.UpColor }, "Arrow").Square(18);

    /// <summary>A level, and after a slash the highest that it can reach.</summary>
    public static RectNode LevelOfMax(
        out Label level,
        out Label max,
        TextLook look,
        [CallerArgumentExpression(nameof(level))] string levelName = "",
        [CallerArgumentExpression(nameof(max))] string maxName = ""
    ) =>
        Row(Line(out level, look, levelName), Line("/", TextLook.Quiet), Line(out max, TextLook.Quiet, maxName)).Gap(4);

    /// <summary>Rows one under another, narrower than the band.</summary>
    public static RectNode BandRows(params ReadOnlySpan<RectNode> rows) =>
        Column(rows).Gap(Theme.Unit).Size(width: 600);

    /// <summary>A notice that slides in over the header, and lets touches through.</summary>
    public static RectNode NoticeToast(out AtlasImage icon, out RichLabel message) =>
        Row(SpriteImage(out icon).Square(40), Paragraph(out message, TextLook.Notice).Aligned(Anchor.Left).Grow())
            .Gap(12)
            .Padded(new(16, 4))
            // Solid, so that the panels under it do not show through, and edged in amber: resting in the header's
            // title slot it was read as the screen's title, and beside a title on a screen without the header as a
            // plate of that screen.
            .On(Surface.NoticeToast)
            // It drops in from the top edge and comes to rest just under the header, in the middle, clear of the
            // header's title, stamina and coins.
            .Size(width: NoticeWidth)
            .HeightBetween(Theme.HeaderHeight - 8, float.PositiveInfinity)
            .At(Anchor.Top, 0, 32)
            .With(new NoticeToastPerformer(NoticeWidth, NoticeCornerWidth));

    /// <summary>As wide as the header's title slot.</summary>
    const float NoticeWidth = 480;

    /// <summary>
    /// Clear of a title in the top's middle, on a screen without the header: the canvas's half width, less half of a
    /// title that spans 420 (a draw's results), a gap and the corner's inset from the right edge. At 400 it lay over
    /// the end of such a title.
    /// </summary>
    const float NoticeCornerWidth = 1334 / 2 - 420 / 2 - 16 - (MainMenuPresenter.HandleWidth + Theme.Unit);
}
