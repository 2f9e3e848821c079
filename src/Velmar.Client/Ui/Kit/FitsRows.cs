using Velmar.Scroll;

namespace Velmar.Ui;

/// <summary>
/// Makes a panel as tall as the rows of its list and what stands around them, and no taller than the room that its
/// parent gives it, past which the list scrolls: a row or two of a few items then do not stand at the top of a panel
/// that is otherwise empty. The panel runs along the top of that room (<c>Along(Anchor.Top)</c>), and its list grows
/// or fills in it. An empty list keeps a row's height for its notice.
/// </summary>
public sealed class FitsRows(RectNode list, Func<int> rows, float rowHeight, float gap) : RectComponent
{
    /// <summary>
    /// Whether a list with more rows than its room holds shows only whole rows: a panel a part of a row taller cuts a row
    /// at one end or the other wherever it is scrolled, even at its first view.
    /// </summary>
    public bool WholeRows { get; init; }

    /// <summary>
    /// What stands right under the panel, in the same room, and moves with its foot: the room keeps a place for it, so
    /// that a panel shorter than its room leaves no bare band between the two.
    /// </summary>
    public RectNode? Foot { get; set; }

    /// <summary>The space between the panel's foot and <see cref="Foot"/>.</summary>
    public float FootGap { get; set; }

    /// <summary>
    /// What holds the panel, its foot and what stands above them, set down by half the room that whole rows leave, so
    /// that the block stands in the middle of its room's height with the rest split above and below it.
    /// </summary>
    public RectNode? Block { get; set; }

    float blockTop = float.NaN;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode { Rect.Height: > 0 and var whole })
            return;
        var room = Foot is null ? whole : MathF.Max(0, whole - Foot.Rect.Height - FootGap);
        var around = MathF.Max(0, Node.Rect.Height - list.Rect.Height);
        var shown = MathF.Max(rows(), 1);
        if (WholeRows)
            shown = MathF.Min(shown, MathF.Max(1, MathF.Floor((room - around + gap) / (rowHeight + gap) + 1e-3f)));
        var held = shown * (rowHeight + gap) - gap;
        var height = MathF.Min(room, MathF.Round(around + held));
        Node.Height = height;
        if (Foot is not null)
            Foot.AnchoredPosition = new(0, -(height + FootGap));
        if (Block is not null)
        {
            if (float.IsNaN(blockTop))
                blockTop = Block.AnchoredPosition.Y;
            Block.AnchoredPosition = Block.AnchoredPosition with { Y = blockTop - MathF.Floor((room - height) / 2) };
        }
    }

    /// <summary>The rows that a grid's items take at the columns it has now, which a wide screen may add to.</summary>
    public static int RowsOf(ScrollView grid) =>
        (grid.DataCount + grid.ColumnCount - 1) / Math.Max(1, grid.ColumnCount);
}
