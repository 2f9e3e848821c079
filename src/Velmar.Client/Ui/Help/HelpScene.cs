/*
 * Shows the help as a full screen, with one model shared by the scene and its presenter.
 * InitializeCore hands that model over and PrepareCore loads it; FromPrevious then needs both
 * done, as the presenter's Run reads the loaded sprite and rows.
 */
using Stowmere;

namespace Velmar.Helps;

/// <summary>The help as a screen of its own. No screen id leads to it.</summary>
public sealed class HelpScene : SceneBase
{
    readonly HelpPresenter presenter;
    readonly HelpModel model = new();

    public HelpScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData) => presenter.Initialize(model);

    protected override Task PrepareCore()
    {
        model.Prepare(assetManager);
        // Prepare only orders the pictures; this wait is what lets their callbacks fill the model.
        return assetManager.Wait();
    }
}

/// <summary>The help screen's state.</summary>
public sealed class HelpModel : SceneModelBase
{
    public override string SceneNameKey => "Help";

    public Sprite? Background { get; private set; }

    public HelpScrollModel HelpScrollModel { get; } = new();

    public void Prepare(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.Menu),
            sprite => Background = sprite
        );
        HelpScrollModel.Prepare(assetManager);
    }
}
