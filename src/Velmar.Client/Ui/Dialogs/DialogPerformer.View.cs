namespace Velmar.Dialogs;

public sealed partial class DialogPerformer
{
    public DialogPerformer() =>
        Build(
            Box([
                    Box(Upright().As(out verticalLineLeft), Upright().As(out verticalLineRight))
                        .Fill()
                        .As(out verticalLineParent),
                    Box(Level().As(out horizontalLineTop), Level().As(out horizontalLineBottom))
                        .Fill()
                        .As(out horizontalLineParent),
                    .. blocks = [.. corners.Select(_ => Pane(Surface.Flat(Theme.Amber)).Square(6).Named("Block"))],
                    Of(fade = new(Surface.Dialog with { Fill = Theme.Dim }), nameof(fade)),
                ])
                .Fill()
                .With(performerCanvasGroup = new())
        );

    static RectNode Upright() => Hairline(new(0.5f, 0), new(0.5f, 1)).Size(width: 1);

    static RectNode Level() => Hairline(new(0, 0.5f), new(1, 0.5f)).Size(height: 1);

    static RectNode Hairline(Vector2 from, Vector2 to)
    {
        var line = Pane(Surface.Flat(Theme.Dim.WithAlpha(0.22f)));
        (line.AnchorMin, line.AnchorMax) = (from, to);
        return line;
    }
}
