namespace Velmar.Ui;

/// <summary>
/// Makes a panel as wide as the columns that its items take and what stands around them, and no wider than the room
/// that its parent gives it: a short list then stands in a panel of its own size, and not at the left of a band that is
/// otherwise empty. Its grid has cells of a fixed width and adds columns where it has room; an empty list takes the
/// whole room for its notice.
/// </summary>
public sealed class FitsColumns(RectNode list, Func<int> items, float cellWidth, float gap) : RectComponent
{
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not RectNode { Rect.Width: > 0 and var room })
            return;
        var around = MathF.Max(0, Node.Rect.Width - list.Rect.Width);
        var fit = Math.Max(1, (int)((room - around + gap) / (cellWidth + gap)));
        var columns = Math.Min(items(), fit);
        Node.Width = columns > 0 ? MathF.Min(room, MathF.Round(around + columns * (cellWidth + gap) - gap)) : room;
    }
}
