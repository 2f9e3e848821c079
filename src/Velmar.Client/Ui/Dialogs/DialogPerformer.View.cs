/*
 * Builds the performer's nodes and fills the fields that its other half animates: two pairs of
 * lines in holders that slide, a pane that Initialize moves onto the body, and blocks made in the
 * order of corners, since OnLateUpdate places each by the same index.
 */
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

    static RectNode Upright() => Hairline().Size(width: 1);

    static RectNode Level() => Hairline().Size(height: 1);

    /// <summary>A line centred in its holder; its length follows the body (see <c>PlaceFrame</c>).</summary>
    static RectNode Hairline()
    {
        var line = Pane(Surface.Flat(Theme.Dim.WithAlpha(0.22f)));
        // With both anchors at one point, SizeDelta is the line's whole size and AnchoredPosition
        // its offset from the middle.
        line.AnchorMin = line.AnchorMax = new(0.5f, 0.5f);
        return line;
    }
}
