/*
 * Tests the scrolling lists, grids, carousels and plain scrolling areas by laying them out in a
 * running game and measuring where their cells end up on screen. A test usually shows a list,
 * which fills the shared list field, gives it items, moves it by code, pointer or wheel, steps the
 * game, and then compares the cells' rectangles with the viewport's. Layout and motion advance
 * only as the game is stepped, so the number of steps or seconds before a check matters. Screen y
 * grows upwards, so a lower row has a smaller Top. Each item's number equals its index, which lets
 * a cell prove that it shows the right one.
 */
using Velmar.Scroll;
using Velmar.TrevoScrollView;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class ScrollViewTests : IDisposable
{
    // The lists show the kit's empty notice, whose text comes with the content.
    readonly TestGame game = TestContent.StartGame();
    /// <summary>
    /// Assigned by the out argument when a test shows its list. Viewport, RectOf, Drag and Wheel
    /// all read it, so they can be used only after that.
    /// </summary>
    ScrollView list = null!;

    Rect Viewport => list.Node.ScreenRect;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(10_000)]
    public void Rows_follow_the_finger_whatever_the_length(int count)
    {
        ShowGrid(count, columns: 1);
        Assert.Equal(Viewport.Top, RectOf(0).Top, 0.01);
        Drag(new(0, 150), letGo: false);
        // Measured from row 2, which rests 2 * 120 below row 0. The drag of 150 carries row 0, 100
        // tall, out of sight, where it may have no cell left to measure.
        Assert.Equal(Viewport.Top + 150, RectOf(2).Top + 2 * 120, 0.5);
    }

    /// <summary>
    /// Two rows at the most of 180 need 2 * 180 + 20 = 380 of the 500, so there the cap decides and
    /// not the viewport. The two wider screens add nothing to the 100.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 2, 100)]
    [InlineData(1750, 750, 2, 100)]
    [InlineData(1000, 750, 2, 180)]
    // Four rows of 110 with their gaps fill the 500 of the viewport; ten keep their own height and scroll.
    [InlineData(1000, 750, 4, 110)]
    [InlineData(1000, 750, 10, 100)]
    public void A_tall_screen_gives_a_few_rows_its_room_up_to_their_most_and_the_viewport(
        int width,
        int height,
        int count,
        float row
    )
    {
        Screen.NativeSize = (width, height);
        game.Show(
            ScrollGrid(out list, () => new Cell(), new(0, 100), 1, gap: 20)
                .Size(400, 500)
                .RowsTallerOnTallScreens(list, 100, share: 0.5f, most: 180)
        );
        list.UpdateContents(Items(count));
        game.Step(3);
        Assert.Equal(row, list.GetScrollItemCell(0)!.Node.Rect.Height, 0.5f);
    }

    /// <summary>
    /// The height tried is what the gaps leave, shared out: for four rows (500 - 3 * 20) / 4 = 110,
    /// which is above the least of 100. Three rows need only 3 * 120 + 2 * 20 = 400 and are left
    /// alone. Six would get (500 - 5 * 20) / 6, about 67, which is under the least.
    /// </summary>
    [Theory]
    // Four rows of 110 with their gaps fill the 500 of the viewport; three keep their own height; six would be too
    // thin and scroll at their own height.
    [InlineData(4, 110)]
    [InlineData(3, 120)]
    [InlineData(6, 120)]
    public void A_few_rows_give_up_height_to_fit_whole_down_to_their_least(int count, float row)
    {
        game.Show(
            ScrollGrid(out list, () => new Cell(), new(0, 120), 1, gap: 20)
                .Size(400, 500)
                .RowsFitWholeWhenFew(list, 120, least: 100)
        );
        list.UpdateContents(Items(count));
        game.Step(3);
        Assert.Equal(row, list.GetScrollItemCell(0)!.Node.Rect.Height, 0.5f);
    }

    [Fact]
    public void A_fling_runs_on_with_the_same_few_cells_and_each_shows_its_own_item()
    {
        ShowGrid(10_000, columns: 3);
        Drag(new(0, 400), frames: 2);
        // The position counts rows, not items or pixels. Both values are taken at the release, so
        // what follows is the fling's own motion.
        var (atRelease, cells) = (list.CurrentPosition, list.Pool.Count);
        game.StepSeconds(5);

        Assert.True(list.CurrentPosition > atRelease + 3);
        // The pool may grow a little but not past six rows: with a pitch of 120, a viewport of 500
        // touches five or six at a time, however long the list is.
        Assert.InRange(list.Pool.Count, cells, 6);
        // With three columns, 3 * row is the first item of the row at the head, and 4 more is the
        // middle item of the row below it, which is in sight at any fraction of a row.
        var index = 3 * (int)list.CurrentPosition + 4;
        Assert.Equal(index, ((Cell)list.GetScrollItemCell(index)!.View).Shown);
        Assert.Null(list.GetScrollItemCell(0));
    }

    /// <summary>Looping the cells leaves the scroller's own settings as its view set them.</summary>
    [Fact]
    public void A_looping_list_keeps_the_scroller_settings_of_its_view()
    {
        ShowGrid(50, columns: 1);
        list.Scroller.MovementType = MovementType.Clamped;

        list.Loop = true;

        Assert.Equal(
            (true, false, MovementType.Clamped),
            (list.Loop, list.Scroller.IsLoop, list.Scroller.MovementType)
        );
    }

    [Fact]
    public void It_stretches_past_its_start_and_springs_back()
    {
        ShowGrid(50, columns: 1);
        Drag(new(0, -200));
        // The list gives way to the pull of 200 but resists it, so the first row hangs only 50 to
        // 120 below the top while the pointer's full way was longer.
        Assert.InRange(Viewport.Top - RectOf(0).Top, 50, 120);
        game.StepSeconds(2);
        Assert.Equal(Viewport.Top, RectOf(0).Top, 0.01);
    }

    [Fact]
    public void The_wheel_adds_up_and_stops_at_the_end_unless_dragging_is_off()
    {
        ShowGrid(10, columns: 1);
        // One notch moves one row. The second comes two frames after the first, while the list is
        // still moving, and must be added to the first's target and not replace it, which puts row
        // 2 at the top.
        Wheel(-1, -1);
        Assert.Equal(Viewport.Top, RectOf(2).Top, 0.5);
        // Far more notches than the ten rows need, so the list has to stop with its last row on
        // the bottom edge.
        Wheel(-50);
        Assert.Equal(Viewport.Bottom, RectOf(9).Bottom, 0.5);
        list.Scroller.Draggable = false;
        Wheel(3);
        Assert.Equal(Viewport.Bottom, RectOf(9).Bottom, 0.5);
    }

    [Fact]
    public void A_row_cut_by_an_edge_fades_out_whole_and_an_edge_between_rows_stays_sharp()
    {
        ShowGrid(50, columns: 1);
        var mask = list.Node.Get<RectMask>()!;
        // Rows of 100 with gaps of 20 in 500: four whole rows, and 20 of the fifth.
        Assert.Equal(new Insets(0, 0, 0, 20), mask.Softness);
        Drag(new(0, 150), letGo: false);
        // The content now stands 150 further up. Row 1 spans 120 to 220, so 70 of it is left at
        // the top; row 5 spans 600 to 700, and the bottom edge at 650 shows 50 of it.
        Assert.Equal(new Insets(0, 70, 0, 50), mask.Softness);
        Input.ReleasePointer();
        Wheel(-50);
        // Fifty rows are 50 * 120 - 20 = 5980 tall, so the end lies at 5480. Row 45 spans 5400 to
        // 5500 and keeps 20 in sight, while the last row ends exactly on the bottom edge and needs
        // no fade.
        Assert.Equal(new Insets(0, 20, 0, 0), mask.Softness);
    }

    /// <summary>
    /// The third piece starts at 200 and draws down to 260. An edge at 250 cuts through the
    /// drawing, while one at 270 falls in the piece's empty lower part and stays sharp.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(270, false)]
    public void A_scrolling_area_fades_a_cut_piece_only_where_the_edge_cuts_what_it_draws(float height, bool fades)
    {
        // Pieces of 100 that draw only their top 60, as a cell draws its picture and name over room of its own.
        var pieces = Enumerable
            .Range(0, 10)
            .Select(_ => Box(Pane(Surface.Card).Size(100, 60).At(Anchor.Top)).Size(100, 100));
        game.Show(Scrolling(out var area, Column([.. pieces])).Size(200, height));
        game.Step();
        Assert.Equal(fades, area.Node.Get<RectMask>()!.Softness.Bottom > 0);
    }

    [Fact]
    public void A_scrolling_area_fades_only_the_row_of_a_group_that_its_edge_cuts_and_a_cell_whole()
    {
        // Four rows of 50, then a group of three more that draws nothing round them, then two: the edge at 400 cuts
        // the group's last row, 40 of it in sight.
        RectNode Row() => Pane(Surface.Card).Size(200, 50);
        var group = Column(Row(), Row(), Row()).Gap(10);
        game.Show(
            Scrolling(out var area, Column(Row(), Row(), Row(), Row(), group, Row(), Row()).Gap(10)).Size(200, 400)
        );
        game.Step();
        // The group starts at 4 * (50 + 10) = 240 and its last row at 360, so the edge at 400
        // leaves 40 of that row. Fading the group as a whole would give 160.
        Assert.Equal(40, area.Node.Get<RectMask>()!.Softness.Bottom);

        // A cell whose name the edge cuts under its whole picture fades as one.
        RectNode Cell() => Column(Pane(Surface.Card).Size(100, 60), Line("Name", TextLook.Caption)).Size(100, 90);
        game.Show(Scrolling(out var cells, Column(Cell(), Cell(), Cell()).Gap(10)).Size(200, 180));
        game.Step();
        // The second cell starts at 90 + 10 = 100, so 80 of it is in sight at the edge of 180.
        // Fading the name alone would give at most 20, since the picture above it ends at 160.
        Assert.Equal(80, cells.Node.Get<RectMask>()!.Softness.Bottom);
    }

    [Fact]
    public void A_drag_over_a_list_squeezed_to_nothing_leaves_it_where_it_was()
    {
        ShowGrid(50, columns: 1);
        Drag(new(0, 150), letGo: false);
        var held = list.CurrentPosition;
        // A scale of zero has no inverse, so a pointer position on screen no longer corresponds to
        // a place in the list. The drag is still held at this point, and the next move must leave
        // the position as it is.
        list.Node.LocalScale = Vector3.Zero;
        Input.MovePointer(Viewport.Center + new Vector2(0, 300));
        game.Step(2);
        Assert.Equal(held, list.CurrentPosition, 0.001);
    }

    [Fact]
    public void A_short_list_stays_put_and_hides_the_rest_of_its_last_row()
    {
        ShowGrid(100, columns: 3);
        // Puts the list at its far end first, so that shrinking it to four items also has to bring
        // it back to the start.
        list.JumpTo(99);
        list.UpdateContents(Items(4));
        Drag(new(0, 100), letGo: false);
        Assert.Equal(Viewport.Top, RectOf(0).Top, 0.01);
        // Four items in three columns fill one row and one cell of the next. The two spare cells
        // of that second row must not be found.
        Assert.Equal(4, list.Node.FindAllInChildren<Cell>().Count);
    }

    [Theory]
    [InlineData(Alignment.Head, 1)]
    [InlineData(Alignment.Center, 0.5f)]
    [InlineData(Alignment.Tail, 0)]
    public void A_jump_made_while_hidden_holds_once_the_list_has_its_size(Alignment alignment, float height)
    {
        var view = Column(ScrollGrid(out list, () => new Cell(), new(100), columns: 2, gap: 20).Grow())
            .Size(400, 500)
            .Hidden();
        game.Show(view);
        list.UpdateContents(Items(100));
        list.JumpTo(41, alignment);
        view.IsActive = true;
        game.Step();
        // One formula for the three alignments: the point at this fraction of the viewport's
        // height must meet the point at the same fraction of the cell's. At 1 the tops meet, at
        // 0.5 the middles, at 0 the bottoms. Item 41 is in row 20 of 50, far enough from both ends
        // for none of them to be held back.
        Assert.Equal(Viewport.Bottom + Viewport.Height * height, RectOf(41).Bottom + 100 * height, 0.1);
    }

    [Fact]
    public void A_scroll_set_going_while_hidden_ends_on_its_row_once_the_list_has_its_size()
    {
        var view = Column(ScrollGrid(out list, () => new Cell(), new(100), columns: 1, gap: 20).Grow())
            .Size(400, 500)
            .Hidden();
        game.Show(view);
        list.UpdateContents(Items(10));
        var completions = 0;
        // The last row cannot come to the middle without empty room below it, so the scroll ends
        // with that row on the bottom edge, and its completion must still run exactly once.
        list.ScrollTo(9, 0.5f, Alignment.Center, () => completions++);
        view.IsActive = true;
        game.StepSeconds(1);
        Assert.Equal(Viewport.Bottom, RectOf(9).Bottom, 0.5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_list_shown_in_the_middle_of_a_frame_is_drawn_in_that_frame_where_it_rests()
    {
        var view = Column(ScrollGrid(out list, () => new Cell(), new(100), columns: 1, gap: 20).Grow())
            .Size(400, 500)
            .Hidden();
        game.Show(view);
        list.UpdateContents(Items(2));
        game.Spawn(new ShowsAtItsUpdate(view));
        // A single step, with exact positions checked after it: the rows must be in place in the
        // same frame in which the view becomes active, not one frame later.
        game.Step();
        Assert.True(view.IsActiveInHierarchy);
        Assert.Equal([Viewport.Top, Viewport.Top - 120], [RectOf(0).Top, RectOf(1).Top]);
        // Two rows take 220 of the 500, so there is nothing to scroll and the bar's handle is off.
        var handle = view.FindInChildren<Scrollbar>()!.Node.Children.Single();
        Assert.False(handle.IsActive);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-40)]
    public void A_list_brought_to_its_end_stays_there_as_its_viewport_changes_height(float change)
    {
        var above = Box().Size(height: 60);
        game.Show(
            Column(above, ScrollGrid(out list, () => new Cell(), new(100), columns: 1, gap: 20).Grow()).Size(400, 560)
        );
        list.UpdateContents(Items(5));
        game.Step();
        list.JumpTo(4);
        game.Step();
        // Five rows are 580 tall. The viewport goes from 500 to 460 or 540 and is shorter than the
        // rows either way, so the list still has an end to hold on to.
        above.Height += change;
        game.Step(2);
        Assert.Equal(Viewport.Bottom, RectOf(4).Bottom, 0.5);
    }

    [Fact]
    public void Pages_are_whole_rows_and_a_completion_may_start_another_scroll()
    {
        ShowGrid(100, columns: 3);
        // A page is the four whole rows that fit in 500. Item 30 is at the head when the
        // completion asks for the next page, so the list ends on item 30 + 4 * 3 = 42.
        list.ScrollTo(30, 0.2f, Alignment.Head, list.NextPage);
        game.StepSeconds(1);
        Assert.Equal(Viewport.Top, RectOf(30 + 4 * 3).Top, 0.1);
    }

    [Fact]
    public void An_empty_list_still_makes_the_hidden_cells_that_cover_its_viewport()
    {
        ShowGrid(0, columns: 3);
        Assert.NotEmpty(list.Pool);
        // The pool holds rows even with no items, and each of them has to be hidden.
        Assert.All(list.Pool, row => Assert.False(row.IsVisible));
    }

    [Fact]
    public void A_jump_reports_its_row_once_the_scroll_that_ran_has_stopped()
    {
        ShowGrid(100, columns: 3);
        var scroller = list.Scroller;
        // Nullable on purpose: Assert.False also fails on null, so the test cannot pass if the
        // jump reports nothing.
        bool? scrollingWhenReported = null;
        scroller.OnSelectionChanged(_ => scrollingWhenReported = scroller.IsScrollingTo);
        list.ScrollTo(60, 1, Alignment.Head);
        game.Step();

        scroller.JumpTo(2);

        Assert.False(scrollingWhenReported);
    }

    [Fact]
    public void A_page_turn_counts_from_the_row_now_at_the_head_and_the_list_keeps_to_its_last_page()
    {
        ShowGrid(100, columns: 3);
        list.NextPage();
        game.Step();
        // A tap while the page still turns counts from where the rows are.
        list.NextPage();
        game.StepSeconds(1);
        // Both taps count from row 0, still at the head one frame into the turn, so the list ends
        // on row 4. Counting from the first tap's target would end on row 8.
        Assert.Equal(Viewport.Top, RectOf(4 * 3).Top, 0.1);

        // A hundred items in three columns make 34 rows, and ten pages of four rows ask for more
        // than that, so the later taps meet the end. The last page counts from row 34 - 4 = 30,
        // and one page back from it is row 26.
        for (var tap = 0; tap < 10; tap++)
        {
            list.NextPage();
            game.StepSeconds(0.6f);
        }
        list.PreviousPage();
        game.StepSeconds(1);
        Assert.Equal(Viewport.Top, RectOf((34 - 2 * 4) * 3).Top, 0.1);
    }

    /// <summary>
    /// Against the 400 across, a drag of -300 is three quarters of a page and goes on to page 1,
    /// -60 falls back to page 0, and 300 goes back past page 0 and round to page 3.
    /// </summary>
    [Theory]
    [InlineData(-300, 1)]
    [InlineData(-60, 0)]
    [InlineData(300, 3)]
    public void A_carousel_snaps_to_the_nearest_page_and_loops(float drag, int page)
    {
        game.Show(Carousel(out list, () => new Cell(), loops: true).Size(400, 200));
        list.UpdateContents(Items(4));
        Drag(new(drag, 0), letGo: false);
        // The pointer rests for a second before it is let go, so no speed is left over and the
        // nearest page alone decides.
        game.StepSeconds(1);
        Input.ReleasePointer();
        game.StepSeconds(2);
        Assert.Equal(page, list.CurrentGroupIndex.CurrentValue);
        Assert.Equal(Viewport.Left, RectOf(page).Left, 0.1);
    }

    /// <summary>
    /// The turn lasts half a second, and the swipe starts near its beginning, its middle or its
    /// end. Which page wins is left open; the list must only rest exactly on the page that it
    /// reports.
    /// </summary>
    [Theory]
    [InlineData(0.05f, -300)]
    [InlineData(0.25f, -300)]
    [InlineData(0.45f, -300)]
    [InlineData(0.25f, 300)]
    [InlineData(0.25f, -60)]
    public void A_carousel_swiped_during_its_own_turn_still_ends_on_a_page(float into, float drag)
    {
        game.Show(Carousel(out list, () => new Cell()).Size(400, 200));
        list.UpdateContents(Items(3));
        game.Step();
        list.ScrollTo(1, 0.5f);
        game.StepSeconds(into);
        Drag(new(drag, 0));
        game.StepSeconds(3);
        var page = list.CurrentGroupIndex.CurrentValue;
        Assert.Equal(Viewport.Left, RectOf(page).Left, 0.1);
    }

    [Fact]
    public void A_wheel_of_rows_shrinks_them_with_distance()
    {
        ShowGrid(20, columns: 1);
        list.Node.Add(new ScaleScrollAttachment { MaxDistance = 240 });
        list.JumpTo(10);
        // Rows lose size in proportion to their distance from the middle: at 120 of the 240 they
        // are at 90, and at 240 at 80. The jump puts row 10 in the middle, and the rectangles are
        // right without a step in between.
        Assert.Equal([80, 90, 100, 90, 80], Enumerable.Range(8, 5).Select(index => MathF.Round(RectOf(index).Height)));
        Assert.True(list.GetScrollItemCell(10)!.Node.IsWithin(list.Node.Children[^1]));
    }

    [Fact]
    public void A_grid_that_widens_keeps_its_spacing_and_takes_as_many_columns_as_fit()
    {
        var view = ScrollGrid(out list, () => new Cell(), new(100), columns: 2, gap: 20, widens: true).Size(400, 500);
        game.Show(view);
        list.UpdateContents(Items(40));
        game.Step(2);
        // Columns of 100 with gaps of 20 need 120 * n - 20: six take exactly 700, and three take
        // 340 of the 400, where four would need 460. At 200 only one would fit, but with plenty of
        // items the 2 asked for stays the least.
        foreach (var (width, columns) in new[] { (700f, 6), (200f, 2), (400f, 3) })
        {
            view.Width = width;
            game.Step(2);
            Assert.Equal(columns, list.ColumnCount);
            Assert.Equal(RectOf(0).Top, RectOf(columns - 1).Top, 0.01);
            Assert.Equal(RectOf(0).Bottom - 20, RectOf(columns).Top, 0.01);
            Assert.Equal(RectOf(0).Right + 20, RectOf(1).Left, 0.01);
            Assert.Equal(Viewport.Center.X, (RectOf(0).Left + RectOf(columns - 1).Right) / 2, 0.01);
            Assert.Equal(columns + 1, ((Cell)list.GetScrollItemCell(columns + 1)!.View).Shown);
        }
    }

    [Fact]
    public void A_grid_that_widens_takes_no_column_that_its_items_leave_empty_so_that_one_row_stands_in_the_middle()
    {
        var view = ScrollGrid(out list, () => new Cell(), new(100), columns: 2, gap: 20, widens: true).Size(700, 500);
        game.Show(view);
        // Six columns fit in 700. Four items take four, one item takes one even though 2 were
        // asked for, nine fill all six and wrap, and an empty list still counts one column. That
        // last case has no cell to measure, so the check of the middle is skipped for it.
        foreach (var (count, columns) in new[] { (4, 4), (1, 1), (9, 6), (0, 1) })
        {
            list.UpdateContents(Items(count));
            game.Step(2);
            Assert.Equal(columns, list.ColumnCount);
            if (count >= columns)
                Assert.Equal(Viewport.Center.X, (RectOf(0).Left + RectOf(columns - 1).Right) / 2, 0.01);
        }
    }

    [Fact]
    public void A_grid_that_keeps_left_takes_every_column_that_fits_so_that_a_short_row_starts_at_its_left()
    {
        var view = ScrollGrid(out list, () => new Cell(), new(100), 2, gap: 20, widens: true, keepsLeft: true)
            .Size(760, 500);
        game.Show(view);
        foreach (var count in new[] { 1, 4, 9 })
        {
            list.UpdateContents(Items(count));
            game.Step(2);
            // Six cells of 100 and their gaps take 700 of the 760 across, and leave the 60 at the right.
            Assert.Equal(6, list.ColumnCount);
            Assert.Equal(Viewport.Left, RectOf(0).Left, 0.01);
            if (count > 1)
                Assert.Equal(RectOf(0).Right + 20, RectOf(1).Left, 0.01);
        }
    }

    static IEnumerable<Item> Items(int count) => Enumerable.Range(0, count).Select(number => new Item(number));

    /// <summary>
    /// The index must have a cell at the moment. One that has scrolled far out of sight has none,
    /// and this then throws instead of failing an assertion.
    /// </summary>
    Rect RectOf(int index) => list.GetScrollItemCell(index)!.Node.ScreenRect;

    /// <summary>
    /// Cells of 100 and gaps of 20 give a pitch of 120, so 500 shows four whole rows and 20 of a
    /// fifth. The positions that the tests expect are built on these numbers.
    /// </summary>
    void ShowGrid(int count, int columns)
    {
        game.Show(ScrollGrid(out list, () => new Cell(), new(100), columns, gap: 20).Size(400, 500));
        list.UpdateContents(Items(count));
        game.Step();
    }

    /// <summary>The list takes the pointer over only after a first small move, which is not counted.</summary>
    void Drag(Vector2 by, int frames = 10, bool letGo = true)
    {
        // The 20 extra units in the drag's direction are that first move. The distance must not be
        // zero, since a zero vector has no direction to normalize.
        var start = Viewport.Center + Vector2.Normalize(by) * 20;
        Input.MovePointer(Viewport.Center);
        Input.PressPointer();
        // Frame 0 only goes to the start, and the rest share out the way: for 150 over 10 frames
        // the pointer stands at 20, 35 and so on up to 170 from the middle. Each move is seen by
        // the following step, hence one more step after the loop.
        for (var frame = 0; frame <= frames; frame++)
        {
            game.Step();
            Input.MovePointer(start + by * frame / frames);
        }
        game.Step();
        // Left pressed, the list stays where the finger holds it. Once released it may run on,
        // spring back or snap, which the caller then has to step through.
        if (letGo)
            Input.ReleasePointer();
    }

    void Wheel(params float[] turns)
    {
        // The pointer has to be over the list for the wheel to reach it. Each turn gets only two
        // frames, so that several overlap, and the last second lets the motion settle.
        Input.MovePointer(Viewport.Center);
        foreach (var notches in turns)
        {
            Input.TurnWheel(notches);
            game.Step(2);
        }
        game.StepSeconds(1);
    }

    /// <summary>Shows a view during a frame's updates, as a screen that has just loaded does.</summary>
    sealed class ShowsAtItsUpdate(RectNode view) : Component
    {
        protected override void OnUpdate()
        {
            view.IsActive = true;
            // Switches itself off so that the view is shown by one update only.
            Enabled = false;
        }
    }

    sealed class Item(int number) : ScrollItemModelBase
    {
        public int Number => number;
    }

    sealed class Cell : ScrollItemPresenterBase
    {
        public Cell() => Build(Box());

        /// <summary>
        /// Starts at -1, so a cell that has never been given an item cannot pass for the one
        /// showing item 0.
        /// </summary>
        public int Shown { get; private set; } = -1;

        public override void UpdateContent(ScrollItemModelBase model) => Shown = ((Item)model).Number;
    }
}
