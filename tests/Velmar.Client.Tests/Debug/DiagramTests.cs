/*
 * Tests the line diagram from its arithmetic up to the whole control. The first two classes call
 * static functions for clipping, quads, mark steps and pixel mapping, and need no game.
 * DataDiagramTests builds a diagram in a TestGame, steps a frame and then works on the diagram and
 * its axis: wheel, drag and button actions go in, and the view range, labels, points or node
 * rectangles are read back. The axis holds the visible range and counts the lines, the diagram
 * holds their buttons, and DrawGraphicLines keeps the points of a line with the newest first.
 */
using FPA;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Debug;

public sealed class DiagramPrimitiveTests
{
    static readonly Rect Range = new(0, 0, 100, 100);

    /// <summary>
    /// Channels are clamped to 0 to 1 and rounded to the nearest 255th: 0.5 gives 127.5 and is
    /// stored as 128, while 1.5 and -1 end at 255 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1.5f, 255)]
    [InlineData(-1f, 0)]
    [InlineData(0.2f, 51)]
    public void A_quad_stores_its_colour_in_eight_bits(float channel, int stored) =>
        Assert.Equal(stored / 255f, DiagramDrawGraphic.VertexColor(new(channel, 0, 0)).R);

    /// <summary>
    /// The second case shows that the line is extended beyond its points: from (0, 20) to (10, 30)
    /// it reaches height 10 at x -10. In the third the line is level and never meets height 50, so
    /// the second point comes back instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 5)]
    [InlineData(0, 20, 10, 30, 10, -10, 10)]
    [InlineData(0, 20, 10, 20, 50, 10, 20)]
    public void A_cut_point_lies_on_the_line_through_both_points(
        float x1,
        float y1,
        float x2,
        float y2,
        float y,
        float x,
        float cutY
    ) => Assert.Equal(new Vector2(x, cutY), DiagramDrawGraphic.CalcHorizontalCutPoint(new(x1, y1), new(x2, y2), y));

    [Fact]
    public void A_polyline_is_cut_at_the_top_and_only_segments_inside_are_drawn()
    {
        List<CanvasVertex> mesh = [];
        List<Vector2> points = [new(0, 50), new(10, 150), new(20, 50)];

        DiagramDrawGraphic.DrawHorizontalLine(mesh, points, Color.White, 2, Range);

        // The list is changed in place: the peak at 150 gives way to the two points where the line
        // crosses height 100, at x 5 and x 15.
        Assert.Equal([new(0, 50), new(5, 100), new(15, 100), new(20, 50)], points);
        // Two quads of six vertices each. The stretch between the two cut points runs along the
        // top edge and gets no quad.
        Assert.Equal(12, mesh.Count);
        // A width of 2 puts the corners 1 below and 1 above the line, so height 50 gives 49 and
        // 51, and height 100 gives 99 and 101.
        Assert.Equal(new(0, 49), mesh[0].Position);
        Assert.Equal(new(5, 101), mesh[2].Position);
        Assert.Equal(new(15, 99), mesh[6].Position);
        Assert.Equal(new(20, 51), mesh[8].Position);
    }

    [Fact]
    public void Points_beside_the_range_are_dropped_and_their_segments_not_drawn()
    {
        List<CanvasVertex> mesh = [];
        List<Vector2> points = [new(-10, 50), new(10, 50), new(20, 60), new(120, 60), new(130, 40)];

        DiagramDrawGraphic.DrawHorizontalLine(mesh, points, Color.White, 2, Range);

        // Six vertices are one quad, for the segment from (10, 50) to (20, 60), the only one with
        // both ends inside the range. The point at x 130 stays in the list but gets no quad.
        Assert.Equal(6, mesh.Count);
        Assert.Equal([new(10, 50), new(20, 60), new(130, 40)], points);
    }

    [Fact]
    public void An_unclipped_polyline_draws_a_quad_between_each_pair()
    {
        List<CanvasVertex> mesh = [];
        // A single point has no partner to form a segment with, so nothing is added. Three points
        // make two segments, which gives the 12 vertices below.
        DiagramDrawGraphic.DrawHorizontalLine(mesh, [new(0, 0)], Color.White, 2);
        Assert.Empty(mesh);
        DiagramDrawGraphic.DrawHorizontalLine(mesh, [new(0, 0), new(1, 1), new(2, 0)], Color.White, 2);
        Assert.Equal(12, mesh.Count);
    }

