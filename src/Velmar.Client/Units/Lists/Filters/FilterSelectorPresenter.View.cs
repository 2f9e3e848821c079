/*
 * Builds the scrolling column, with gaps of 20, that Run fills.
 */
namespace Velmar.SortAndFilters;

public sealed partial class FilterSelectorPresenter
{
    readonly ScrollArea scrollRect;

    public FilterSelectorPresenter() => Build(Scrolling(out scrollRect, Column().Gap(20)));
}
