/*
 * Holds the smallest and largest content sizes for each orientation, from which `ScreenManager`
 * takes the pair of `defaultDirection`. It copies them, so a later change here needs its
 * `ResetContentSize` to take effect.
 */
namespace Velmar;

/// <summary>The range of sizes, in canvas units, that the interface can be laid out in.</summary>
public sealed class ScreenDefineData
{
    public Direction defaultDirection = Direction.Horizontal;
    public Vector2 contentVerticalMin = new(750, 1334);
    public Vector2 contentVerticalMax = new(1000, 1624);
    /// <summary>
    /// Minimum and maximum together bound the view's shape: from 1334 / 1000 = 1.334 to 1624 / 750,
    /// about 2.165. Screens outside that get bars.
    /// </summary>
    public Vector2 contentHorizontalMin = new(1334, 750);
    public Vector2 contentHorizontalMax = new(1624, 1000);

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public bool IsVertical => defaultDirection == Direction.Vertical;

    public Vector2 ContentMin => GetContentMin(defaultDirection);

    public Vector2 ContentMax => GetContentMax(defaultDirection);

    public Vector2 GetContentMin(Direction direction) => Choose(direction, contentHorizontalMin, contentVerticalMin);

    public Vector2 GetContentMax(Direction direction) => Choose(direction, contentHorizontalMax, contentVerticalMax);

    static Vector2 Choose(Direction direction, Vector2 horizontal, Vector2 vertical) =>
        direction switch
        {
            Direction.Horizontal => horizontal,
            Direction.Vertical => vertical,
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
}
