/*
 * Sizes one bar to the margin that `ScreenManager` leaves beside its view. Creation, enabling and
 * each update call `ResizeFit`, which asks for the view, screen and canvas sizes and compares them
 * with those it last used. Only a difference leads to new layout.
 */
namespace Velmar;

/// <summary>Makes its node the bar that fills one margin of the <see cref="ScreenManager"/>'s view.</summary>
public sealed class LetterBoxFitComponent(LetterBoxFitComponent.Direction directionType) : RectComponent
{
    readonly Direction directionType = directionType;
    Rect lastViewScreenSize;
    Vector2 lastScreenSize;
    Vector2 lastManualSize;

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
        var screenSize = ScreenManager.Instance.GetCurrentScreenSize();
        var manualSize = ScreenManager.Instance.GetManualSize();
        if (
            view == lastViewScreenSize
            && ScreenManager.IsSame(manualSize, lastManualSize)
            && ScreenManager.IsSame(screenSize, lastScreenSize)
        )
            return;
        (lastViewScreenSize, lastScreenSize, lastManualSize) = (view, screenSize, manualSize);
        // Canvas units for each pixel of the screen.
        var scale = manualSize / view.Size;
        // Margins are measured in pixels, then scaled to canvas units. With the default horizontal
        // range, a 4000x1500 screen has a view 3248 wide and 376 left over on either side; the
        // scale is 1624 / 3248 = 0.5, so each side bar is 188 units wide.
        var (side, size) = directionType switch
        {
            Direction.Top => (Anchor.Top, new Vector2(0, scale.Y * view.Bottom)),
            Direction.Bottom => (Anchor.Bottom, new(0, scale.Y * (screenSize.Y - (view.Height + view.Bottom)))),
            Direction.Right => (Anchor.Right, new(scale.X * (screenSize.X - (view.Width + view.Left)), 0)),
            Direction.Left => (Anchor.Left, new(scale.X * view.Left, 0)),
            _ => throw new ArgumentOutOfRangeException(nameof(directionType)),
        };
        Node.Along(side).SizeDelta = size;
    }

    protected override void OnCreate() => ResizeFit();

    protected override void OnEnable() => ResizeFit();

    protected override void OnUpdate() => ResizeFit();
}
