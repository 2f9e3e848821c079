/*
 * Hosts one scenario from its loading to its end. InitializeCore builds the model over the
 * presenter's own command manager, PrepareCore loads what the model needs, and OnSceneCore starts
 * the script, so the three must run in that order. The ParallelRoutine that the model receives
 * hangs under the presenter's node.
 */
namespace Velmar.Scenarios;

/// <summary>The scenario screen: no header and no menu bar, only the stage that plays the script.</summary>
public sealed class ScenarioScene : SceneBase<ScenarioPresenter, ScenarioModel>
{
    readonly ParallelRoutine parallelRoutine = new();
    readonly ScriptCommandManager scriptCommandManager;
    Func<Task<bool>>? backKeyAction;

    public ScenarioScene()
    {
        presenter.Node.Add(parallelRoutine);
        scriptCommandManager = presenter.CommandManager;
    }

    protected override void InitializeCore(object? sceneData)
    {
        var name = UserDataCache.Instance.UserData.CommonUserParameter?.Name ?? "";
        // Scene data of another type becomes null here instead of a cast error, and the model
        // receives that null.
        model = new(sceneData as ScenarioSceneData, parallelRoutine, scriptCommandManager, name);
        presenter.Initialize(model);
        // Kept in a field because OnDestroy must hand over this same delegate to take back only
        // its own action. It gives false once Back has finished.
        backKeyAction = async () =>
        {
            await model.Back();
            return false;
        };
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.SetBackKeyAction(backKeyAction);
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
        // The next scenario of a story part sets its own before this one is gone: only this screen's action goes.
        if (AndroidBackKeyManager.IsNotNull && backKeyAction is not null)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(backKeyAction);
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
