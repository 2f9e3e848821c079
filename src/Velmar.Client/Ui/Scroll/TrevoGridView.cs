namespace Velmar.TrevoScrollView;

/// <summary>What the rows and cells of a grid share.</summary>
/// <param name="CellSize">A side of 0 fills the viewport: across for rows of full width, and along too for pages.</param>
/// <param name="ColumnCount">The columns of the grid; for one that widens, the fewest, unless it has fewer items.</param>
/// <param name="Widens">Whether, with cells of a fixed width, the grid adds columns wherever the viewport has room.</param>
public sealed record TrevoGridViewContext(
    ScrollDirection ScrollDirection,
    Vector2 CellSize,
    int ColumnCount = 1,
    float ColumnSpacing = 0,
    bool Widens = false
)
{
    public int ColumnCount { get; internal set; } = ColumnCount;

    public Vector2 CellSize { get; internal set; } = CellSize;

    readonly int fewestColumns = ColumnCount;

    /// <summary>The axis that runs along the list.</summary>
    internal Axis Along => ScrollDirection == ScrollDirection.Horizontal ? Axis.Horizontal : Axis.Vertical;

    internal Axis Across => Along == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    internal float ScrollAreaSize { get; set; }

    /// <summary>
    /// Whether a grid that widens takes all the columns that fit, however few its items, and leaves the room that they
    /// do not fill at the right, so that a row starts at the list's left, under what heads it: a picker whose key
    /// stands over its left end.
    /// </summary>
    public bool KeepsLeft { get; init; }

    /// <summary>
    /// The columns for a viewport this wide across: as many cells as fit, with their spacing, but none that the items
    /// leave empty in every row, not even of the fewest: a single row of fewer items than the columns stood off the
    /// middle of its list. One that <see cref="KeepsLeft"/> takes all that fit.
    /// </summary>
    internal int ColumnsAcross(float width, int items)
    {
        var cell = CellSize.Along(Across);
        if (!Widens || cell <= 0)
            return fewestColumns;
        var fit = (int)((width + ColumnSpacing) / (cell + ColumnSpacing));
        if (!KeepsLeft)
            fit = Math.Min(items, fit);
        return Math.Max(1, Math.Max(Math.Min(fewestColumns, items), fit));
    }
}

