using Velmar.TrevoScrollView;

namespace Velmar.Scroll;

/// <summary>Every list, grid and carousel of the game. Views get one from the kit.</summary>
/// <remarks>A list that always shows one kind of item can derive from it and bring its own cells and columns.</remarks>
/// <param name="cellTemplate">Builds the view of one item.</param>
public class ScrollView(
    Scroller scroller,
    RectNode cellContainer,
    TrevoGridViewContext context,
    Func<ScrollItemPresenterBase> cellTemplate
) : TrevoGridView<ScrollItemModelBase>(scroller, cellContainer, context)
{
    readonly Subject<float> onPositionChanged = new();

    public Observable<float> OnPositionChanged => onPositionChanged;

    public Func<ScrollItemPresenterBase> CellTemplate => cellTemplate;

    public float PageDuration { get; set; } = 0.5f;

    /// <summary>
    /// Keeps a picture of each cell, drawn again only when the cell changes, so that scrolling costs one image a cell.
    /// Set it before the first cells are made.
    /// </summary>
    public bool CachesCells { get; set; }

    public void NextPage() => TurnPage(1);

    public void PreviousPage() => TurnPage(-1);

    /// <summary>Null while the item is out of view.</summary>
    public ScrollItemCell? GetScrollItemCell(int index) =>
        Pool.FirstOrDefault(row => row.IsVisible && row.Index == CalculateGroupIndex(index)) is ScrollCellGroup group
        && index >= 0
            ? group.GetCells()[index % ColumnCount]
            : null;

    public override void UpdatePosition(float position)
    {
        var before = CurrentPosition;
        base.UpdatePosition(position);
        if (CurrentPosition != before)
            onPositionChanged.OnNext(CurrentPosition);
    }

    /// <summary>Rows of <see cref="ScrollCellGroup"/>, each cell holding a view from <see cref="CellTemplate"/>.</summary>
    protected override void SetupCellTemplate() => Setup<ScrollCellGroup, ScrollItemCell>(cells => new(cells), Cell);

    ScrollItemCell Cell()
    {
        var cell = new ScrollItemCell(cellTemplate());
        if (CachesCells)
            cell.Node.Add(new LayerCache());
        return cell;
    }

    void TurnPage(int direction)
    {
        // A page is at least one row: a carousel whose cells fill the viewport would otherwise never turn.
        var rowsPerPage = Math.Max(1, Maths.FloorToInt(Scroller.ViewportSize / (CellSize + Spacing)));
        // The base keeps the scroll within the list.
        ScrollTo(
            ColumnCount * (Maths.RoundToInt(CurrentPosition) + direction * rowsPerPage),
            PageDuration,
            Alignment.Head
        );
    }
}

/// <summary>One row of a <see cref="ScrollView"/>.</summary>
public sealed class ScrollCellGroup(ScrollItemCell[] cells) : TrevoGridViewCellGroup<ScrollItemModelBase>(cells)
{
    public ScrollItemCell[] GetCells() => (ScrollItemCell[])Cells;
}
