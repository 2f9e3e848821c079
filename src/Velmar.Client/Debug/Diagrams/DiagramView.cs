using Velmar;

namespace FPA;

/// <summary>
/// A whole line diagram: a bar with the line buttons, the grip that moves it while it is enlarged and the button that
/// enlarges it, over its plotting area.
/// </summary>
public static class DiagramView
{
    const float BarHeight = 48;

    public static RectNode Build(
        out DataDiagram diagram,
        out ButtonComponent zoom,
        out DragBar dragBar,
        float width = 720,
        float height = 420
    )
    {
        var axis = DiagramTemplates.Load("Prefabs/CoordinateAxis")!();
        axis.Pivot = Vector2.Zero;
        var grip = Row(Glyph(Glyphs.Menu, Theme.Dim, 20), Line("Move", TextLook.Caption))
            .Gap(6)
            .With(dragBar = new DragBar())
            .With(new Shape(new(Contour.Rectangle, Color.Clear)) { TakesTouches = true })
            .Named("DragBar");
        var pane = Pane(
            Surface.Card,
            Row(
                    grip,
                    Row().Gap(8).With(new LineButtonsContent()).Named("LineButtons"),
                    Spacer(),
                    IconButton(out zoom, Glyphs.Search).With(new ZoomButton { clickButton = zoom }).Named("ZoomButton")
                )
                .Gap(16)
                .Along(Anchor.Top)
                .Size(height: BarHeight + 12)
                .Padded(new Insets(16, 12, 16, 0)),
            axis.Fill(new Insets(0, BarHeight + 12, 0, 0))
        );
        return pane.With(diagram = new DataDiagram())
            .Set<Shape>(shape => shape.TakesTouches = true)
            .Size(width, height)
            .Named("DataDiagram");
    }
}
