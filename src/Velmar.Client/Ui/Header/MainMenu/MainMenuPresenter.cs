using Velmar.GameMissions;

namespace Velmar;

/// <summary>The main menu's bar, and the handle that opens it. While it is open, the back key closes it.</summary>
public sealed partial class MainMenuPresenter : SingletonComponent<MainMenuPresenter>
{
    const string IsOpenParameter = "isOpen";
    const string ToOpenState = "ToOpen";
    const string ToCloseState = "ToClose";
    const string CloseState = "Close";
    const string OpenState = "Open";

    readonly ButtonComponent open;
    readonly ButtonComponent close;
    readonly ButtonComponent hideButton;
    readonly CanvasGroup root;
    readonly Animator anim;
    readonly Dictionary<MainMenuCategory, MainMenuButton> buttonMap;
    readonly CompositeDisposable disposable = [];
    readonly bool isStandIn;
    MainMenuModel model = null!;

    /// <summary>The back-key action that a stand-in found when it opened, which it puts back when it closes.</summary>
    Func<Task<bool>>? coveredBackKeyAction;

    /// <summary>The home screen fades this in.</summary>
    public CanvasGroup Root => root;

    IEnumerable<ButtonComponent> ContentButtons =>
        [close, hideButton, .. buttonMap.Values.Select(feature => feature.Button)];

    public void Initialize(MainMenuModel mainMenu) => model = mainMenu;

    public void Run()
    {
        UpdateMenuButtonState();
        disposable.Clear();
        foreach (var button in ContentButtons.Append(open))
            button.SetDisabledColor(Color.White);
        Follow(
            open.OnClick,
            _ =>
            {
                model.SetView(true);
                RegisterAndroidBackKey();
            }
        );
        Follow(close.OnClick.Merge(hideButton.OnClick), _ => model.SetView(false));
        Follow(model.IsActive, isActive => Node.IsActive = isActive);
        Follow(model.IsOpen, ShowOpen);
        Follow(model.InteractableOpen, isOn => open.SetInteractable(isOn));
        Follow(model.OnStatusCheck, _ => UpdateMenuButtonState());
        foreach (var (category, feature) in buttonMap)
            Follow(feature.Button.OnClick, _ => Start(() => Transition(category, SceneDataOf(category))));
        Follow(model.OnAfterBackKeySceneTransition, _ => ReleaseAndroidBackKey());
        Follow(model.InteractableContentButton, isOn => ContentButtons.Foreach(button => button.SetInteractable(isOn)));
        if (!isStandIn)
            Follow(TransitionInstructor.Instance.CurrentSceneModel.WhereNotNull(), FollowScreen);
    }

    public async Task Transition(MainMenuCategory category, object? sceneData)
    {
        await model.Transition(category, sceneData);
        ReleaseAndroidBackKey();
    }

    public MainMenuButton GetMenuButton(MainMenuCategory category) => buttonMap[category];

    public bool IsOpeningOrClosingAnimation() =>
        Node.IsActiveInHierarchy && anim.GetState().Name is ToOpenState or ToCloseState;

    public bool IsCloseAnimation() => anim.GetState().Name == CloseState;

    /// <summary>Whether the bar stands open, its opening played out.</summary>
    public bool IsOpenAtRest() => Node.IsActiveInHierarchy && anim.GetState().Name == OpenState;

    public void UpdateStatus() => UpdateMenuButtonState();

    public void RegisterAndroidBackKey()
    {
        var keys = AndroidBackKeyManager.Instance;
        if (isStandIn && keys.BackKeyAction != (Func<Task<bool>>)OnBackKey)
            coveredBackKeyAction = keys.BackKeyAction;
        keys.SetBackKeyAction(OnBackKey);
    }

    public void ReleaseAndroidBackKey()
    {
        if (AndroidBackKeyManager.IsNull)
            return;
        var keys = AndroidBackKeyManager.Instance;
        if (isStandIn && keys.BackKeyAction == (Func<Task<bool>>)OnBackKey)
            keys.SetBackKeyAction(coveredBackKeyAction);
        else
            keys.ClearBackKeyAction(OnBackKey);
        coveredBackKeyAction = null;
    }

    protected override void OnCreate()
    {
        if (!isStandIn)
            base.OnCreate();
    }

    /// <summary>A bar destroyed while open leaves no back-key action behind that leads to it.</summary>
    protected override void OnDestroy()
    {
        ReleaseAndroidBackKey();
        disposable.Dispose();
        base.OnDestroy();
    }

    static GameMissionTopSceneData? SceneDataOf(MainMenuCategory category) =>
        category == MainMenuCategory.Mission
            ? GameMissionTopSceneData.Create(
                MissionType.Daily,
                [MissionType.Daily, MissionType.Normal, MissionType.Title, MissionType.Event, MissionType.Special],
                missionGroupId: 0
            )
            : null;

    void Follow<T>(Observable<T> source, Action<T> show) => source.Subscribe(show).AddTo(disposable);

    void UpdateMenuButtonState()
    {
        foreach (var (category, feature) in buttonMap)
        {
            var state = model.Repository.GetState(category);
            feature.SetUnlock(state.IsUnlock);
            feature.SetNewBadge(state.Notified);
        }
    }

    void ShowOpen(bool isOpen)
    {
        (hideButton.Node.IsActive, close.Node.IsActive, open.Node.IsActive) = (isOpen, isOpen, !isOpen);
        anim.SetBool(IsOpenParameter, isOpen);
        // The bar that has shut takes the key no more: it goes on to the screen.
        if (!isOpen)
            ReleaseAndroidBackKey();
    }

    /// <summary>An error can change the screen under an open bar.</summary>
    void FollowScreen(ISceneModelBase screen)
    {
        if (model.IsOpen.CurrentValue)
            model.SetView(false);
        model.SetActive(screen.IsViewMainMenu);
    }

    /// <summary>Shuts the bar and holds the key until it has; the key never goes on to the screen.</summary>
    async Task<bool> OnBackKey()
    {
        if (IsOpeningOrClosingAnimation())
            return false;
        model.SetView(false);
        await Wait.Until(() => IsCloseAnimation() || !Node.IsActiveInHierarchy);
        ReleaseAndroidBackKey();
        return false;
    }
}
