using Velmar.SceneData;

namespace Velmar.Test;

/// <summary>
/// The screens of the navigation test, A, B and C: each is handed its data, prepares for a second under the loading
/// overlay, and starts its presenter once it is the current one. A goes on to B, B to C (or to C with the history
/// reset), and B and C go back the way they came.
/// </summary>
public sealed class TestSceneA : SceneBase
{
    readonly TestSceneAPresenter presenter;
    TestSceneAModel model = null!;
    SceneAData? sceneData;

    public TestSceneA() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        this.sceneData = sceneData as SceneAData;
        model = new TestSceneAModel(this.sceneData);
        presenter.Initialize(model);
    }

    protected override Task PrepareCore() => Wait.Seconds(1);

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }
}

public sealed class TestSceneB : SceneBase
{
    readonly TestSceneBPresenter presenter;
    TestSceneBModel model = null!;
    SceneBData? sceneData;

    public TestSceneB() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    /// <summary>What it was opened with, when that was data of its own kind.</summary>
    public SceneBData? SceneData => sceneData;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        this.sceneData = sceneData as SceneBData;
        model = new TestSceneBModel(this.sceneData);
        presenter.Initialize(model);
    }

    protected override Task PrepareCore() => Wait.Seconds(1);

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }
}

public sealed class TestSceneC : SceneBase
{
    readonly TestSceneCPresenter presenter;
    TestSceneCModel model = null!;
    SceneCData? sceneData;

    public TestSceneC() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        this.sceneData = sceneData as SceneCData;
        model = new TestSceneCModel(this.sceneData);
        presenter.Initialize(model);
    }

    protected override Task PrepareCore() => Wait.Seconds(1);

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }
}
