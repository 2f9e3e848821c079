namespace Velmar.Engine;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Null for as many as fit the node's width.</summary>
    public int? Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    Vector2 Stride => CellSize + Spacing;

    /// <summary>The columns that the items are laid out in, at the node's width as it was last laid out.</summary>
    public int ColumnCount =>
        Math.Max(1, Columns ?? (int)((Node.Rect.Width - Padding.Total.X + Spacing.X + 0.01f) / Stride.X));

    protected override float MeasureItems(Axis axis)
    {
        var lines =
            axis == Axis.Horizontal
                ? Math.Min(Items.Count, ColumnCount)
                : (Items.Count + ColumnCount - 1) / ColumnCount;
        return MathF.Max(0, lines * Stride.Along(axis) - Spacing.Along(axis));
    }

    protected override void ArrangeItems(Axis axis, float room)
    {
        var (start, columns) = (StartOffset(axis, room - MeasureItems(axis)), ColumnCount);
        for (var index = 0; index < Items.Count; index++)
        {
            var line = axis == Axis.Horizontal ? index % columns : index / columns;
            Items[index].Place(axis, start + line * Stride.Along(axis), CellSize.Along(axis));
        }
    }
}
