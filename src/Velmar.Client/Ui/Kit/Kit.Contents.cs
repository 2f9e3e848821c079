using System.Runtime.CompilerServices;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>A number in the bottom-right corner of an icon.</summary>
    public static RectNode IconCount(out Label count, [CallerArgumentExpression(nameof(count))] string name = "") =>
        Line(out count, TextLook.Overlaid, name)
            .Aligned(Anchor.Right)
            .Size(width: Theme.IconSize - 16)
            .At(Anchor.BottomRight, -8, 3);

    /// <summary>A row of icons that scrolls sideways, and stands in the middle while they all fit.</summary>
    public static RectNode IconStrip(
        out ScrollView list,
        Func<ScrollItemPresenterBase> icon,
        int mostInSight,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) => Strip(out list, icon, mostInSight, new(Theme.IconSize, Theme.IconSize), name);

    /// <summary>The same for cells of a size of their own, such as an icon with its name under it.</summary>
    public static RectNode CellStrip(
        out ScrollView list,
        Func<ScrollItemPresenterBase> cell,
        Vector2 cellSize,
        int mostInSight,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) => Strip(out list, cell, mostInSight, cellSize, name);

    /// <summary>
    /// A row of contents, each one's name under its icon, that scrolls sideways: what a dialog says a player gives or
    /// gets, which a count on a picture alone leaves them to guess.
    /// </summary>
    /// <param name="cell">A cell of a named content's size in place of the plain one, such as a reward's.</param>
    public static RectNode NamedContentStrip(
        out ScrollView list,
        int mostInSight,
        Func<ScrollItemPresenterBase>? cell = null,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        Strip(
            out list,
            cell ?? (() => new NamedContentScrollItemPresenter()),
            mostInSight,
            new(NamedContentScrollItemPresenter.Width, NamedContentScrollItemPresenter.Height),
            name
        );

    static RectNode Strip(
        out ScrollView list,
        Func<ScrollItemPresenterBase> cell,
        int mostInSight,
        Vector2 cellSize,
        string name
    )
    {
        const float gap = 2 * Theme.Unit;
        var strip = ScrollStrip(out list, cell, cellSize.X, gap, name: name).Size(WidthOf(mostInSight), cellSize.Y);
        list.ContentsUpdated.Subscribe(count =>
            strip.Width = WidthOf(count == 0 ? mostInSight : Math.Min(count, mostInSight))
        );
        return strip;

        float WidthOf(int cells) => cells * (cellSize.X + gap) - gap;
    }
}
