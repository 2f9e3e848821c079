namespace Velmar.Engine;

/// <summary>A component that has a natural size: a label, or a group with its children.</summary>
public interface ILayoutContent
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the node's width.</summary>
    float Measure(Axis axis);
}

// On each axis a node's size comes from the first of these that applies: the group it is in; its own Width or Height;
// anchors that stretch it; its content, which it then hugs. So there is no separate fitter: leave a size unset.
public sealed partial class RectNode
{
    static readonly Queue<RectNode> untidy = [];
    static bool isLayingOut;

    bool isQueued;

    /// <summary>The size delta across, if the node has one of its own.</summary>
    public float? Width
    {
        get;
        set => SetOwnSize(ref field, value, Axis.Horizontal);
    }

    /// <inheritdoc cref="Width"/>
    public float? Height
    {
        get;
        set => SetOwnSize(ref field, value, Axis.Vertical);
    }

    /// <summary>The least and the most height that the node takes from its content; its own height is not bounded.</summary>
    public (float Least, float Most) HeightRange
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateLayout();
        }
    } = (0, float.PositiveInfinity);

    /// <summary>Above 0, the node's share of the room that the others leave along its row or column.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps the node's own anchors although its parent is a group: for backgrounds and badges.</summary>
    public bool IgnoresLayout { get; set; }

    ILayoutContent? Content => Get<ILayoutContent>();

    RectNode? GroupNode => !IgnoresLayout && Parent is RectNode { Content: LayoutGroup } parent ? parent : null;

    public float? OwnSize(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    /// <summary>The size that the node asks for: its own, or its content's.</summary>
    public float PreferredSize(Axis axis) =>
        OwnSize(axis) ?? (Content is { } content ? Bounded(axis, content.Measure(axis)) : 0);

    /// <summary>Has the layout that this node takes part in redone before the frame is drawn.</summary>
    public void InvalidateLayout()
    {
        if (isLayingOut || isQueued || Scene is null)
            return;
        isQueued = true;
        untidy.Enqueue(this);
    }

    /// <summary>Lays out now, shown or not, so that positions can be read straight after.</summary>
    public void RebuildLayout()
    {
        if (GroupNode is { } group)
        {
            group.RebuildLayout();
            return;
        }
        (var wasLayingOut, isLayingOut) = (isLayingOut, true);
        try
        {
            Arrange(Axis.Horizontal);
            Arrange(Axis.Vertical);
        }
        finally
        {
            isLayingOut = wasLayingOut;
        }
    }

    /// <summary>For groups: places the node at a distance from its parent's left or top edge.</summary>
    public void Place(Axis axis, float offset, float size)
    {
        AnchorMin = AnchorMax = Anchor.TopLeft;
        Reshape(ref sizeDelta, sizeDelta.WithAlong(axis, size));
        var position = axis == Axis.Horizontal ? offset + size * Pivot.X : -offset - size * (1 - Pivot.Y);
        AnchoredPosition = anchoredPosition.WithAlong(axis, position);
    }

    internal static void RebuildUntidy()
    {
        while (untidy.TryDequeue(out var node))
        {
            // Laying out a node also settles those under it, which then have nothing left to do.
            if (node.isQueued && node.IsActiveInHierarchy)
                node.RebuildLayout();
            node.isQueued = false;
        }
    }

    protected override void OnChildrenChanged()
    {
        if (Content is LayoutGroup)
            InvalidateLayout();
    }

    float Bounded(Axis axis, float measured) =>
        axis == Axis.Vertical ? MathF.Min(MathF.Max(measured, HeightRange.Least), HeightRange.Most) : measured;

    void SetOwnSize(ref float? field, float? value, Axis axis)
    {
        if (field == value)
            return;
        field = value;
        Reshape(ref sizeDelta, sizeDelta.WithAlong(axis, value ?? 0));
        if (GroupNode is not null || Content is not null)
            InvalidateLayout();
    }

    void Arrange(Axis axis)
    {
        isQueued = false;
        var content = Content;
        if (
            content is not null
            && GroupNode is null
            && OwnSize(axis) is null
            && AnchorMin.Along(axis) == AnchorMax.Along(axis)
        )
            Reshape(ref sizeDelta, sizeDelta.WithAlong(axis, Bounded(axis, content.Measure(axis))));
        (content as LayoutGroup)?.Arrange(axis);
        foreach (var child in Children)
            if (child is RectNode { IsActive: true } shown)
                shown.Arrange(axis);
    }
}
