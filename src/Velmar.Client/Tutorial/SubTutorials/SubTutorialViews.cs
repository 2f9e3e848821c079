using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Dialogs.SubTutorials;

namespace Velmar.SubTutorials;

sealed class SubTutorialViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views => [SubTutorialDialogPresenter.View];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<SubTutorialDialogPresenter, SubTutorialDialogModel>(() =>
            {
                var id = (SubtutorialId)SubTutorialType.DeckEdit;
                var repository = new SubTutorialRepository(Networks.RequestFactory.Instance);
                var model = new SubTutorialDialogModel(
                    DialogModelBase.CreateAssetManager(),
                    repository,
                    id,
                    repository.GetPages(id).Result,
                    isSave: false
                );
                model.Prepare();
                model.Run();
                return model;
            }),
        ];
}
