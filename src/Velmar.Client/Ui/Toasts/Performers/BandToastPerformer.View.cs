namespace Velmar.Toast;

public abstract partial class BandToastPerformer
{
    const float BodyWidth = 1008;

    /// <summary>Builds the band around a title and a body. Views call this through <c>BandToast</c>.</summary>
    internal RectNode Frame(RectNode title, RectNode body)
    {
        // The band crosses the screen at whatever height its contents take, so it half covers the screen's labels
        // where its edges fall: the screen behind falls back as far as under a lifted panel, and further still
        // toward the band's edges, so that no cut caption reads beside the band.
        Build(
            Pane(
                    Surface.LiftedScrim,
                    Box(
                            EdgeShade(Anchor.Top, Surface.BandShadeAbove),
                            EdgeShade(Anchor.Bottom, Surface.BandShadeBelow),
                            Pane(
                                    Surface.Band,
                                    Column(title.Aligned(Anchor.Center), Pane(Surface.Flat(Theme.Amber)).Size(160, 2))
                                        .Gap(Theme.Unit)
                                        .Aligned(Anchor.Center)
                                        .Size(BodyWidth, StripHeight)
                                        .At(Anchor.Top)
                                        .With(out heading),
                                    Column(body)
                                        .Padded(new(0, 0, 0, Theme.Margin))
                                        .Size(width: BodyWidth)
                                        .At(Anchor.Top, y: -StripHeight)
                                        .With(out contents),
                                    EdgeLine(Anchor.Top, Anchor.TopLeft).As(out leftTopLine),
                                    EdgeLine(Anchor.Bottom, Anchor.BottomRight).As(out rightBottomLine)
                                )
                                .Clipped()
                                .Along(Anchor.Center)
                                .As(out window)
                        )
                        .Along(Anchor.Center)
                        .As(out root)
                )
                .Fill()
        );
        return Node;
    }

    /// <summary>A shade along the outside of one edge of the band, darkest at the edge.</summary>
    static RectNode EdgeShade(Vector2 side, ShapeStyle shade)
    {
        var strip = Pane(shade).Along(side).Size(height: ShadeHeight);
        strip.AnchoredPosition = new(0, side.Y > 0.5f ? ShadeHeight : -ShadeHeight);
        return strip;
    }

    /// <summary>About a row of a list and a half: enough to take in the row that an edge cuts.</summary>
    const float ShadeHeight = 72;

    static RectNode EdgeLine(Vector2 side, Vector2 corner)
    {
        var line = Pane(Surface.Flat(Theme.Amber)).Along(side).Size(height: 4);
        line.Pivot = corner;
        return line;
    }
}
