/*
 * Describes a rectangle by its bottom-left corner and size, and derives edges, overlap and union
 * from them. The constructors take any size, so a negative width or height is possible and counts
 * as empty.
 */
namespace Velmar.Engine;

/// <summary>A rectangle in a space whose Y points up: X and Y are its bottom-left corner.</summary>
public record struct Rect(
    [field: Stored] float X,
    [field: Stored] float Y,
    [field: Stored] float Width,
    [field: Stored] float Height
)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float Left => X;
    public readonly float Right => X + Width;
    public readonly float Bottom => Y;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// The left and bottom edges belong to it, the right and top do not, so a point on the border
    /// between two adjoining rectangles lies in just one.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Without overlap the difference is negative and is raised to zero: spans 0 to 4 and 6 to
        // 9 give max(4 - 6, 0) = 0, which IsEmpty reports.
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>
    /// An empty rectangle still counts by its corners, so a union with a default Rect stretches to
    /// the origin.
    /// </summary>
    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Grown by the margin on every side; a negative margin shrinks it.</summary>
    public readonly Rect Expand(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
