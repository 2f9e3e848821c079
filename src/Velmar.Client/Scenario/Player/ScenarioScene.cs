using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>The scenario screen: no header and no menu bar, only the stage that plays the script.</summary>
public sealed class ScenarioScene : SceneBase
{
    readonly ScenarioPresenter presenter;
    readonly ParallelRoutine parallelRoutine = new();
    ScenarioModel model = null!;

    public ScenarioScene()
    {
        BuildScreen(Embed(out presenter));
        presenter.Node.Add(parallelRoutine);
    }

    public override ISceneModelBase SceneModel => model;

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

/// <summary>Shows the stage while the script is shown; sending the game to the background opens the menu.</summary>
public sealed class ScenarioPresenter : ScenePresenterBase<ScenarioModel>
{
    readonly CanvasGroup canvasGroup;
    readonly ScriptCommandManager scriptCommandManager = new();

    public ScenarioPresenter()
    {
        Build(Box(scriptCommandManager.Stage).Fill().With(out canvasGroup));
        scriptCommandManager.Stage.Add(scriptCommandManager);
    }

    internal ScriptCommandManager CommandManager => scriptCommandManager;

    public override void Run()
    {
        model
            .IsView.Subscribe(shown => (canvasGroup.Alpha, canvasGroup.BlocksTouches) = (shown ? 1 : 0, shown))
            .AddTo(this);
        Application
            .Paused.Where(paused => paused)
            .Subscribe(_ =>
            {
                if (!LoadingManager.Instance.IsLoading && model.IsView.CurrentValue)
                    model.Back().Forget();
            })
            .AddTo(this);
    }

    public void SetActiveCameras(bool isActive) => Node.IsActive = isActive;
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
