namespace Velmar.TrevoScrollView;

/// <summary>One of a list's few cells, which shows one item after another as the list moves.</summary>
public abstract class TrevoScrollViewCell<TItem, TContext> : RectComponent
{
    public int Index { get; set; } = -1;

    public virtual bool IsVisible => Node.IsActive;

    /// <summary>What all cells of the list share.</summary>
    protected TContext Context { get; private set; } = default!;

    public virtual void SetContext(TContext context) => Context = context;

    public virtual void SetVisible(bool visible) => Node.IsActive = visible;

    public abstract void UpdateContent(TItem item);

    /// <param name="position">From 0 at the head of the scroll area to 1 at its tail.</param>
    public abstract void UpdatePosition(float position);
}

/// <summary>Shows any number of items with just enough cells to cover its scroll area.</summary>
public abstract class TrevoScrollView<TItem, TContext>(RectNode cellContainer, TContext context) : RectComponent
{
    readonly List<TrevoScrollViewCell<TItem, TContext>> pool = [];

    /// <summary>Whether the first item follows the last.</summary>
    public bool Loop { get; set; }

    public TContext Context => context;

    public Vector3 CellScale { get; set; } = Vector3.One;

    public IReadOnlyList<TrevoScrollViewCell<TItem, TContext>> Pool => pool;

    /// <summary>The item, with a fraction, at the head of the viewport.</summary>
    public float CurrentPosition { get; private set; }

    protected IReadOnlyList<TItem> ItemsSource { get; private set; } = [];

    protected RectNode CellContainer => cellContainer;

    /// <summary>The share of the scroll area that one cell takes.</summary>
    protected abstract float CellInterval { get; }

    /// <summary>Where in the scroll area the item at the current position lies.</summary>
    protected abstract float ScrollOffset { get; }

    /// <summary>Hands every shown cell its item again.</summary>
    public void Refresh() => PlaceCells(forceRefresh: true);

    public virtual void UpdatePosition(float position)
    {
        CurrentPosition = position;
        PlaceCells(forceRefresh: false);
    }

    protected static int Wrap(int index, int size) => size < 1 ? 0 : (index % size + size) % size;

    protected virtual void UpdateContents(IReadOnlyList<TItem> items)
    {
        ItemsSource = items;
        Refresh();
    }

    protected abstract TrevoScrollViewCell<TItem, TContext> CreateCell();

    /// <summary>Lets every cell go, for cells of another make; the next placing creates what it needs.</summary>
    protected void ClearPool()
    {
        foreach (var cell in pool)
        {
            cell.Node.IsActive = false;
            cell.Node.Destroy();
        }
        pool.Clear();
    }

    void PlaceCells(bool forceRefresh)
    {
        var interval = CellInterval;
        var head = CurrentPosition - ScrollOffset / interval;
        var firstIndex = Maths.CeilToInt(head);
        var firstPosition = (firstIndex - head) * interval;
        while (firstPosition + pool.Count * interval < 1)
            AddCell();

        for (var slot = 0; slot < pool.Count; slot++)
        {
            var cell = pool[Wrap(firstIndex + slot, pool.Count)];
            var index = Loop ? Wrap(firstIndex + slot, ItemsSource.Count) : firstIndex + slot;
            var position = firstPosition + slot * interval;
            if (index < 0 || index >= ItemsSource.Count || position > 1)
            {
                cell.SetVisible(false);
                continue;
            }
            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                cell.SetVisible(true);
                cell.UpdateContent(ItemsSource[index]);
            }
            cell.UpdatePosition(position);
        }
    }

    void AddCell()
    {
        var cell = CreateCell();
        cell.Node.LocalScale = CellScale;
        cell.SetContext(context);
        cell.SetVisible(false);
        pool.Add(cell);
        cellContainer.AddChild(cell.Node);
    }
}