/// <summary>A list whose items stand in rows of a fixed number of columns.</summary>
public abstract class TrevoGridView<TItem>(Scroller scroller, RectNode cellContainer, TrevoGridViewContext context)
    : TrevoScrollRect<TItem[], TrevoGridViewContext>(scroller, cellContainer, context)
{
    readonly ReactiveProperty<int> currentGroupIndex = new();
    readonly Subject<int> contentsUpdated = new();
    TItem[] items = [];
    Func<TrevoGridViewCellGroup<TItem>>? rowTemplate;

    public int ColumnCount => Context.ColumnCount;

    public override float CellSize =>
        Context.CellSize.Along(Context.Along) is > 0 and var length ? length : Scroller.ViewportSize;

    /// <summary>
    /// How long all the rows are along the list, with its padding, a row kept for an empty list's notice; null for a
    /// list of pages, whose cells are as long as the viewport.
    /// </summary>
    public float? RowsLength =>
        Context.CellSize.Along(Context.Along) > 0
            ? Math.Max(RowCount, 1) * (CellSize + Spacing) - Spacing + PaddingHead + PaddingTail
            : null;

    /// <summary>
    /// The longest run of whole rows, with the list's padding, that a viewport of the given length shows, and never
    /// less than one row; null for a list of pages.
    /// </summary>
    public float? WholeRowsWithin(float length)
    {
        if (Context.CellSize.Along(Context.Along) <= 0)
            return null;
        var padding = PaddingHead + PaddingTail;
        var rows = Math.Max(1, (int)MathF.Floor((length - padding + Spacing) / (CellSize + Spacing) + 0.001f));
        return rows * (CellSize + Spacing) - Spacing + padding;
    }

    /// <summary>The number of items, not of rows.</summary>
    public int DataCount { get; private set; }

    /// <summary>The row nearest the head of the viewport: for a carousel, its page.</summary>
    public ReadOnlyReactiveProperty<int> CurrentGroupIndex => currentGroupIndex;

    /// <summary>The number of items, each time that they are replaced.</summary>
    public Observable<int> ContentsUpdated => contentsUpdated;

    public void UpdateContents(IEnumerable<TItem> items)
    {
        this.items = [.. items];
        FitColumns();
        DataCount = this.items.Length;
        base.UpdateContents([.. this.items.Chunk(ColumnCount)]);
        contentsUpdated.OnNext(DataCount);
    }

    public int CalculateGroupIndex(int index) => index / ColumnCount;

    /// <summary>Names the list's row and item cell through <see cref="Setup"/>; runs before the first row is made.</summary>
    protected abstract void SetupCellTemplate();

    /// <summary>Makes each row with the row component, holding as many cells of the cell template as there are columns.</summary>
    protected void Setup<TGroup, TCell>(Func<TCell[], TGroup> rowComponent, Func<TCell> cellTemplate)
        where TGroup : TrevoGridViewCellGroup<TItem>
        where TCell : TrevoGridViewCell<TItem> =>
        rowTemplate = () => rowComponent([.. Enumerable.Range(0, ColumnCount).Select(_ => cellTemplate())]);

    protected sealed override TrevoScrollViewCell<TItem[], TrevoGridViewContext> CreateCell()
    {
        if (rowTemplate is null)
            SetupCellTemplate();
        return rowTemplate?.Invoke()
            ?? throw new InvalidOperationException($"{GetType().Name} set up no row template.");
    }

    int RowCount => (DataCount + ColumnCount - 1) / Math.Max(ColumnCount, 1);

    public override void JumpTo(int index, Alignment alignment = Alignment.Center) =>
        base.JumpTo(CalculateGroupIndex(index), alignment);

    public void ScrollTo(
        int index,
        float duration,
        Alignment alignment = Alignment.Center,
        Action? onComplete = null
    ) => ScrollToGroup(CalculateGroupIndex(index), duration, alignment, onComplete);

    public void ScrollTo(
        int index,
        float duration,
        Ease ease,
        Alignment alignment = Alignment.Center,
        Action? onComplete = null
    ) => ScrollToGroup(CalculateGroupIndex(index), duration, ease, alignment, onComplete);

    public void ScrollToGroup(
        int groupIndex,
        float duration,
        Alignment alignment = Alignment.Center,
        Action? onComplete = null
    ) => ScrollToRow(groupIndex, duration, Scroller.DefaultEase, alignment, onComplete);

    public void ScrollToGroup(
        int groupIndex,
        float duration,
        Ease ease,
        Alignment alignment = Alignment.Center,
        Action? onComplete = null
    ) => ScrollToRow(groupIndex, duration, ease, alignment, onComplete);

    protected override void OnLateUpdate()
    {
        var head = Maths.RoundToInt(CurrentPosition) * ColumnCount;
        if (FitColumns())
        {
            base.UpdateContents([.. items.Chunk(ColumnCount)]);
            if (head > 0)
                JumpTo(head, Alignment.Head);
        }
        base.OnLateUpdate();
    }

    /// <summary>
    /// Waits until the list has been laid out and holds the columns that its width takes: until then a cell that is found
    /// may give way to a new one, as a screen wider than 16:9 fits more columns.
    /// </summary>
    public async Task Settle(CancellationToken token = default)
    {
        while (
            CellContainer.Rect.Size.Along(Context.Across) <= 0
            || Context.ColumnsAcross(CellContainer.Rect.Size.Along(Context.Across), items.Length) != ColumnCount
        )
            await Wait.NextFrame(token);
    }

    /// <summary>
    /// Gives the rows another length along the list, as a taller screen gives a list's rows a share of its room: the
    /// cells of the old length give way to new ones.
    /// </summary>
    public void SetRowLength(float length)
    {
        if (Context.CellSize.Along(Context.Along) == length)
            return;
        Context.CellSize = Context.CellSize.WithAlong(Context.Along, length);
        ClearPool();
        base.UpdateContents([.. items.Chunk(ColumnCount)]);
    }

    /// <summary>Takes the columns that the viewport's width now holds; rows of another width need new cells.</summary>
    bool FitColumns()
    {
        var columns = Context.ColumnsAcross(CellContainer.Rect.Size.Along(Context.Across), items.Length);
        if (columns == ColumnCount)
            return false;
        Context.ColumnCount = columns;
        ClearPool();
        return true;
    }

    public override void UpdatePosition(float position)
    {
        Context.ScrollAreaSize = ScrollAreaSize;
        base.UpdatePosition(position);
        var (nearest, rows) = (Maths.RoundToInt(position), ItemsSource.Count);
        if (rows > 0)
            currentGroupIndex.Value = Loop ? Wrap(nearest, rows) : Math.Clamp(nearest, 0, rows - 1);
    }
}

