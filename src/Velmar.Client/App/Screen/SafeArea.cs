namespace Velmar;

/// <summary>The sides of a rectangle.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
    All = Top | Bottom | Left | Right,
}

/// <summary>Shrinks its panel, once, to the safe area and to the letter-boxed view, each on the sides that are given.</summary>
public sealed class SafeAreaAdjuster(Sides safeArea = Sides.All, Sides letterBox = Sides.All) : RectComponent
{
    public void Apply()
    {
        UpdateTracker();
        Limit(ScreenManager.GetSafeArea(), safeArea);
        Limit(ScreenManager.Instance.GetViewScreenRect(), letterBox);
        Log.Info($"min:{Node.AnchorMin}, max:{Node.AnchorMax}");
    }

    public void UpdateTracker()
    {
        (Node.Pivot, Node.LocalRotation, Node.LocalScale) = (Anchor.Center, Quaternion.Identity, Vector3.One);
        Node.Fill();
    }

    protected override void OnStart() => Apply();

    void Limit(Rect area, Sides sides)
    {
        var (min, max) = (area.Min / Screen.Size, area.Max / Screen.Size);
        Node.AnchorMin = Vector2.Max(
            Node.AnchorMin,
            new(sides.HasFlag(Sides.Left) ? min.X : 0, sides.HasFlag(Sides.Bottom) ? min.Y : 0)
        );
        Node.AnchorMax = Vector2.Min(
            Node.AnchorMax,
            new(sides.HasFlag(Sides.Right) ? max.X : 1, sides.HasFlag(Sides.Top) ? max.Y : 1)
        );
    }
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
