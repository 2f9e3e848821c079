namespace Velmar.Units;

/// <summary>
/// The screen of a unit's details: it builds its presenter, makes the model for the mode its opener chose, and hands the
/// screen's hooks on to that model. Each kind of unit says only how its model is made.
/// </summary>
public abstract class DetailsSceneBase<TModel, TPresenter, TPage> : SceneBase<TPresenter, TModel>
    where TModel : DetailsSceneModelBase<TPage>
    where TPresenter : DetailsScenePresenterBase<TModel, TPage>, new()
    where TPage : struct, Enum
{
    /// <summary>The model of the mode that the scene data names, with the repository of that mode.</summary>
    protected abstract TModel CreateModel(object? sceneData);

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        presenter.Initialize(model = CreateModel(sceneData));
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        model.FromPrevious();
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        model.FromNext(null);
    }

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        model.FromNext(fromData);
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        model.Show();
    }
}
