/*
 * Fits nodes to the usable part of the screen, in two independent ways. `SafeAreaAdjuster` turns
 * pixel edges into anchors, as shares of the screen, when it starts; `SafeAreaOffset` shifts a
 * position when it is created. Neither follows a later change of the window by itself, though
 * `Apply` can be called again.
 */
namespace Velmar;

/// <summary>Shrinks its panel, once, to the safe area and to the letter-boxed view, each on the sides that are switched on.</summary>
public sealed class SafeAreaAdjuster : RectComponent
{
    public bool top = true;
    public bool bottom = true;
    public bool left = true;
    public bool right = true;
    public bool letterBoxTop = true;
    public bool letterBoxBottom = true;
    public bool letterBoxLeft = true;
    public bool letterBoxRight = true;

    public void Apply()
    {
        UpdateTracker();
        var (safe, view, screen) = (
            ScreenManager.GetSafeArea(),
            ScreenManager.Instance.GetViewScreenRect(),
            Screen.Size
        );
        // The tighter limit wins, and a side that is switched off counts as 1, the screen's edge.
        // A view ending at pixel 1812 of 2000 gives 0.906.
        Node.AnchorMax = new(
            Math.Min(right ? safe.Right / screen.X : 1, letterBoxRight ? view.Right / screen.X : 1),
            Math.Min(top ? safe.Top / screen.Y : 1, letterBoxTop ? view.Top / screen.Y : 1)
        );
        // Here the larger share is the tighter one, and 0 stands for a side that is switched off.
        Node.AnchorMin = new(
            Math.Max(left ? safe.Left / screen.X : 0, letterBoxLeft ? view.Left / screen.X : 0),
            Math.Max(bottom ? safe.Bottom / screen.Y : 0, letterBoxBottom ? view.Bottom / screen.Y : 0)
        );
        Log.Info($"min:{Node.AnchorMin}, max:{Node.AnchorMax}");
    }

    public void UpdateTracker()
    {
        (Node.Pivot, Node.LocalRotation, Node.LocalScale) = (Anchor.Center, Quaternion.Identity, Vector3.One);
        Node.Fill();
    }

    protected override void OnStart() => Apply();
}

/// <summary>Moves its node, once, by one of the safe area's insets.</summary>
public sealed class SafeAreaOffset(SafeAreaOffset.EAdjustDirection adjustDirection) : RectComponent
{
    public enum EAdjustDirection
    {
        Up,
        Down,
        Left,
        Right,
    }

    protected override void OnCreate()
    {
        var safe = ScreenManager.GetSafeArea();
        // The shift is added to the position, so a second run would move the node again. Down and
        // Right give zero or negative amounts, as the safe edge lies within the screen.
        Node.AnchoredPosition += adjustDirection switch
        {
            EAdjustDirection.Up => new Vector2(0, safe.Bottom),
            EAdjustDirection.Down => new(0, safe.Top - Screen.Height),
            EAdjustDirection.Left => new(safe.Left, 0),
            EAdjustDirection.Right => new(safe.Right - Screen.Width, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(adjustDirection)),
        };
    }
}
