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
            // The player narrowed the box to stamina and tickets before, so the filter opens with those two on.
            Sample.OfDialog<FilterDialogPresenter, FilterDialogModelBase>(() =>
            {
                var earlier = new PresentBoxFilterSelectorModel();
                var kinds = earlier.ScrollItemModelList[0];
                kinds.ChangeItemSelectOptionData((int)ItemFilterItemModel.FilterButtonNumber.Stamina);
                kinds.ChangeItemSelectOptionData((int)ItemFilterItemModel.FilterButtonNumber.PulvoTicket);
                earlier.Save();
                return new PresentBoxFilterDialogModel();
            }),
        ];
}
