namespace Velmar.Decks;

/// <summary>A captioned value, with its change in brackets and an arrow.</summary>
public abstract class StatLine : RectComponent
{
    protected readonly CompositeDisposable bindings = [];
    protected readonly Label value;
    protected readonly Label change;
    protected readonly ChangeMark arrow;

    protected StatLine(string captionKey) => Build(Layout(captionKey, out value, out change, out arrow));

    /// <summary>The row of a stat: its caption, then the change, the value and the arrow.</summary>
    public static RectNode Layout(string captionKey, out Label value, out Label change, out ChangeMark arrow) =>
        Row(
                Line(TextOf<DeckText>(captionKey), TextLook.Caption).Grow(),
                Line(out change, TextLook.SmallCaption),
                Line(out value, TextLook.SmallButton),
                Embed(out arrow)
            )
            .Gap(6)
            .Padded(new Insets(12, 0, 6, 0))
            .On(Surface.BandRow)
            .Size(height: 38);

    protected override void OnDestroy() => bindings.Dispose();
}
