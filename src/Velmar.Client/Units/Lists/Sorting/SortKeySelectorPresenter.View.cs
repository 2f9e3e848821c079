/*
 * Builds the empty scrolling column that Initialize later fills with chips.
 */
namespace Velmar.SortAndFilters;

public sealed partial class SortKeySelectorPresenter
{
    readonly ScrollArea scrollRect;

    public SortKeySelectorPresenter() => Build(Scrolling(out scrollRect, Column()));
}
