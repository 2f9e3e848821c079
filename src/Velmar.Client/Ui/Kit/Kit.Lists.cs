using System.Runtime.CompilerServices;
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.Ui;

// Lists make a view only for the items in sight. They have no size of their own: give them one, or let them grow.
public static partial class Kit
{
    /// <summary>
    /// Makes a list of rows as tall as the rows it holds, and no taller than the height past which it scrolls, so that
    /// a dialog with a row or two does not stand half empty. An empty list keeps a row's height for its notice.
    /// </summary>
    public static void FitToRows(RectNode list, int rows, float rowHeight, float tallest, float gap = Theme.Unit) =>
        list.Height = MathF.Min(tallest, MathF.Max(rows, 1) * (rowHeight + gap) - gap);

    /// <summary>Rows of full width.</summary>
    /// <param name="cachesCells">As <see cref="ScrollGrid(out ScrollView, Func{ScrollItemPresenterBase}, Vector2, int, float, Wording?, bool, bool, bool, bool, string)"/>'s.</param>
    public static RectNode ScrollList(
        out ScrollView list,
        Func<ScrollItemPresenterBase> row,
        float rowHeight,
        Wording? empty = null,
        bool cachesCells = false,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) => ScrollGrid(out list, row, new(0, rowHeight), columns: 1, empty: empty, cachesCells: cachesCells, name: name);