    [Fact]
    public void Edges_of_a_rectangle_count_as_inside()
    {
        Assert.True(DiagramDrawGraphic.IsPointInRect(new(100, 0), Range));
        Assert.False(DiagramDrawGraphic.IsPointInRect(new(100.01f, 0), Range));
        // The vertical test returns a sign, not a bool: -1 says that the point lies below the
        // range.
        Assert.Equal(-1, DiagramDrawGraphic.IsPointVerticalityInRect(new(5, -1), Range));
    }
}

public sealed class CoordinateAxisMathTests
{
    /// <summary>
    /// With a mark count of 1 the span is the distance per mark, and the nearest step wins in these
    /// cases: 3.6 is 1.6 away from 2 but 1.4 from 5. The value 15 lies midway between 10 and 20 and
    /// takes the lower one.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(0.3f, 0.2f)]
    [InlineData(15, 10)]
    [InlineData(1, 1)]
    [InlineData(3.6f, 5)]
    public void The_mark_step_is_one_two_or_five_times_a_power_of_ten(float perMark, float step) =>
        Assert.Equal(step, CoordinateAxis.CalcMarkLevel([1, 2, 5], 1, perMark), 5);

    /// <summary>
    /// These spans have no usable logarithm or no end. The level that comes back must make
    /// CalcMarkVals return an empty list, not throw or loop without end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-3)]
    public void A_span_with_no_size_or_no_end_gives_no_step_and_no_marks(float span)
    {
        var level = CoordinateAxis.CalcMarkLevel([1, 2, 5], 8, span);
        Assert.Empty(CoordinateAxis.CalcMarkVals(level, 0, span));
    }

    [Fact]
    public void Marks_start_at_the_first_round_value_in_view()
    {
        Assert.Equal(1.5f, CoordinateAxis.CeilingFormat(0.5f, 1.2f));
        Assert.Equal([1.5f, 2, 2.5f, 3], CoordinateAxis.CalcMarkVals(0.5f, 1.2f, 3.1f));
        // One centimetre at 160 dots an inch is about 62.99 pixels, and 500 / 62.99 = 7.94 counts
        // as 8 marks.
        Assert.Equal(8, CoordinateAxis.CalcMarkNum(1 * CoordinateAxis.INCH_PER_CENTIMETER * 160, 500));
        // A spacing of zero gives one mark per pixel instead of a division by zero.
        Assert.Equal(500, CoordinateAxis.CalcMarkNum(0, 500));
    }

    [Fact]
    public void A_mark_value_maps_into_the_area_and_an_empty_span_to_its_foot()
    {
        var area = new Rect(10, 20, 100, 200);
        // Halfway through the span is halfway up the area: 20 + 0.5 * 200 = 120.
        Assert.Equal(120, CoordinateAxis.MarkValToPixel(5, 0, 10, area));
        // Without the clamp, -1 would map to 0, which is 20 below the foot of the area.
        Assert.Equal(20, CoordinateAxis.MarkValToPixel(-1, 0, 10, area));
        Assert.Equal(20, CoordinateAxis.MarkValToPixel(5, 10, 10, area));
    }

    /// <summary>
    /// The X of a point is its step from its neighbour, not a position. The search adds up the
    /// steps before each index and stops once the sum exceeds the start: for 25 the sums 0, 10 and
    /// 20 are too small and 30 at index 3 passes. A start of 40 or more is never passed, so the
    /// count of points comes back.
    /// </summary>
    [Theory]
    [InlineData(25, 3)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(40, 4)]
    [InlineData(100, 4)]
    public void Drawing_starts_at_the_first_point_whose_earlier_steps_pass_the_start(float startX, int index) =>
        Assert.Equal(index, DrawGraphicLines.GetStartPointSN([new(10, 1), new(10, 2), new(10, 3), new(10, 4)], startX));

