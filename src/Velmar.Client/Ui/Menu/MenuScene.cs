using Velmar.Auth;
using Velmar.Networks;

namespace Velmar.Menus;

/// <summary>The menu screen: the account, the options and whatever else belongs to no feature.</summary>
public sealed class MenuScene : SceneBase
{
    readonly MenuPresenter presenter;
    MenuModel? model;

    public MenuScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    protected override async Task PrepareCore()
    {
        model = new(assetManager, new RegulationRepository(RequestFactory.Instance));
        model.Prepare(assetManager);
        await assetManager.Wait();
        presenter.Initialize(model);
    }
}
