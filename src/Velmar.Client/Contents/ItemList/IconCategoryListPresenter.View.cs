/*
 * Builds the scrolling column that UpdateContent fills with category cells.
 */
namespace Velmar;

public sealed partial class IconCategoryListPresenter
{
    readonly RectNode categoryCells;

    public IconCategoryListPresenter() => Build(Scrolling(out _, Column().Gap(20).As(out categoryCells), "scrollView"));
}
