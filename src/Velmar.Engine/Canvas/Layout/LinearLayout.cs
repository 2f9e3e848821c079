namespace Velmar.Engine;

/// <summary>A row or a column.</summary>
public class LinearLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether children with no size of their own across the line fill its whole breadth.</summary>
    public bool Stretches
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    /// <summary>Whether the first child goes to the far end of the line: a row's to the right, a column's to the bottom.</summary>
    public bool Reversed
    {
        get;
        set => SetLayout(ref field, value);
    }

    float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    protected override float MeasureItems(Axis axis)
    {
        var size = 0f;
        foreach (var item in Items)
            size = axis == direction ? size + item.PreferredSize(axis) : MathF.Max(size, item.PreferredSize(axis));
        return axis == direction ? size + Gaps : size;
    }

    protected override void ArrangeItems(Axis axis, float room)
    {
        if (axis == direction)
        {
            ArrangeAlong(room);
            return;
        }
        foreach (var item in Items)
        {
            var size = item.OwnSize(axis) ?? (Stretches ? room : MathF.Min(room, item.PreferredSize(axis)));
            item.Place(axis, StartOffset(axis, room - size), size);
        }
    }

    void ArrangeAlong(float room)
    {
        var (spare, flex) = (room - Gaps, 0f);
        foreach (var item in Items)
        {
            flex += item.Flex;
            spare -= item.Flex > 0 ? 0 : item.PreferredSize(direction);
        }
        var offset = StartOffset(direction, flex > 0 ? 0 : spare);
        for (var index = 0; index < Items.Count; index++)
        {
            var item = Items[Reversed ? Items.Count - 1 - index : index];
            var size = item.Flex > 0 ? MathF.Max(0, spare) * item.Flex / flex : item.PreferredSize(direction);
            item.Place(direction, offset, size);
            offset += size + Spacing;
        }
    }
}
