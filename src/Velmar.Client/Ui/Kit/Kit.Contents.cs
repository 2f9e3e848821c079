using System.Runtime.CompilerServices;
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
    )
    {
        const float gap = 2 * Theme.Unit;
        var strip = ScrollStrip(out list, icon, Theme.IconSize, gap, name: name)
            .Size(WidthOf(mostInSight), Theme.IconSize);
        list.ContentsUpdated.Subscribe(count =>
            strip.Width = WidthOf(count == 0 ? mostInSight : Math.Min(count, mostInSight))
        );
        return strip;

        static float WidthOf(int icons) => icons * (Theme.IconSize + gap) - gap;
    }
}
