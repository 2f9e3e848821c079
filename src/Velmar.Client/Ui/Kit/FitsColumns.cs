namespace Velmar.Ui;

/// <summary>
/// Makes a panel as wide as the columns that its items take and what stands around them, and no wider than the room
/// that its parent gives it: a short list then stands in a panel of its own size, and not at the left of a band that is
/// otherwise empty. Its grid has cells of a fixed width and adds columns where it has room, and stands them in its
/// middle. A list of more than a row takes the whole room, as far as the header over it runs: cut to its whole columns,
/// it left a bare strip at its right up to a cell wide, 130 px of a 21:9 screen. An empty list takes the whole room for
/// its notice.
/// </summary>
public sealed class FitsColumns(RectNode list, Func<int> items, float cellWidth, float gap) : RectComponent
{
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode { Rect.Width: > 0 and var room })
            return;
        var around = MathF.Max(0, Node.Rect.Width - list.Rect.Width);
        var fit = Math.Max(1, (int)((room - around + gap) / (cellWidth + gap)));
        var count = items();
        Node.Width =
            count == 0 || count > fit ? room : MathF.Min(room, MathF.Round(around + count * (cellWidth + gap) - gap));
    }
}
