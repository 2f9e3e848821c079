namespace Velmar;

/// <summary>Grows its node, once, by the room that a screen of another shape has beyond the reference layout.</summary>
public sealed class GrowToMargin : RectComponent
{
    const float Epsilon = 0.01f;

    public bool HalfStretch { get; init; }

    public bool GrowHorizontal { get; init; } = true;

    public bool GrowVertical { get; init; }

    public Vector2 LayoutReferenceSize { get; init; } = new(1334, 750);

    /// <summary>Added to any growth, so that no seam shows at the edge.</summary>
    public float ExtraMargin { get; init; } = 5;

    protected override void OnStart()
    {
        var (screen, reference) = (Screen.Size, LayoutReferenceSize);
        var extraAspect = screen.X / screen.Y - reference.X / reference.Y;
        if (extraAspect >= Epsilon && GrowHorizontal)
            Node.Width = Node.SizeDelta.X + Growth(screen.X * reference.Y / screen.Y - reference.X);
        else if (extraAspect <= -Epsilon && GrowVertical)
            Node.Height = Node.SizeDelta.Y + Growth(screen.Y * reference.X / screen.X - reference.Y);
    }

    float Growth(float margin) => (HalfStretch ? margin / 2 : margin) + ExtraMargin;
}
