using Velmar.SceneData;

namespace Velmar.Test;

/// <summary>
/// A screen of the navigation test: it is handed its data, prepares for a second under the loading overlay, and starts
/// its presenter once it is the current one. A goes on to B, B to C (or to C with the history reset), and B and C go
/// back the way they came; each says only which data, model and presenter are its own.
/// </summary>
public abstract class NavigationTestScene<TData, TModel, TPresenter> : SceneBase
    where TData : class
    where TModel : NavigationTestModel
    where TPresenter : ScenePresenterBase<TModel>, new()
{
    readonly TPresenter presenter;
    readonly Func<TData?, TModel> newModel;
    TModel model = null!;

    /// <param name="newModel">The model, made from the data the screen was opened with when it is of its own kind.</param>
    protected NavigationTestScene(Func<TData?, TModel> newModel)
    {
        this.newModel = newModel;
        BuildScreen(Embed(out presenter));
    }

    public override ISceneModelBase? SceneModel => model;

    /// <summary>What it was opened with, when that was data of its own kind.</summary>
    public TData? SceneData { get; private set; }

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        SceneData = sceneData as TData;
        presenter.Initialize(model = newModel(SceneData));
    }

    protected override Task PrepareCore() => Wait.Seconds(1);

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }
}

public sealed class TestSceneA()
    : NavigationTestScene<SceneAData, TestSceneAModel, TestSceneAPresenter>(data => new(data));

public sealed class TestSceneB()
    : NavigationTestScene<SceneBData, TestSceneBModel, TestSceneBPresenter>(data => new(data));

public sealed class TestSceneC()
    : NavigationTestScene<SceneCData, TestSceneCModel, TestSceneCPresenter>(data => new(data));
