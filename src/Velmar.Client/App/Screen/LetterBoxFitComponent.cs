namespace Velmar;

/// <summary>Makes its node the bar that fills one margin of the <see cref="ScreenManager"/>'s view.</summary>
public sealed class LetterBoxFitComponent(LetterBoxFitComponent.Direction directionType) : RectComponent
{
    Vector2? lastMargins;

    public enum Direction
    {
        Top,
        Bottom,
        Right,
        Left,
    }

    public void ResizeFit()
    {
        var view = ScreenManager.Instance.GetViewScreenRect();
        var margins = view.Min * ScreenManager.Instance.GetManualSize() / view.Size;
        if (margins == lastMargins)
            return;
        lastMargins = margins;
        var (side, across) = directionType switch
        {
            Direction.Top => (Anchor.Top, Vector2.UnitY),
            Direction.Bottom => (Anchor.Bottom, Vector2.UnitY),
            Direction.Right => (Anchor.Right, Vector2.UnitX),
            Direction.Left => (Anchor.Left, Vector2.UnitX),
            _ => throw new ArgumentOutOfRangeException(nameof(directionType)),
        };
        Node.Along(side).SizeDelta = margins * across;
    }

    protected override void OnCreate() => ResizeFit();

    protected override void OnEnable() => ResizeFit();

    protected override void OnUpdate() => ResizeFit();
}
