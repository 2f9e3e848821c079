namespace Velmar.Ui;

/// <summary>
/// Lets a list's rows give up some of their height, down to a least, where all of its rows then fit in its viewport: a
/// list of a few rows then shows each whole, rather than the last of them as a sliver at the edge. A longer list keeps
/// its rows' height and scrolls.
/// </summary>
public sealed class FewRowsRoom(Scroll.ScrollView list, float rowHeight, float least) : RectComponent
{
    protected override void OnLateUpdate()
    {
        var rows = (list.DataCount + list.ColumnCount - 1) / Math.Max(list.ColumnCount, 1);
        var room = list.Scroller.ViewportSize - list.PaddingHead - list.PaddingTail;
        var wanted = rowHeight;
        if (rows > 0 && room > 0)
        {
            var fitted = MathF.Floor((room + list.Spacing) / rows - list.Spacing);
            if (fitted >= least)
                wanted = MathF.Min(rowHeight, fitted);
        }
        list.SetRowLength(wanted);
    }
}

public static partial class Kit
{
    /// <summary>Lets the rows of a list of a few rows shrink to no less than a least, so that all of them fit whole.</summary>
    public static RectNode RowsFitWholeWhenFew(
        this RectNode node,
        Scroll.ScrollView list,
        float rowHeight,
        float least
    ) => node.With(new FewRowsRoom(list, rowHeight, least));
}