    /// <summary>Rows of cells. With a cell width of 0, the columns share the width of the list.</summary>
    /// <param name="widens">With cells of a fixed width: more columns than asked for where the list has room, so that
    /// a wide screen shows more cells and not wider gaps.</param>
    /// <param name="cachesCells">Draws each cell once and keeps its picture until it changes: for long lists of cells
    /// with many layers (<see cref="ScrollView.CachesCells"/>).</param>
    /// <param name="keepsLeft">With <paramref name="widens"/>: as many columns as the list's width holds however few
    /// the cells, so that a short row starts at the list's left, under what heads it, and not in its middle.</param>
    /// <param name="noticesEmpty">Off for a screen that shows its own marker of an empty list.</param>
    public static RectNode ScrollGrid(
        out ScrollView list,
        Func<ScrollItemPresenterBase> cell,
        Vector2 cellSize,
        int columns,
        float gap = Theme.Unit,
        Wording? empty = null,
        bool widens = false,
        bool cachesCells = false,
        bool keepsLeft = false,
        bool noticesEmpty = true,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
    {
        var grid = new TrevoGridViewContext(ScrollDirection.Vertical, cellSize, columns, gap, widens)
        {
            KeepsLeft = keepsLeft,
        };
        return ScrollGrid(
            out list,
            (scroller, cells) => new(scroller, cells, grid, cell) { CachesCells = cachesCells },
            gap,
            empty,
            noticesEmpty,
            name
        );
    }

    /// <summary>Rows of cells, in a list of a kind that brings its own cells and columns.</summary>
    public static RectNode ScrollGrid<TList>(
        out TList list,
        Func<Scroller, RectNode, TList> create,
        float gap = Theme.Unit,
        Wording? empty = null,
        bool noticesEmpty = true,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
        where TList : ScrollView
    {
        var viewport = Viewport(out list, create, ScrollDirection.Vertical, gap, name);
        var view = noticesEmpty
            ? Box(viewport.Fill(), SideBar(out var bar), EmptyNotice(list, empty))
            : Box(viewport.Fill(), SideBar(out bar));
        list.Scroller.Scrollbar = bar;
        return view;
    }

    /// <summary>Cards of full height, side by side.</summary>
    public static RectNode ScrollStrip(
        out ScrollView list,
        Func<ScrollItemPresenterBase> card,
        float cardWidth,
        float gap = 2 * Theme.Unit,
        Wording? empty = null,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        Box(
            Viewport(out list, card, new(ScrollDirection.Horizontal, new(cardWidth, 0)), gap, name).Fill(),
            EmptyNotice(list, empty)
        );

    /// <summary>One page at a time, swiped sideways.</summary>
    public static RectNode Carousel(
        out ScrollView list,
        Func<ScrollItemPresenterBase> page,
        bool loops = false,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
    {
        var viewport = Viewport(out list, page, new(ScrollDirection.Horizontal, Vector2.Zero), gap: 0, name);
        (list.Loop, list.Scroller.SnapEnabled) = (loops, true);
        // A looping carousel's scroller wraps its position and runs on past either end.
        if (loops)
            (list.Scroller.IsLoop, list.Scroller.MovementType) = (true, MovementType.Unrestricted);
        return viewport;
    }

    /// <summary>Content that is built whole and scrolls, with a bar beside it when there is more than fits.</summary>
    public static RectNode Scrolling(
        out ScrollArea area,
        RectNode content,
        [CallerArgumentExpression(nameof(area))] string name = ""
    )
    {
        var scrolled = area = new(content);
        var view = Box(
            Box(content.Along(Anchor.Top))
                .Fill()
                .Touchable()
                .Clipped()
                .With(scrolled)
                .With(new EdgeFade(() => BeyondEnds(scrolled)))
                .NamedAfter(name),
            SideBar(out var bar)
        );
        bar.Follow(area);
        return view;
    }

    static RectNode Viewport(
        out ScrollView list,
        Func<ScrollItemPresenterBase> cell,
        TrevoGridViewContext grid,
        float gap,
        string name
    ) => Viewport(out list, (scroller, cells) => new(scroller, cells, grid, cell), grid.ScrollDirection, gap, name);

    static RectNode Viewport<TList>(
        out TList list,
        Func<Scroller, RectNode, TList> create,
        ScrollDirection direction,
        float gap,
        string name
    )
        where TList : ScrollView
    {
        var viewport = Box().Touchable().Clipped().NamedAfter(name);
        var scroller = new Scroller(viewport) { ScrollDirection = direction, SnapEnabled = false };
        var made = list = create(scroller, viewport);
        list.Spacing = gap;
        viewport.With(scroller).With(list);
        // Pages and strips show whole cells; a list of rows shows that it goes on past an edge that cuts one.
        return direction == ScrollDirection.Vertical ? viewport.With(new EdgeFade(made.CutCells)) : viewport;
    }

    /// <summary>How far the clipped ends of content built whole fade out while there is more past them.</summary>
    public const float ListFade = 20;

    /// <summary>
    /// How far each end of a scrolling area fades: an end with more beyond it fades the piece that it cuts through,
    /// as a list fades its row, and stays sharp where it falls between pieces.
    /// </summary>
    internal static (float Head, float Tail) BeyondEnds(ScrollArea area)
    {
        if (area.Node is not RectNode { Rect.Height: > 0 } view || view.ScreenRect.Height <= 0)
            return (0, 0);
        var (screen, scale) = (view.ScreenRect, view.Rect.Height / view.ScreenRect.Height);
        var tallest = screen.Height / 2;
        var head = area.Offset > 0.5f ? CutPiece(area.Content, screen.Top, tallest, fromHead: true) : 0;
        var tail = area.Offset < area.MaxOffset - 0.5f ? CutPiece(area.Content, screen.Bottom, tallest, false) : 0;
        return (head * scale, tail * scale);
    }

    /// <summary>A pixel or so of a piece past an edge is rounding, not a cut.</summary>
    const float CutSlack = 1;

    /// <summary>
    /// How much of the piece that a level <paramref name="edge"/> of the screen cuts through is in sight: the smallest
    /// piece no taller than <paramref name="tallest"/> found by going down through the ones the edge crosses. A piece
    /// too tall for that with nothing inside to go down to, a long paragraph, fades by <see cref="ListFade"/>.
    /// </summary>
    static float CutPiece(RectNode node, float edge, float tallest, bool fromHead)
    {
        foreach (var child in node.Children)
        {
            if (child is not RectNode { IsActive: true } piece)
                continue;
            var rect = piece.ScreenRect;
            var (above, below) = (rect.Top - edge, edge - rect.Bottom);
            if (above <= CutSlack || below <= CutSlack)
                continue;
            // An edge through the empty room of a cell, under its name, cuts nothing that shows: the cell stays sharp.
            if (rect.Height <= tallest)
                return !DrawsAcross(piece, edge) ? 0
                    // A group of rows that draws nothing round them, some of them in sight whole, is not one row: only
                    // the row that the edge cuts fades, as the rows of a list do. A cell's name cut under its whole
                    // picture still fades with the cell.
                    : IsStackOfRows(piece, edge, fromHead) ? CutPiece(piece, edge, tallest, fromHead)
                    : fromHead ? below
                    : above;
            return piece.Children.Count == 0
                ? ListFade / (piece.Rect.Height / rect.Height)
                : CutPiece(piece, edge, tallest, fromHead);
        }
        return 0;
    }

    static bool DrawsItself(RectNode piece) => piece.Get<Graphic>() is { Enabled: true } and not TouchArea;

    /// <summary>
    /// Whether <paramref name="group"/> draws nothing of its own, holds a piece in sight whole on the near side of the
    /// edge or only the piece that the edge cuts, and that piece is more than a line of text.
    /// </summary>
    static bool IsStackOfRows(RectNode group, float edge, bool fromHead)
    {
        if (DrawsItself(group))
            return false;
        var pieces = group.Children.OfType<RectNode>().Where(child => child.IsActive).ToList();
        var inSight = pieces.Any(child =>
            fromHead
                ? child.ScreenRect.Top - edge <= CutSlack && edge - child.ScreenRect.Bottom > CutSlack
                : edge - child.ScreenRect.Bottom <= CutSlack && child.ScreenRect.Top - edge > CutSlack
        );
        var cut = pieces.FirstOrDefault(child =>
            child.ScreenRect.Top - edge > CutSlack && edge - child.ScreenRect.Bottom > CutSlack
        );
        // A piece that only wraps another is looked through.
        return (inSight || pieces.Count == 1) && cut is not null && cut.Get<TextGraphic>() is null;
    }

    /// <summary>
    /// Whether anything drawn in <paramref name="piece"/> reaches across a level <paramref name="edge"/>: the area
    /// that takes a cell's touches draws nothing.
    /// </summary>
    static bool DrawsAcross(RectNode piece, float edge) =>
        piece.Get<Graphic>() is { Enabled: true } and not TouchArea
        || piece
            .Children.OfType<RectNode>()
            .Any(child =>
                child.IsActive
                && child.ScreenRect.Top - edge > CutSlack
                && edge - child.ScreenRect.Bottom > CutSlack
                && DrawsAcross(child, edge)
            );

    /// <summary>
    /// Fades the ends of a clipped view by what it is told for each, so that a view shows either whole rows or, at an
    /// edge that cuts one, that row fading out whole, which reads as more to scroll to and never as a row sliced off.
    /// An end with nothing past it, and a view that shows all it holds, keep their edges sharp.
    /// </summary>
    internal sealed class EdgeFade(Func<(float Head, float Tail)> fades) : RectComponent
    {
        RectMask mask = null!;

        protected override void OnCreate() => mask = Node.Require<RectMask>();

        protected override void OnLateUpdate()
        {
            var (head, tail) = fades();
            // Whole pixels, so that a list at rest keeps one fade and a scroll makes no new one for a fraction.
            mask.Softness = new(0, MathF.Round(head), 0, MathF.Round(tail));
        }
    }

    /// <summary>Stands just outside its parent, and is wider to the touch than to the eye.</summary>
    internal static RectNode SideBar(out Scrollbar bar)
    {
        const float width = 20;
        var handle = Box(Pane(Surface.Flat(Theme.Dim)).Fill(new(8, 0))).Fill();
        var track = Box(handle)
            .Along(Anchor.Right)
            .Size(width: width)
            .Touchable()
            .With(bar = new(handle))
            .Named("Scrollbar");
        track.AnchoredPosition = new(width, 0);
        return track;
    }

    /// <summary>The name of the line that says that a list is empty, for a screen that shows it too.</summary>
    public const string EmptyNoticeName = "EmptyNotice";

    static RectNode EmptyNotice(ScrollView list, Wording? text)
    {
        var notice = Paragraph(text ?? TextOf<CommonText>("EmptyList"))
            .Fill(Theme.Unit)
            .Hidden()
            .Named(EmptyNoticeName);
        list.ContentsUpdated.Subscribe(count => notice.IsActive = count == 0);
        return notice;
    }
}
