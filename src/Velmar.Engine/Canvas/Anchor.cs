namespace Velmar.Engine;

/// <summary>The nine usual points of a rectangle, as shares of its size from the bottom left.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>A direction on the canvas; also the index of that coordinate in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A vector's coordinate along an axis. Read by a comparison rather than by the vector's index, whose range check
/// keeps a method that uses it out of the image compiled ahead: every layout pass would then be compiled on first call.
/// </summary>
public static class AxisComponents
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 WithAlong(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}

/// <summary>A distance in from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Vector2 Min => new(Left, Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
