using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>The scenario screen: no header and no menu bar, only the stage that plays the script.</summary>
public sealed class ScenarioScene : SceneBase<ScenarioPresenter, ScenarioModel>
{
    readonly ParallelRoutine parallelRoutine = new();

    public ScenarioScene()
    {
        presenter.Node.Add(parallelRoutine);
    }

    protected override void InitializeCore(object? sceneData)
    {
        var name = UserDataCache.Instance.UserData.CommonUserParameter?.Name ?? "";
        model = new(sceneData as ScenarioSceneData, parallelRoutine, presenter.CommandManager, name);
        presenter.Initialize(model);
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.SetBackKeyAction(async () =>
            {
                await model.Back();
                return false;
            });
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => presenter.Run();

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        model.ScriptPlay();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.SetBackKeyAction(null);
    }
}

sealed class ScenarioViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.Scenario,
                "Scenes/Stories/Scenarios/Scenario",
                () => new ScenarioScene()
            ) with
            {
                Sample = Debugging.ScenarioSamples.Screen,
            },
            MenuLogDialogPresenter.View("Stories/Scenarios/MenuLogDialogPresenter"),
        ];
}
