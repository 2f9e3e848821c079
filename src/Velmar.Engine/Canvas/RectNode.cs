namespace Velmar.Engine;

/// <summary>
/// A node that is a rectangle on a canvas. Its anchors are two points in its parent's rectangle: its size is the span
/// between them plus <see cref="SizeDelta"/>, and its pivot lies at <see cref="AnchoredPosition"/> from them.
/// Everything reads right as soon as it is written.
/// </summary>
public sealed partial class RectNode(string name = "Rect") : Node(name)
{
    Vector2 sizeDelta;
    Vector2 anchoredPosition;
    float localZ;

    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    /// <summary>Changing the pivot keeps <see cref="AnchoredPosition"/>, and so moves the rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>Writing this gives the node both a <see cref="Width"/> and a <see cref="Height"/> of its own.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The rectangle around the pivot, in this node's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Another view of <see cref="AnchoredPosition"/>.</summary>
    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, localZ);
        set => (localZ, AnchoredPosition) = (value.Z, value.XY - AnchorPoint);
    }

    /// <summary>The upright box around this node, in the pixels of what its canvas draws on.</summary>
    public Rect ScreenRect
    {
        get
        {
            var box = ToScreen().MapRect(new SkiaSharp.SKRect(Rect.Left, Rect.Bottom, Rect.Right, Rect.Top));
            return new(box.Left, box.Top, box.Width, box.Height);
        }
    }

    Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public Vector2 LocalToScreen(Vector2 local)
    {
        var point = ToScreen().MapPoint(local.X, local.Y);
        return new(point.X, point.Y);
    }

    /// <summary>The point of this node's plane under a screen point; not a number when the node is seen edge-on.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        if (!ToScreen().TryInvert(out var inverse))
            return Vector2.NaN;
        var point = inverse.MapPoint(screen.X, screen.Y);
        return new(point.X, point.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    protected override void OnParentChanged() => UpdateRect();

    SkiaSharp.SKMatrix ToScreen() =>
        (WorldMatrix * (FindInParents<Canvas>()?.WorldToPixels ?? Matrix4x4.Identity)).Flatten();

    void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        UpdateRect();
    }

    void UpdateRect()
    {
        InvalidateTransform();
        var (old, size) = (Rect, ParentRect.Size * (AnchorMax - AnchorMin) + sizeDelta);
        Rect = new(-Pivot * size, size);
        if (Rect == old)
            return;
        foreach (var child in Children)
            (child as RectNode)?.UpdateRect();
        if (Rect.Size != old.Size && Content is not null)
            InvalidateLayout();
    }
}
