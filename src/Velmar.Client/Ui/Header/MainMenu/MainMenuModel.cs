/*
 * Keeps the main menu bar's state and carries out a tap on one of its features. SetView opens or
 * closes the bar and decides which buttons take taps, with a timer that holds the feature buttons
 * back while they arrive. Transition closes the bar, then either calls the choose function it was
 * given or looks the category up in the target table and loads that screen. User data updates
 * raise OnStatusCheck, so that locks and badges can be read again.
 */
namespace Velmar;

/// <summary>The bar that leads to the main features from any screen.</summary>
[ReadOnlyViews]
public sealed partial class MainMenuModel : IDisposable
{
    /// <summary>The buttons take taps only once they have all arrived.</summary>
    public const float OpeningSeconds = 0.8333333f;

    /// <summary>
    /// A default screen marks a feature with nothing to load, and Transition then stays where it
    /// is. A new category needs an entry here, or TargetOf throws.
    /// </summary>
    static readonly Dictionary<MainMenuCategory, (SceneDefine Screen, LoadingType Loading)> targets = new()
    {
        [MainMenuCategory.Home] = (SceneDefine.Home, LoadingType.Transition),
        [MainMenuCategory.Quest] = (SceneDefine.QuestTop, LoadingType.ToQuest),
        [MainMenuCategory.Story] = (SceneDefine.StoryTop, LoadingType.ToStory),
        [MainMenuCategory.Unit] = (SceneDefine.UnitTop, LoadingType.ToUnit),
        [MainMenuCategory.BaseCamp] = (default, LoadingType.Transition),
        [MainMenuCategory.Guild] = (default, LoadingType.Transition),
        [MainMenuCategory.Shop] = (SceneDefine.Exchange, LoadingType.Transition),
        [MainMenuCategory.Pulvo] = (SceneDefine.Pulvo, LoadingType.ToPulvo),
        [MainMenuCategory.Menu] = (SceneDefine.Menu, LoadingType.Transition),
        [MainMenuCategory.Mission] = (SceneDefine.GameMissionTop, LoadingType.Transition),
    };

    readonly ReactiveProperty<bool> isActive = new(true);
    readonly ReactiveProperty<bool> isOpen = new();
    readonly ReactiveProperty<bool> interactableOpen = new(true);
    readonly Subject<Unit> onStatusCheck = new();
    readonly Subject<Unit> onAfterBackKeySceneTransition = new();
    /// <summary>
    /// Holds one timer at a time: assigning another, or null, disposes of the one before.
    /// </summary>
    readonly SerialDisposable openingTimer = new();
    readonly IDisposable userDataUpdates;
    /// <summary>
    /// Null for a bar that navigates by itself.
    /// </summary>
    readonly Func<MainMenuCategory, Task>? choose;

    public MainMenuModel()
        : this(choose: null) { }

    /// <param name="choose">
    /// What a tap on a feature does in place of going to its screen, after the bar has closed: a bar that is not the
    /// header's leaves the navigation alone.
    /// </param>
    public MainMenuModel(Func<MainMenuCategory, Task>? choose)
    {
        this.choose = choose;
        // The cache is shared and outlives this model, so the subscription is kept for Dispose to
        // end.
        userDataUpdates = UserDataCache.Instance.UserData.OnUpdateUserData.Subscribe(_ => UpdateStatus());
    }

    /// <summary>
    /// Whether the feature buttons take taps. It starts false, and turns true when the opening
    /// timer runs out.
    /// </summary>
    public ReactiveProperty<bool> InteractableContentButton { get; } = new();

    /// <summary>The locks and badges may have changed.</summary>
    public Observable<Unit> OnStatusCheck => onStatusCheck;

    public Observable<Unit> OnAfterBackKeySceneTransition => onAfterBackKeySceneTransition;

    public IMainMenuRepository Repository { get; } = new MainMenuRepository();

    public static LoadingType GetLoadingType(MainMenuCategory category) => TargetOf(category).Loading;

    /// <summary>0 for a feature that has no screen.</summary>
    public static SceneDefine GetSceneDefine(MainMenuCategory category) => TargetOf(category).Screen;

    /// <summary>The unit button tapped again on the unit hub's strengthen page goes back to its unit page.</summary>
    public static void CurrentSceneAction()
    {
        // Does nothing unless the current scene is the unit hub and its strengthen page is
        // showing.
        if (
            TransitionInstructor.Instance.CurrentSceneModel.CurrentValue is UnitTop.UnitTopSceneModel
            {
                CurrentPage: UnitTop.UnitTopSceneModel.PageType.StrengthenTop,
            } hub
        )
            hub.SwitchUnitTopPage();
    }

    public void UpdateStatus() => onStatusCheck.OnNext(Unit.Default);

    public void AfterBackKeySceneTransition() => onAfterBackKeySceneTransition.OnNext(Unit.Default);

    /// <summary>
    /// Writes the same flag as SetView, so whichever was called last decides.
    /// </summary>
    public void SetInteractableOpen(bool isInteractable) => interactableOpen.Value = isInteractable;

    public void SetActive(bool active) => isActive.Value = active;

    /// <summary>
    /// Opening refuses both the open handle and the features at first; closing gives the handle
    /// back at once and keeps the features refused.
    /// </summary>
    public void SetView(bool open)
    {
        (isOpen.Value, interactableOpen.Value, InteractableContentButton.Value) = (open, !open, false);
        // Closing cancels a pending timer. Without that, a bar closed after 0.5 seconds would have
        // its features enabled a third of a second later, while shut. Opening again starts the
        // full wait anew.
        openingTimer.Disposable = open
            ? Observable
                .Timer(TimeSpan.FromSeconds(OpeningSeconds))
                .Subscribe(_ => InteractableContentButton.Value = true)
            : null;
    }

    public async Task Transition(MainMenuCategory category, object? sceneData = null)
    {
        // Comes before any wait, so the feature buttons already refuse a second tap while the
        // screen loads.
        SetView(false);
        if (choose is not null)
        {
            // Replaces everything below, so the target table is not consulted for such a bar.
            await choose(category);
            return;
        }
        var (screen, loading) = TargetOf(category);
        var navigation = TransitionInstructor.Instance;
        // A feature without a screen, or one whose screen is already showing, loads nothing and
        // gets the action for the current scene instead.
        if (screen == default || screen == navigation.CurrentSceneDefine)
            CurrentSceneAction();
        else
            await navigation.LoadScene(
                screen,
                sceneData,
                isHistoryReset: true,
                LoadingTipsType.None,
                isSceneLoading: true,
                forceTransition: true,
                UpdateStatus,
                loading
            );
    }

    /// <summary>
    /// Lets go of the shared cache and stops a timer that could still fire.
    /// </summary>
    public void Dispose()
    {
        userDataUpdates.Dispose();
        openingTimer.Dispose();
    }

    /// <summary>
    /// An unknown category throws instead of yielding default, since default already means a
    /// feature without a screen.
    /// </summary>
    static (SceneDefine Screen, LoadingType Loading) TargetOf(MainMenuCategory category) =>
        targets.TryGetValue(category, out var target)
            ? target
            : throw new ArgumentOutOfRangeException(nameof(category));
}
