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
            OverPresentBox(
                Sample.OfDialog<FilterDialogPresenter, FilterDialogModelBase>(() => new PresentBoxFilterDialogModel())
            ),
        ];

    /// <summary>
    /// The present box's filter over the box that asks for it: home's presents key is pressed, as a player presses it,
    /// and the filter opens once the box stands open.
    /// </summary>
    static Sample OverPresentBox(Sample filter) =>
        filter with
        {
            Open = async () =>
            {
                if (Scenes.Find<Presents.PresentBoxPresenter>() is { } presents)
                {
                    var key = presents.Node.Subtree().Single(node => node.Name == "presentBoxButton");
                    ((IPressHandler)key.Require<ButtonComponent>()).OnClick(default);
                    await Wait.Until(() => Scenes.Find<Presents.PresentBoxDialogPresenter>() is not null);
                }
                await filter.Open!();
            },
        };
}
