namespace Velmar.Homes;

/// <summary>The home screen.</summary>
public sealed class HomeScene : SceneBase
{
    readonly HomePresenter presenter;
    HomeModel model = null!;

    public HomeScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData) => presenter.Initialize(model = new(assetManager));

    protected override Task PrepareCore()
    {
        model.Prepare();
        return assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        BgmResolver.PlayBgm(BgmResolver.FavoriteBgmCue);
    }
}

sealed class HomeViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views => [TransitionManager.SceneOf(SceneDefine.Home, () => new HomeScene())];
}
