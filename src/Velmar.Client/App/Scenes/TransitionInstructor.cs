using Velmar.Database;

namespace Velmar;

/// <summary>The one way to change screens: the <see cref="TransitionManager"/>, under the loading overlay.</summary>
public sealed class TransitionInstructor
{
    const double PauseSeconds = 1;

    public static TransitionInstructor Instance { get; private set; } = new();

    readonly Subject<Unit> onComplete = new();
    readonly TransitionManager transitionManager = new();

    static TransitionInstructor() => GameLoop.Resetting += () => Instance = new();

    public SceneDefine CurrentSceneDefine => transitionManager.CurrentSceneDefine;

    /// <summary>The screen that the change forward under way leads to, past the blank screen of a reset; else null.</summary>
    public SceneDefine? Destination => transitionManager.Destination;

    /// <summary>A screen change is under way; another asked for meanwhile, unless forced, is dropped.</summary>
    public bool IsProcessing => transitionManager.IsProcessing;

    public ReadOnlyReactiveProperty<ISceneModelBase?> CurrentSceneModel => transitionManager.CurrentSceneModel;

    public bool CanSceneBack => transitionManager.CanSceneBack;

    public IEnumerable<SceneDefine> HistorySceneDefines => transitionManager.HistorySceneDefines;

    /// <summary>Signals after each <see cref="LoadScene"/>, <see cref="BackTo"/> and <see cref="LoadSceneHistory"/>.</summary>
    public Observable<Unit> OnComplete => onComplete;

    static LoadingManager Overlay => LoadingManager.Instance;

    /// <param name="isSceneLoading">Plays the loading type's own view in and out, in place of the plain overlay.</param>
    /// <param name="loadingEndAction">Runs while that view still covers the new screen; the plain overlay skips it.</param>
    public async Task LoadScene(
        SceneDefine nextScene,
        object? sceneData = null,
        bool isHistoryReset = false,
        LoadingTipsType tipsType = LoadingTipsType.All,
        bool isSceneLoading = false,
        bool forceTransition = false,
        Action? loadingEndAction = null,
        LoadingType loadingType = LoadingType.Transition,
        bool isHideScenes = true
    )
    {
        // Before any cover: a flow of a screen that has gone moves nobody (see the transition manager).
        if (!forceTransition)
            SceneFlow.ThrowIfLeft();
        if (isSceneLoading && loadingType != LoadingType.Transition)
            await UnderSceneLoadingView(tipsType, loadingType, Load, loadingEndAction);
        else
            await Overlay.Cover(Load, loadingType, loadingType);
        onComplete.OnNext(Unit.Default);

        Task Load() =>
            transitionManager.LoadNextScene(nextScene, sceneData, forceTransition, isHistoryReset, isHideScenes);
    }

    /// <summary>Does nothing when there is no screen to go back to.</summary>
    public void Back(object? fromData = null, bool forceBack = false, LoadingType loadingType = LoadingType.Transition)
    {
        if (CanSceneBack && (forceBack || !SceneFlow.HasLeft))
            Scope.Current.Start(() => Overlay.Cover(() => transitionManager.Back(fromData, forceBack), loadingType));
    }

    public void SetHeaderModel(CommonHeaderModel header) => transitionManager.SetHeaderModel(header);

    public void BackToTop(bool forceBack = false) => Scope.Current.Start(() => transitionManager.BackToTop(forceBack));

    public Task BackTo(
        SceneDefine sceneDefine,
        object? sceneData = null,
        LoadingType loadingType = LoadingType.Transition
    ) => AfterPause(loadingType, () => transitionManager.BackTo(sceneDefine, sceneData));

    public Task LoadSceneHistory(SceneDefine[] sceneDefine, object?[] sceneData, bool isHistoryReset = true) =>
        AfterPause(
            LoadingType.Transition,
            () => transitionManager.LoadSceneHistory(sceneDefine, sceneData, isHistoryReset)
        );

    /// <summary>Opens the screen that a master row names. An id with no row does nothing.</summary>
    public async Task LoadSceneFromTransitionMaster(
        int transitionId,
        bool isSkipSameScene = false,
        bool isHistoryReset = false,
        bool isSceneLoading = false
    )
    {
        if (!DatabaseManager.Instance.TransitionMasterTable.TryFindByTransitionId(transitionId, out var row))
            return;
        var target = (SceneDefine)row.SceneId;
        if (!isSkipSameScene || target != CurrentSceneDefine)
            await LoadScene(
                target,
                TypeGetter.CreateSceneData(row.SceneClass, row.SceneParam),
                isHistoryReset,
                isSceneLoading: isSceneLoading
            );
    }

    static async Task UnderSceneLoadingView(
        LoadingTipsType tipsType,
        LoadingType loadingType,
        Func<Task> transition,
        Action? loadingEndAction
    )
    {
        await Overlay.ShowSceneLoadingView(tipsType, loadingType);
        try
        {
            await transition();
            loadingEndAction?.Invoke();
        }
        catch
        {
            Overlay.ResetAnimation();
            throw;
        }
        finally
        {
            await Overlay.HideSceneLoadingView();
        }
    }

    async Task AfterPause(LoadingType loadingType, Func<Task> transition)
    {
        SceneFlow.ThrowIfLeft();
        await Overlay.Cover(
            async () =>
            {
                await Wait.Seconds(PauseSeconds);
                await transition();
            },
            loadingType
        );
        onComplete.OnNext(Unit.Default);
    }
}