/// <summary>The cell of one item, which its row carries along.</summary>
public abstract class TrevoGridViewCell<TItem> : TrevoScrollViewCell<TItem, TrevoGridViewContext>
{
    public override void UpdatePosition(float position)
    {
        var (columns, across) = (Context.ColumnCount, Context.Across);
        var step = Node.Rect.Size.Along(across) + Context.ColumnSpacing;
        var offset = step * (Index % columns - (columns - 1) / 2f);
        // The room that whole columns leave goes to the right, not to both sides.
        if (Context.KeepsLeft && Node.Parent is RectNode row)
            offset -= MathF.Max(0, row.Rect.Size.Along(across) - (step * columns - Context.ColumnSpacing)) / 2;
        Node.AnchoredPosition = across == Axis.Horizontal ? new(offset, 0) : new(0, -offset);
    }
}

/// <summary>One row of a grid.</summary>
public class TrevoGridViewCellGroup<TItem> : TrevoScrollViewCell<TItem[], TrevoGridViewContext>
{
    public TrevoGridViewCellGroup(TrevoGridViewCell<TItem>[] cells)
    {
        Cells = cells;
        Build(Box([.. cells.Select(cell => cell.Node)]).Fill());
    }

    protected TrevoGridViewCell<TItem>[] Cells { get; }

    public override void SetContext(TrevoGridViewContext context)
    {
        base.SetContext(context);
        foreach (var cell in Cells)
        {
            cell.SetContext(context);
            var filled = Vector2.One - Vector2.Min(context.CellSize, Vector2.One);
            var share = filled.WithAlong(context.Across, filled.Along(context.Across) / context.ColumnCount);
            var gaps = context.ColumnSpacing * (context.ColumnCount - 1) * share.Along(context.Across);
            (cell.Node.AnchorMin, cell.Node.AnchorMax) = (Anchor.Center - share / 2, Anchor.Center + share / 2);
            cell.Node.SizeDelta = context.CellSize - Vector2.Zero.WithAlong(context.Across, gaps);
        }
    }

    public override void UpdateContent(TItem[] items)
    {
        for (var column = 0; column < Cells.Length; column++)
        {
            var index = Index * Cells.Length + column;
            // Named after its place in the list, which stays the same however many columns the screen's shape gives;
            // a cell that keeps its place keeps its name, and a list that only redraws makes no new one.
            if (Cells[column].Index != index)
                Cells[column].Node.Name = $"cell{index + 1}";
            Cells[column].Index = index;
            Cells[column].SetVisible(column < items.Length);
            if (Cells[column].IsVisible)
                Cells[column].UpdateContent(items[column]);
        }
    }

    public override void UpdatePosition(float position)
    {
        var fromCentre = Context.ScrollAreaSize * (position - 0.5f);
        Node.AnchoredPosition = Context.Along == Axis.Horizontal ? new(fromCentre, 0) : new(0, -fromCentre);
        foreach (var cell in Cells)
            cell.UpdatePosition(position);
    }
}
