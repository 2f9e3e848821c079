namespace Velmar.Ui;

/// <summary>
/// Gives a node the width or height that it has on a 1334 x 750 canvas, and a share of the more that a wider or taller
/// canvas has, up to <see cref="Most"/>. A 4:3 screen makes the canvas taller: a sheet that scrolls then shows more rows
/// and a screen fills its height. A 21:9 screen makes it wider: a row of boxes then holds more of them. At 16:9 each
/// stays as it was.
/// </summary>
/// <param name="axis">The side that grows.</param>
/// <param name="size">The node's size along that side at 1334 x 750.</param>
/// <param name="share">How much of the canvas's extra room the node takes: the nodes of one row or column share it out.</param>
public sealed class SpareCanvasRoom(Axis axis, float size, float share = 1) : RectComponent
{
    /// <summary>Past this the node grows no more: the size of all that it shows, say.</summary>
    public float Most { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the node keeps as wide as it is tall, or as tall as it is wide: a picture that grows whole.</summary>
    public bool KeepsSquare { get; init; }

    /// <summary>
    /// The side of the canvas whose extra room the node grows by, where it is not the side that grows: a picture beside
    /// a panel that widens with a taller canvas, as its height does, while the panel gives up that width.
    /// </summary>
    public Axis? GrowsWith { get; init; }

    protected override void OnLateUpdate()
    {
        var wanted = MathF.Min(Most, size + share * Spare(Node, GrowsWith ?? axis));
        if ((axis == Axis.Horizontal || KeepsSquare) && Node.Width != wanted)
            Node.Width = wanted;
        if ((axis == Axis.Vertical || KeepsSquare) && Node.Height != wanted)
            Node.Height = wanted;
    }

    /// <summary>How much wider or taller than 1334 x 750 the canvas that holds the node is.</summary>
    internal static float Spare(RectNode node, Axis axis)
    {
        var canvas = node.FindInParents<Canvas>();
        var spare =
            canvas is null ? 0
            : axis == Axis.Horizontal ? canvas.Node.Rect.Width - canvas.ReferenceSize.X
            : canvas.Node.Rect.Height - canvas.ReferenceSize.Y;
        return MathF.Max(0, spare);
    }
}

/// <summary>
/// Gives a list's rows the height that they have on a 1334 x 750 canvas, and on a taller canvas a share of its extra
/// height, up to a most, and never more than fills the list's viewport with the rows that it holds: a list of a few
/// rows then reads larger, rather than ending over a bare band, and one of more keeps them in sight. At 16:9 and wider
/// the rows stay as they were.
/// </summary>
public sealed class SpareRowRoom(Scroll.ScrollView list, float rowHeight, float share, float most) : RectComponent
{
    protected override void OnLateUpdate()
    {
        var wanted = MathF.Min(most, rowHeight + share * SpareCanvasRoom.Spare(Node, Axis.Vertical));
        var rows = (list.DataCount + list.ColumnCount - 1) / Math.Max(list.ColumnCount, 1);
        var room = list.Scroller.ViewportSize - list.PaddingHead - list.PaddingTail;
        if (rows > 0 && room > 0)
            wanted = MathF.Min(wanted, (room + list.Spacing) / rows - list.Spacing);
        list.SetRowLength(MathF.Max(rowHeight, MathF.Floor(wanted)));
    }
}

/// <summary>
/// Draws a node larger on a taller canvas (4:3), which shrinks the whole screen to fit it, by a share of what the canvas
/// adds to its height, up to a most: small marks that a player reads or taps then keep near their size at 16:9. It
/// scales about the node's pivot, and not at all at 16:9 or wider.
/// </summary>
public sealed class SpareCanvasScale(float share, float most) : RectComponent
{
    protected override void OnLateUpdate()
    {
        var canvas = Node.FindInParents<Canvas>();
        if (canvas is null || canvas.ReferenceSize.Y <= 0)
            return;
        var scale = Math.Clamp(
            1 + share * SpareCanvasRoom.Spare(Node, Axis.Vertical) / canvas.ReferenceSize.Y,
            1,
            most
        );
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new(scale, scale, 1);
    }
}

public static partial class Kit
{
    /// <summary>Sets the height that the node has at 16:9, and lets a taller screen give it more.</summary>
    /// <param name="share">The part of the extra height that the node takes.</param>
    public static RectNode TallerOnTallScreens(this RectNode node, float height, float share = 1) =>
        node.Size(height: height).With(new SpareCanvasRoom(Axis.Vertical, height, share));

    /// <summary>Sets the side of a square node at 16:9, and lets a taller screen draw it larger, up to a most.</summary>
    /// <param name="share">The part of the extra height that each side takes.</param>
    public static RectNode SquareLargerOnTallScreens(this RectNode node, float side, float share, float most) =>
        node.Size(side, side).With(new SpareCanvasRoom(Axis.Vertical, side, share) { Most = most, KeepsSquare = true });

    /// <summary>Lets a taller screen give the rows of a list of a few rows a share of its room each, up to a most.</summary>
    /// <param name="list">The list that the node shows, whose rows are <paramref name="rowHeight"/> tall at 16:9.</param>
    /// <param name="share">The part of the extra height that each row takes.</param>
    public static RectNode RowsTallerOnTallScreens(
        this RectNode node,
        Scroll.ScrollView list,
        float rowHeight,
        float share,
        float most
    ) => node.With(new SpareRowRoom(list, rowHeight, share, most));

    /// <summary>Sets the width that the node has at 16:9, and lets a wider screen give it more.</summary>
    /// <param name="share">The part of the extra width that the node takes.</param>
    public static RectNode WiderOnWideScreens(this RectNode node, float width, float share = 1) =>
        node.Size(width: width).With(new SpareCanvasRoom(Axis.Horizontal, width, share));

    /// <summary>
    /// Sets the width that the node has at 16:9, and lets a taller screen widen it: a picture that grows whole with the
    /// height that it is given, beside a panel that gives up the width.
    /// </summary>
    /// <param name="share">The part of the extra height that the node's width takes.</param>
    public static RectNode WiderOnTallScreens(this RectNode node, float width, float share) =>
        node.Size(width: width).With(new SpareCanvasRoom(Axis.Horizontal, width, share) { GrowsWith = Axis.Vertical });

    /// <summary>Draws the node larger on a taller screen, which shrinks the whole screen, up to a most.</summary>
    /// <param name="share">The part of the canvas's added height, as a share of its height, that the scale takes.</param>
    public static RectNode LargerOnTallScreens(this RectNode node, float share, float most) =>
        node.With(new SpareCanvasScale(share, most));
}
