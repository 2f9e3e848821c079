using Velmar.Debugging;

namespace Velmar.SortAndFilters;

/// <summary>The dialogs that sort and filter lists.</summary>
sealed class SortAndFilterViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            SortAndFilterDialogPresenter.View("SortAndFilters/SortAndFilterDialog"),
            FilterDialogPresenter.View("Filters/FilterDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<SortAndFilterDialogPresenter, SortAndFilterDialogModel>(() =>
                new(
                    new PilotSortKeySelectorModel(),
                    new CharacterFilterSelectorModel(FilterDefine.CharacterSceneType.PilotListScene)
                )
            ),
            // The present box's filter over home: the box's filter key closes the box and opens this in its place,
            // and the box opens again, filtered, once it closes.
            // The player narrowed the box to stamina and tickets before, so the filter opens with those two on. The
            // saved choice outlives the sample: a flag that is on already stays on, or a second drawing would find the
            // two switched off again.
            Sample.OfDialog<FilterDialogPresenter, FilterDialogModelBase>(() =>
            {
                var earlier = new PresentBoxFilterSelectorModel();
                var kinds = earlier.ScrollItemModelList[0];
                foreach (
                    var kind in new[]
                    {
                        ItemFilterItemModel.FilterButtonNumber.Stamina,
                        ItemFilterItemModel.FilterButtonNumber.PulvoTicket,
                    }
                )
                    if (!kinds.IsSelected((int)kind))
                        kinds.ChangeItemSelectOptionData((int)kind);
                earlier.Save();
                return new PresentBoxFilterDialogModel();
            }),
        ];
}
