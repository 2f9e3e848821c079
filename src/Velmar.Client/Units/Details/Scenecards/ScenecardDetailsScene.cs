using Velmar.Networks;
using Velmar.Sounds;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardDetails;

/// <summary>The screen of one scene card's details.</summary>
sealed class ScenecardDetailsScene : SceneBase
{
    readonly ScenecardDetailsScenePresenter scenePresenter;
    ScenecardDetailsSceneModel sceneModel = null!;

    public ScenecardDetailsScene() => BuildScreen(Embed(out scenePresenter));

    public override ISceneModelBase SceneModel => sceneModel;

    protected override void InitializeCore(object? sceneData)
    {
        var data = (ScenecardDetailsSceneData)sceneData!;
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
        sceneModel = new(data.SceneType, repository, data.ScenecardId, data.UniqueId, data.IsPulvoResult);
        scenePresenter.Initialize(sceneModel);
    }

    protected override async Task PrepareCore()
    {
        sceneModel.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => sceneModel.FromPrevious();

    public override Task FromNext() => FromNext(null!);

    public override Task FromNext(object fromData)
    {
        sceneModel.FromNext(fromData);
        return Task.CompletedTask;
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        sceneModel.Show();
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
                Sounds = [SoundBundleNeed.Of<UnitSoundBundle>()],
                Sample = Debugging.UnitDetailSamples.Card,
            },
        ];
}
