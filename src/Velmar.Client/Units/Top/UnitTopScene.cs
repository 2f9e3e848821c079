using Velmar.Movies;
using Velmar.Sounds;

namespace Velmar.UnitTop;

/// <summary>The unit hub, from which every unit screen is reached.</summary>
public sealed class UnitTopScene : SceneBase
{
    const int MovieSubId = 1;

    readonly UnitTopScenePresenter scenePresenter;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly TutorialUnitTop tutorialUnitTop = new();
    UnitTopSceneModel sceneModel = null!;

    public UnitTopScene() =>
        BuildScreen(Box(Embed(out moviePlayer).Fill(), Embed(out scenePresenter).Fill()));

    public override ISceneModelBase SceneModel => sceneModel;

    public override void FromPrevious() => sceneModel.StartScene();

    public override async Task FromNext()
    {
        await base.FromNext();
        sceneModel.Resume();
    }

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        sceneModel.Resume();
    }

    public override void OffScene()
    {
        base.OffScene();
        scenePresenter.EnabledParticle(false);
    }

    protected override void InitializeCore(object? sceneData)
    {
        var firstPage = sceneData is UnitTopSceneData data ? data.FirstPage : UnitTopSceneModel.PageType.UnitTop;
        sceneModel = new(firstPage);
        scenePresenter.Initialize(sceneModel);
        tutorialUnitTop.Initialize(scenePresenter);
    }

    protected override async Task PrepareCore()
    {
        sceneModel.Prepare(assetManager);
        moviePlayer.Prepare(assetManager, MovieDefine.UnitTop, MovieSubId);
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        sceneModel.Show();
        scenePresenter.EnabledParticle(true);
    }
}

sealed class UnitTopViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.UnitTop, "Scenes/Units/UnitTop", () => new UnitTopScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Sounds = [SoundBundleNeed.Of<UnitSoundBundle>()],
            },
        ];
}
