namespace Velmar.Engine;

/// <summary>Places its node's children, except those that are switched off or ignore layout.</summary>
public abstract class LayoutGroup : RectComponent, ILayoutContent
{
    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchor.TopLeft;

    /// <summary>The children being laid out, in order.</summary>
    protected List<RectNode> Items { get; } = [];

    public float Measure(Axis axis)
    {
        CollectItems();
        return MeasureItems(axis) + Padding.Total.Along(axis);
    }

    internal void Arrange(Axis axis)
    {
        CollectItems();
        ArrangeItems(axis, Node.Rect.Size.Along(axis) - Padding.Total.Along(axis));
    }

    protected virtual void CollectItems()
    {
        Items.Clear();
        foreach (var child in Node.Children)
            if (child is RectNode { IsActive: true, IgnoresLayout: false } item)
                Items.Add(item);
    }

    protected abstract float MeasureItems(Axis axis);

    protected abstract void ArrangeItems(Axis axis, float room);

    /// <summary>The distance from the left or top edge at which aligned content starts.</summary>
    protected float StartOffset(Axis axis, float spareRoom) =>
        axis == Axis.Horizontal ? Padding.Left + spareRoom * Alignment.X : Padding.Top + spareRoom * (1 - Alignment.Y);

    protected override void OnEnable() => Node.InvalidateLayout();
}
