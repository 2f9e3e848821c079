/*
 * Turns a selector's groups into views inside one scroll area. Initialize only stores the
 * selector, and Run then builds and binds a view for each group, so Initialize has to come first:
 * model is null until then. Run adds to whatever the column already holds.
 */
namespace Velmar.SortAndFilters;

/// <summary>The groups of a filter, one under another.</summary>
public sealed partial class FilterSelectorPresenter : RectComponent
{
    FilterSelectorModelBase model = null!;

    public ScrollArea ScrollRect => scrollRect;

    public void Initialize(FilterSelectorModelBase selector) => model = selector;

    public void Run()
    {
        foreach (var group in model.ScrollItemModelList)
        {
            var view = ViewOf(group);
            scrollRect.Content.AddChild(view.Node);
            view.Initialized(group);
        }
    }

    /// <summary>
    /// Chosen by the class of the group, not by its FilterType; a class without a case here gets
    /// the plain number chips.
    /// </summary>
    static FilterItemPresenterBase ViewOf(FilterScrollItemModelBase group) =>
        group switch
        {
            ScenecardSeriesFilterItemModel => new ScenecardSeriesFilterItemPresenter(),
            ItemFilterItemModel => new ItemFilterItemPresenter(),
            AwakeningStatusFilterItemModel => new AwakeningStatusFilterItemPresenter(),
            AvailabilityFilterScrollItemModel => new AvailabilityFilterItemPresenter(),
            StoryCategoryFilterItemModel => new StoryCategoryFilterItemPresenter(),
            TitleAcquiredFilterItemModel => new TitleAcquiredFilterItemPresenter(),
            TitleCategoryFilterItemModel => new TitleCategoryFilterItemPresenter(),
            _ => new ToggleListFilterItemPresenter(),
        };
}
