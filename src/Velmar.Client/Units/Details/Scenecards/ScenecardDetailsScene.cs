/*
 * Opens the card details screen: CreateModel reads the scene data, picks the repository that fits
 * its scene type and gives both to the scene model. The view set ties the scene's name and path to
 * the function that makes it.
 */
using Velmar.Networks;
using Velmar.Units;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardDetails;

/// <summary>The screen of one scene card's details.</summary>
sealed class ScenecardDetailsScene
    : DetailsSceneBase<ScenecardDetailsSceneModel, ScenecardDetailsScenePresenter, ScenecardDetailsSceneModel.PageType>
{
    protected override ScenecardDetailsSceneModel CreateModel(object? sceneData)
    {
        var data = (ScenecardDetailsSceneData)sceneData!;
        // The first three arms know the card by its card id; every remaining type falls to the
        // last arm and is taken as an owned card, found by UniqueId. The two top-status types
        // share a repository because they differ in whether obtaining routes are offered, not in
        // the card's values.
        IScenecardDetailsRepository repository = data.SceneType switch
        {
            ScenecardDetailsSceneType.Reward => new RewardScenecardDetailsRepository(data.ScenecardId),
            ScenecardDetailsSceneType.FixedInitialStatus => new FixedInitialStatusScenecardDetailsRepository(
                data.ScenecardId
            ),
            ScenecardDetailsSceneType.FixedMaxStatus or ScenecardDetailsSceneType.FixedMaxStatusHideObtainingRoot =>
                new FixedMaxStatusScenecardDetailsRepository(data.ScenecardId),
            _ => new ScenecardDetailsRepository(data.UniqueId, RequestFactory.Instance),
        };
        return new(data.SceneType, repository, data.ScenecardId, data.UniqueId, data.IsPulvoResult);
    }
}

sealed class ScenecardDetailsViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.ScenecardDetails,
                "Scenes/ScenecardDetails/ScenecardDetails",
                () => new ScenecardDetailsScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Sample = Debugging.UnitDetailSamples.Card,
            },
        ];
}
