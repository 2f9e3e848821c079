namespace Velmar.Scenarios;

/// <summary>Shows the stage while the script is shown; sending the game to the background opens the menu.</summary>
public sealed partial class ScenarioPresenter : ScenePresenterBase<ScenarioModel>
{
    readonly ScriptCommandManager scriptCommandManager = new();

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
                    Scope.Current.Start(() => model.Back());
            })
            .AddTo(this);
    }

    public void SetActiveCameras(bool isActive) => Node.IsActive = isActive;
}
