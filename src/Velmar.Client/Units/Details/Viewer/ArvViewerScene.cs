/*
 * Connects the viewer's model and presenter to the scene's life cycle. Initializing builds both
 * from the scene data, preparing loads the picture and then the 3D stage, and entering from the
 * previous screen starts the presenter. Leaving, forwards or altogether, switches the 3D camera
 * off.
 */
namespace Velmar.ArvDetails;

/// <summary>The screen of the 3D viewer, opened from an Arv's profile page.</summary>
sealed class ArvViewerScene : SceneBase<ArvViewerPresenter, ArvViewerModel>
{
    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        // The data is required: the model can't be made without an Arv id.
        var data = (ArvViewerSceneData)sceneData!;
        model = ArvViewerModel.Create(assetManager, data.ArvId, data.EyeEffectLevel);
        presenter.Initialize(model, assetManager);
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        // Requested before the wait, so that the wait covers it.
        model.StartBackGroundLoad(assetManager);
        await assetManager.Wait();
        await presenter.Prepare();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        model.StartBackGroundLoad(assetManager);
    }

    public override Task ToNext()
    {
        presenter.ToNext();
        return base.ToNext();
    }

    public override void OffScene()
    {
        base.OffScene();
        presenter.ToNext();
    }
}