    [Fact]
    public void A_rectangle_placed_by_its_offsets_reads_back_the_same()
    {
        var (min, max, pivot, parent) = (
            new Vector2(0.2f, 0.1f),
            new Vector2(0.8f, 0.5f),
            new Vector2(0.3f, 0.7f),
            new Vector2(1000, 600)
        );
        var rect = new Rect(130, 70, 240, 150);
        var anchored = CalcRectTransformHelper.CalcAnchorPosition(rect, min, max, parent, pivot);
        var sizeDelta = CalcRectTransformHelper.CalcSizeDelta(rect, min, max, parent);
        var size = CalcRectTransformHelper.CalcRectSize(sizeDelta, min, max, parent);
        // The local rectangle is measured from the pivot: a size of 240 by 150 with the pivot at
        // 0.3 and 0.7 starts at (-72, -105).
        var local = new Rect(-pivot * size, size);
        Assert.Equal(rect, CalcRectTransformHelper.CalcLocalRect(min, max, parent, pivot, anchored, local));
    }
}

public sealed class DataDiagramTests : IDisposable
{
    readonly TestGame game = new();
    readonly DataDiagram diagram;
    readonly CoordinateAxis axis;

    public DataDiagramTests()
    {
        // Mark spacing is given in centimetres and depends on this density, so it is set before
        // the diagram is built.
        Screen.Dpi = 160;
        game.Show(
            Box(DiagramView.Build(out diagram, out ButtonComponent _, out DragBar _).At(Anchor.BottomLeft, 100, 100))
                .Fill()
        );
        // Runs a frame before the axis is taken and the tests rely on sizes.
        game.Step();
        axis = diagram.Axis!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Six_lines_are_one_too_many_and_leave_nothing_behind()
    {
        List<string> logged = [];
        Log.Written += entry => logged.Add(entry.Message);
        for (var i = 0; i < 5; i++)
            Assert.NotNull(diagram.AddLine($"line {i}"));

        // The limit is five lines. The sixth call returns null and logs the reason, and neither
        // the count nor the buttons may grow.
        Assert.Null(diagram.AddLine("sixth"));

        Assert.Equal(5, axis.lineNum);
        Assert.Equal(5, diagram.LineButtons!.Children.Count);
        Assert.Contains("coordinate.lineNum > maxLineNum", logged);
    }

    [Fact]
    public void Scrolling_zooms_both_axes_and_the_right_button_only_the_height()
    {
        var before = axis.ViewRange;
        var span = axis.coordinateAxisRange;
        diagram.OnWheel(1);
        Assert.Equal(before.Width - 1 / span.Width, axis.ViewRange.Width, 4);
        // One notch takes the same amount off both spans, so the height is also checked against
        // the width of the full range.
        Assert.Equal(before.Height - 1 / span.Width, axis.ViewRange.Height, 4);

        Input.PressSecondary();
        game.Step();
        var width = axis.ViewRange.Width;
        diagram.OnWheel(1);
        Assert.Equal(width, axis.ViewRange.Width);
        // With the right button held, a notch in the same direction adds to the height what the
        // first one took away, so the height is back at its old value while the width stays put.
        Assert.Equal(before.Height, axis.ViewRange.Height, 4);
    }

    [Fact]
    public void The_x_span_stays_between_a_tenth_and_a_hundred_units()
    {
        // A thousand notches out or in run far past the limits, so the span has to stop at 100 and
        // then at 0.1.
        diagram.OnWheel(-1000);
        Assert.Equal(100, axis.coordinateAxisViewSizeX, 3);
        diagram.OnWheel(1000);
        Assert.Equal(0.1f, axis.coordinateAxisViewSizeX, 3);
    }

    [Fact]
    public void A_drag_under_a_pixel_does_nothing_and_the_view_never_starts_before_zero()
    {
        // Both parts of the movement are below one pixel in size, so the view stays exactly at
        // zero.
        diagram.OnDrag(new(default, new(0.6f, -0.9f), default));
        Assert.Equal(Vector2.Zero, axis.ViewRange.Min);

        // The view moves against the drag, so a pull to the right would start it before zero, and
        // X is held there. Y has no such floor, as the last check shows.
        diagram.OnDrag(new(default, new(50, 0), default));
        Assert.Equal(0, axis.ViewRange.X);

        diagram.OnDrag(new(default, new(-100, 40), default));
        Assert.True(axis.ViewRange.X > 0);
        Assert.True(axis.ViewRange.Y < 0);
    }

    [Fact]
    public void A_screen_without_density_draws_no_marks()
    {
        Screen.Dpi = 0;
        axis.RebuildMesh();
        game.Step(3);
        // Labels are switched off, not removed, so the tests look at Enabled and not at the number
        // of MarkTexts.
        Assert.All(axis.MarkTexts, label => Assert.False(label.Get<Label>()!.Enabled));

        Screen.Dpi = 160;
        axis.RebuildMesh();
        game.Step(3);
        Assert.Contains(axis.MarkTexts, label => label.Get<Label>()!.Enabled);
    }

    [Fact]
    public void Marks_keep_their_labels_readable_apart_however_fine_the_spacing_asked()
    {
        // At 160 dots an inch 0.2 centimetres are only about 12.6 pixels, so the axis has to widen
        // the spacing itself where the labels need more height.
        diagram.CentimeterPerMark = 0.2f;
        axis.RebuildMesh();
        game.Step(3);
        var shown = axis
            .MarkTexts.Where(label => label.Get<Label>()!.Enabled)
            .Select(label => label.AnchoredPosition.Y)
            .Order()
            .ToList();

        // Assert.All passes on an empty list, so it has to be known first that some labels are
        // shown.
        Assert.NotEmpty(shown);
        // Compares each label with the next one up, which works because the heights were sorted.
        // The 0.01 leaves room for float rounding.
        Assert.All(
            shown.Zip(shown.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= axis.m_MinMarkTextHeight - 0.01f)
        );
    }

    [Fact]
    public void Marks_a_centimetre_apart_are_counted_at_the_screens_own_density()
    {
        axis.RebuildMesh();
        game.Step(3);
        var height = axis.coordinateRectT!.Rect.Height;
        var (start, span) = (axis.ViewRange.Y, axis.coordinateAxisViewSizeY);

        // At 160 dots an inch a centimetre is 62.99 pixels, so many marks share the span.
        var level = CoordinateAxis.CalcMarkLevel(
            axis.MarkIntervalTab,
            CoordinateAxis.CalcMarkNum(62.99213f, height),
            span
        );

        Assert.Equal(62.99213f, axis.m_PixelPerMark, 3);
        // The expected number comes from the axis's own step and the range in view, so it holds
        // for whatever height the layout gave.
        Assert.Equal(
            CoordinateAxis.CalcMarkVals(level, start, start + span).Count,
            axis.MarkTexts.Count(label => label.Get<Label>()!.Enabled)
        );
    }

    [Fact]
    public void A_line_walks_from_the_left_edge_into_older_points_and_stops_at_the_right()
    {
        var line = diagram.AddLine("speed")!;
        // A thousand steps of 0.1 make 100 units, more than the view is wide, so drawing has to
        // stop before it runs out of points.
        for (var i = 0; i < 1000; i++)
            diagram.InputPoint(line, new(0.1f, i % 2));
        var lines = line.Get<DrawGraphicLines>()!;

        var drawn = lines.DrawnPoints();

        Assert.Equal(0, drawn[0].X);
        Assert.True(drawn.Count < 1000);
        Assert.All(drawn, point => Assert.True(point.X < lines.Node.Rect.Width));
    }

    [Fact]
    public void A_line_keeps_at_most_its_diagrams_points()
    {
        diagram.maxPointNum = 3;
        var line = diagram.AddLine("few")!;
        for (var i = 0; i < 5; i++)
            diagram.InputPoint(line, new(1, i));
        Assert.Equal(3, line.Get<DrawGraphicLines>()!.Points.Count);
        // The newest point is at index 0 and is stored in pixels. Of the five put in, those with
        // the values 4, 3 and 2 remain.
        Assert.Equal(axis.CoordinateToPixel(new(1, 4)), line.Get<DrawGraphicLines>()!.Points[0]);
    }

    [Fact]
    public void Its_button_hides_and_shows_the_line_and_with_control_removes_it()
    {
        var line = diagram.AddLine("load")!;
        game.Step();
        var button = diagram.LineButtons!.Children[0];
        var lines = line.Get<DrawGraphicLines>()!;

        game.Tap(button);
        Assert.False(lines.IsShow);
        game.Tap(button);
        Assert.True(lines.IsShow);

        Input.HoldControl(true);
        game.Tap(button);
        // The removal is checked only after a further frame has run.
        game.Step();
        Assert.Equal(0, axis.lineNum);
        Assert.Empty(diagram.LineButtons.Children);
        Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void A_line_s_button_names_its_line_only_while_the_pointer_is_over_it()
    {
        diagram.AddLine("load");
        game.Step();
        var button = (RectNode)diagram.LineButtons!.Children[0];
        // Searches the text of all nodes shown on the canvas, since the name appears on hover and
        // may belong to a node other than the button.
        static bool IsNamed() =>
            Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()).Any(text => text.ShownText == "load");
        var isNamedBefore = IsNamed();

        Input.MovePointer(button.ScreenRect.Center);
        game.Step();

        Assert.Equal((false, true), (isNamedBefore, IsNamed()));
    }

    [Fact]
    public void Removing_a_line_without_a_button_is_refused_after_the_warning_event()
    {
        RectNode? warned = null;
        diagram.PreDestroyLineEvent += (_, e) => warned = e.line;
        // Added through the axis, so the diagram has no button for it. DestroyLine raises its
        // event first, then finds no button and returns false with the line still counted.
        var stray = axis.AddLine("stray")!;

        Assert.False(diagram.DestroyLine(stray));
        Assert.Same(stray, warned);
        Assert.Equal(1, axis.lineNum);
        Assert.True(axis.RemoveLine(null));
    }

    [Fact]
    public void A_small_rectangle_grows_to_the_least_size()
    {
        Vector2? raised = null;
        diagram.RectChangeEvent += (_, e) => raised = e.size;
        diagram.Rect = new Rect(0, 0, 50, 50);
        // The event carries the size after it was raised to the minimum of 100 by 80, not the 50
        // by 50 asked for.
        Assert.Equal(new Vector2(100, 80), raised);
        Assert.Equal(new Vector2(100, 80), diagram.Node.Rect.Size);
    }

    [Fact]
    public void Two_zoom_clicks_put_the_diagram_back_where_it_was()
    {
        var zoom = diagram.Node.FindInChildren<ZoomButton>()!;
        // The bar has to be found even while its node is inactive, hence includeInactive.
        var bar = diagram.Node.FindInChildren<DragBar>(includeInactive: true)!;
        var (parent, home) = (diagram.Node.Parent, diagram.Node.ScreenRect);
        Assert.False(bar.CanDrag);

        zoom.OnZoomButton();
        // The large size is eight tenths of the screen in both directions, and the diagram can be
        // dragged only in this state.
        Assert.Equal(new Vector2(Screen.Width * 8 / 10, Screen.Height * 8 / 10), diagram.Node.Rect.Size);
        Assert.True(bar.CanDrag);

        zoom.OnZoomButton();
        // The second click has to restore the parent as well as the rectangle.
        Assert.Same(parent, diagram.Node.Parent);
        Assert.Equal(home, diagram.Node.ScreenRect);
        Assert.False(bar.CanDrag);
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 750)]
    public void The_large_placement_lies_on_the_screen_with_its_drag_bar(int width, int height)
    {
        var before = Screen.NativeSize;
        // The size is static and has to be set before the diagram is shown. The finally block
        // restores it for other tests.
        Screen.NativeSize = (width, height);
        try
        {
            game.Show(
                Box(
                        DiagramView
                            .Build(out var shown, out ButtonComponent _, out DragBar bar)
                            .At(Anchor.BottomLeft, 100, 100)
                    )
                    .Fill()
            );
            game.Step();
            shown.Node.FindInChildren<ZoomButton>()!.OnZoomButton();
            game.Step();

            var screen = new Rect(Vector2.Zero, Screen.Size);
            var placed = shown.Node.ScreenRect;
            // Both corners have to lie on the screen, which covers the whole rectangle. For the
            // drag bar the centre is enough.
            Assert.True(screen.Contains(placed.Min) && screen.Contains(placed.Max), $"{placed} leaves {screen}");
            Assert.True(screen.Contains(bar.Node.ScreenRect.Center), $"{bar.Node.ScreenRect} leaves {screen}");
        }
        finally
        {
            Screen.NativeSize = before;
        }
    }
}
