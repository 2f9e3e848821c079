/*
 * Checks where nodes end up under anchors, canvas scaling, rows, columns, grids and wrapped text.
 * Each test builds a small tree, reads rectangles or positions from it, then changes something and
 * reads them again. Position and size follow their parent at once, while changes to a shown tree
 * are followed by a game step or an explicit rebuild before they are read. The expected numbers
 * are plain sums of sizes, gaps and padding.
 */
namespace Velmar.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void LocalAndAnchoredPositionsAreOneValueAndFollowTheParentAtOnce()
    {
        var parent = Box(
                Box().Size(20, 10).At(Anchor.TopRight, -5, -5).As(out var pinned),
                Box().Fill(new(1, 2, 3, 4)).As(out var filling)
            )
            .Size(200, 100);
        // Positions count from the parent's centre: its right edge is at 100 and its top at 50,
        // and 5 less gives 95 and 45.
        Assert.Equal(new(95, 45, 0), pinned.LocalPosition);
        // The insets are left, top, right and bottom: the left edge is -100 + 1, the bottom -50 +
        // 4, the width 200 - 1 - 3 and the height 100 - 2 - 4.
        Assert.Equal(new(-99, -46, 196, 94), filling.ScreenRect);

        pinned.LocalPosition = Vector3.Zero;
        parent.Width = 400;
        // The anchored position was fixed while the corner was at (100, 50). Widening the parent
        // moves the corner to 200, so the node itself moves to 200 - 100 = 100.
        Assert.Equal(new(-100, -50), pinned.AnchoredPosition);
        Assert.Equal((new Vector3(100, 0, 0), 396), (pinned.Position, filling.Rect.Width));
    }

    [Theory]
    [InlineData(2668, 1500, 2, 1334, 750)]
    [InlineData(1334, 1000, 1, 1334, 1000)]
    [InlineData(875, 375, 0.5f, 1750, 750)]
    public void TheCanvasScalesToShowItsReferenceSizeAndExpands(
        int width,
        int height,
        float scale,
        float wide,
        float high
    )
    {
        using var game = new TestGame();
        var canvas = game.Show();
        Screen.NativeSize = (width, height);
        game.Step();
        // The smaller ratio to 1334 by 750 wins. For 875 by 375 the ratios are about 0.66 and 0.5,
        // so the scale is 0.5 and the width grows to 1750.
        Assert.Equal((scale, new Vector2(wide, high)), (canvas.ScaleFactor, canvas.Node.Rect.Size));
        Assert.Equal(new(0, 0, width, height), canvas.Node.ScreenRect);
    }

    [Theory]
    [InlineData(30, 100)] // too little: the least height
    [InlineData(150, 150)] // it hugs what it holds
    [InlineData(400, 200)] // too much: the most, and a growing child takes what is left
    public void AColumnHugsItsContentBetweenItsLeastAndMostHeight(float held, float height)
    {
        using var game = new TestGame();
        game.Show(
            Column(Box().Size(40, 20), Box().Size(40, held - 20).Grow().As(out var rest))
                .HeightBetween(100, 200)
                .At(Anchor.BottomLeft)
                .As(out var column)
        );
        Assert.Equal(height, column.ScreenRect.Height);
        // The first child keeps its 20 and the growing one takes the rest: 80 when the column is
        // held up to 100, and 180 when it is held down to 200.
        Assert.Equal(height - 20, rest.ScreenRect.Height);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsHiddenChildren()
    {
        using var game = new TestGame();
        game.Show(
            Row(Box().Size(50, 20).As(out var first), Box().Grow().As(out var one), Box().Grow(3).As(out var three))
                .Gap(10)
                .Padded(5)
                .Size(280, 50)
                .At(Anchor.BottomLeft)
        );
        // Of 280, padding takes 10, gaps 20 and the first child 50. The 200 left are shared 1 to
        // 3, as 50 and 150.
        Assert.Equal(
            [new(5, 15, 50, 20), new(65, 5, 50, 40), new Rect(125, 5, 150, 40)],
            [first.ScreenRect, one.ScreenRect, three.ScreenRect]
        );
        first.IsActive = false;
        game.Step();
        // The hidden child's gap goes too: 270 - 10 = 260 is shared, and a quarter of it is 65.
        Assert.Equal(new(5, 5, 65, 40), one.ScreenRect);
    }

    [Fact]
    public void AReversedRowPutsItsFirstChildAtTheFarEndAndKeepsItsAlignment()
    {
        using var game = new TestGame();
        game.Show(
            Row(Box().Size(50, 20).As(out var first), Box().Size(30, 20).As(out var second))
                .Gap(10)
                .Reversed()
                .Size(200, 20)
                .At(Anchor.BottomLeft)
                .As(out var row)
        );
        // The pair still starts at the left, 90 wide in a row of 200; only the order within it is
        // turned.
        Assert.Equal([new(40, 0, 50, 20), new Rect(0, 0, 30, 20)], [first.ScreenRect, second.ScreenRect]);
        row.Get<LinearLayout>()!.Reversed = false;
        game.Step();
        Assert.Equal([new(0, 0, 50, 20), new Rect(60, 0, 30, 20)], [first.ScreenRect, second.ScreenRect]);
    }

    [Fact]
    public void NestedGroupsHugWrappedTextAndShrinkAgain()
    {
        using var game = new TestGame();
        var label = new Label
        {
            Text = "one two three four five six",
            Fit = TextFit.Wrap,
            FontSize = 20,
            LineSpacing = 1,
        };
        game.Show(
            Column(Column(Of(label)), Grid(new(30), columns: null, Box(), Box(), Box(), Box()))
                .Size(width: 100)
                .As(out var outer)
        );
        // The text wraps into three lines of 20. A width of 100 fits three cells of 30, so four
        // cells need two rows.
        Assert.Equal(3 * 20 + 2 * 30, outer.Rect.Height);

        label.Text = "one";
        // Called on the innermost node, the rebuild must reach the outer column two levels up, as
        // no game step follows.
        label.Node.RebuildLayout();
        Assert.Equal(20 + 2 * 30, outer.Rect.Height);
    }
}
