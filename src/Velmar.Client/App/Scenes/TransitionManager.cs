using Stowmere;
using Velmar.BlankLoad;
using Velmar.Toast;

namespace Velmar;

/// <summary>
/// The stack of screens. Those in the history stay loaded and hidden, so a step back reveals a screen as it was left.
/// While a flow runs, calls that are not forced do nothing; a forced one overtakes it.
/// </summary>
public sealed partial class TransitionManager
{
    public bool IsProcessing { get; private set; }

    SceneBase? currentScene;

    public SceneDefine CurrentSceneDefine { get; private set; }

    readonly ReactiveProperty<ISceneModelBase?> currentSceneModel = new();
    readonly List<HistoryData> histories = [];
    readonly Subject<Exception> onError = new();
    readonly TransitionObserver<Unit> observer;

    /// <summary>Whether the running change forward hides the screen that it leaves, as its call said.</summary>
    bool IsHideScenes { get; set; } = true;

    /// <summary>The data of a change forward while the blank screen of its history reset is shown.</summary>
    object? sceneDataHolder;

    /// <summary>Null until the first login has loaded the header.</summary>
    CommonHeaderModel? headerModel;

    /// <summary>Counts the flows that have begun, so that one can tell that it has been overtaken.</summary>
    int newestFlow;

    /// <summary>The screen that the newest change forward leads to; null for other changes.</summary>
    SceneDefine? destination;

    public TransitionManager() => observer = new(this);

    /// <inheritdoc cref="destination"/>
    public SceneDefine? Destination => destination;

    public ReadOnlyReactiveProperty<ISceneModelBase?> CurrentSceneModel => currentSceneModel;

    /// <summary>Oldest first; the last is the current screen.</summary>
    public IEnumerable<SceneDefine> HistorySceneDefines => histories.Select(entry => entry.SceneDefine);

    public bool CanSceneBack => histories.Count > 1;

    public Observable<Exception> OnError => onError;

    public Task LoadNextScene(
        SceneDefine sceneDefine,
        object? sceneData = null,
        bool forceTransition = false,
        bool isHistoryReset = false,
        bool isHideScenes = true
    ) =>
        RunFlow(
            forceTransition,
            () =>
            {
                IsHideScenes = isHideScenes;
                return TransitionForward(sceneDefine, sceneData, isHistoryReset);
            }
        );

    public Task Back(object? fromData, bool forceBack = false) => RunFlow(forceBack, () => TransitionBack(fromData));

    public Task BackToTop(bool forceBack = false) =>
        RunFlow(
            forceBack,
            () =>
                histories switch
                {
                    [{ Scene: BlankLoadScene blank }, ..] => TransitionBackTo(
                        blank.PreviousSceneDefine,
                        sceneData: null
                    ),
                    [] => TransitionScene(SceneDefine.Top),
                    _ => TransitionBackToTop(),
                }
        );

    /// <summary>Goes back to a screen of the history; one that is not there replaces the current screen.</summary>
    public Task BackTo(SceneDefine sceneDefine, object? sceneData = null) =>
        RunFlow(isForced: false, () => TransitionBackTo(sceneDefine, sceneData));

    /// <summary>Opens screens one after another, so that the way back leads through them.</summary>
    public Task LoadSceneHistory(SceneDefine[] sceneDefine, object?[] sceneData, bool isHistoryReset) =>
        RunFlow(isForced: false, () => TransitionLoadSceneHistory(sceneDefine, sceneData, isHistoryReset));

    public void SetHeaderModel(CommonHeaderModel header) => headerModel = header;

    public void ShowHeader(bool isShow) => headerModel?.SetIsShowHeader(isShow);

    static void ClearToast()
    {
        if (ToastManager.IsNotNull)
            ToastManager.Instance.Clear();
    }

    async Task RunFlow(bool isForced, Func<Task> flow)
    {
        if (IsProcessing && !isForced)
            return;
        // A flow of a screen that has gone takes the player nowhere; one that moves them goes on as the new screen's.
        if (!isForced)
            SceneFlow.ThrowIfLeft();
        var caller = SceneFlow.Current;
        var own = ++newestFlow;
        // Home is the screen that players come back to between all others: what it holds as it is left is what the
        // bundles kept across screens keep first.
        if (CurrentSceneDefine == SceneDefine.Home && !IsProcessing)
            AssetManagerUtility.FavourHeldBundles();
        destination = null;
        IsProcessing = true;
        ClearToast();
        try
        {
            await SceneFlow.Run(null, flow);
            if (caller?.Scene is not null && currentScene.IsAlive && currentScene.Node.Scene is { } arrived)
                caller.MoveTo(arrived);
        }
        finally
        {
            if (own == newestFlow)
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
                Application.CollectReleased();
            }
        }
    }

    async Task TransitionForward(SceneDefine sceneDefine, object? sceneData, bool isHistoryReset)
    {
        if (!HasScene(sceneDefine))
            throw new ArgumentOutOfRangeException(nameof(sceneDefine), sceneDefine, "This screen has no scene.");
        var (flow, fallback) = (newestFlow, histories.LastOrDefault());
        destination = sceneDefine;
        // What menu screens keep for their next visit goes on the way to a battle, before the preparation screen
        // decodes the battle's assets ahead, so that the battle's peak does not carry it. A change that resets the
        // history collects it with the screens it leaves.
        // Home's files are spared until the battle itself: a player leaves its preparation for home as often as not.
        var isToBattle = sceneDefine is SceneDefine.BattlePrepare or SceneDefine.Battle;
        if (
            AssetManagerUtility.KeepBundlesAcrossScreens(
                !isToBattle,
                sparesFavoured: sceneDefine == SceneDefine.BattlePrepare
            ) && !isHistoryReset
        )
            UnloadUnusedAssets(isToBattle, isToBattle);
        else if (sceneDefine == SceneDefine.BattlePrepare && !isHistoryReset)
            // What the menus kept went with the stage's panel (MakeRoomForBattle), the drawing caches go now.
            Application.ReleaseUnusedNativeMemory(withDrawingCaches: true);
        // The screen left behind keeps what it drew; what it asked for and never drew goes before the next one loads.
        if (IsHideScenes && !isHistoryReset)
            Application.LetGoOfPagesAskedAndUndrawn();
        if (isHistoryReset && sceneDefine != SceneDefine.BlankLoad && currentScene is not BlankLoadScene)
        {
            sceneDataHolder = sceneData;
            await TransitionScene(SceneDefine.BlankLoad, sceneData: null, isHistoryReset);
            ShowHeader(false);
            UnloadUnusedAssets(beforeBattle: false, towardsBattle: false);
            (sceneData, sceneDataHolder) = (sceneDataHolder, null);
        }

        // A reset has unloaded the screen that the player came from, so a cancellation must lead somewhere.
        var hasArrived = await Attempt(sceneDefine, sceneData) || !isHistoryReset;
        if (!hasArrived && fallback is not null)
            hasArrived = await Attempt(fallback.SceneDefine, fallback.SceneData);
        if (!hasArrived && flow == newestFlow)
            await TransitionScene(SceneDefine.Home, sceneData: null, isHistoryReset);
        if (flow == newestFlow)
            ShowHeader(true);

        async Task<bool> Attempt(SceneDefine id, object? data)
        {
            if (flow != newestFlow)
                return false;
            try
            {
                await TransitionScene(id, data, isHistoryReset);
                return true;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
        }
    }

    async Task TransitionScene(SceneDefine sceneDefine, object? sceneData = null, bool isHistoryReset = false)
    {
        var flow = newestFlow;
        if (currentScene.IsAlive)
            await Hook(currentScene, currentScene.ToNext);

        var loading = LoadSceneAsync(sceneDefine);
        // What the screen names is read and decoded beside the building of its scene and its requests, while the
        // screen before is still shown; its own loads then find it in memory. The scene's bundle, read first, does
        // not wait for it.
        using var ahead = ScreenAssetsAhead.Fetch(sceneDefine, AssetManagerUtility.CreateAssetManager());
        var scene = Scenes.Active = await loading;
        var root = scene.Roots.Select(node => node.Get<SceneBase>()).OfType<SceneBase>().First();
        root.OffScene();
        try
        {
            await Hook(root, () => root.Initialize(sceneData));
            await Hook(root, () => root.Prepare(sceneDefine));
            if (flow != newestFlow)
                throw new OperationCanceledException();
        }
        catch (Exception error)
        {
            // An overtaken screen must not drop the orders of the one that overtook it.
            if (error is OperationCanceledException or AggregateDownloadFailedException && flow == newestFlow)
                root.OnPrepareCancel();
            if (Scenes.Active == scene)
                Scenes.Active = currentScene?.Node.Scene;
            await UnloadSceneAsync(scene);
            // What the screen that failed had loaded goes with it.
            UnloadUnusedAssets(beforeBattle: false, towardsBattle: false);
            throw;
        }

        if (currentScene.IsAlive && IsHideScenes)
            currentScene.OffScene();
        currentScene = root;
        root.SetupAssetManager();
        Hook(root, root.FromPrevious);
        CurrentSceneDefine = sceneDefine;
        histories.Add(new(sceneDefine, root, sceneData));
        Hook(root, root.OnScene);
        // The battle took home's files with it; they are read again while its result is read, not on the way home.
        if (sceneDefine == SceneDefine.BattleResult)
            AssetManagerUtility.FetchFavouredAhead();
        if (isHistoryReset)
            await HistoryResetWithoutCurrentScene();
        else if (sceneDefine == SceneDefine.BattlePrepare && IsHideScenes)
            LetGoOfHiddenPictures(root);
        PublishModel();
    }

    async Task TransitionBack(object? fromData = null)
    {
        if (histories.Count == 0)
            return;
        if (!CanSceneBack)
            throw new InvalidOperationException("There is no screen to go back to.");
        var revealed = Reveal(histories[^2]);
        // The screen left is out of the history at once, but its unloading takes a frame: the header and the main
        // menu are the revealed screen's before then, or that frame shows it under the title of the one left.
        var leaving = Forget(histories[^1..]);
        PublishModel();
        await leaving;
        await Hook(revealed, () => fromData is null ? revealed.FromNext() : revealed.FromNext(fromData));
    }

    async Task TransitionBackToTop()
    {
        var revealed = Reveal(histories[0]);
        // As for a step back: the header is the revealed screen's from the first frame that shows it.
        PublishModel();
        await Hook(revealed, revealed.FromNext);
        await Forget([.. histories.Skip(1).Reverse()]);
    }

    async Task TransitionBackTo(SceneDefine sceneDefine, object? sceneData)
    {
        if (sceneDefine == CurrentSceneDefine)
            return;
        if (histories.FindLastIndex(entry => entry.SceneDefine == sceneDefine) is >= 0 and var found)
        {
            await Forget([.. histories[(found + 1)..^1].AsEnumerable().Reverse()]);
            await TransitionBack();
            return;
        }
        // The screen that is replaced keeps its place until the other has opened, since that may fail.
        List<HistoryData> replaced = [.. histories.TakeLast(1)];
        await TransitionScene(sceneDefine, sceneData);
        await Forget(replaced);
    }

    async Task TransitionLoadSceneHistory(SceneDefine[] sceneDefine, object?[] sceneData, bool isHistoryReset)
    {
        var flow = newestFlow;
        if (isHistoryReset && sceneDefine.Length > 0)
            await HistoryReset();
        for (var index = 0; index < sceneDefine.Length && flow == newestFlow; index++)
        {
            // Each screen is a forced forward change of its own, which the next one then follows.
            var next = LoadNextScene(sceneDefine[index], sceneData[index], forceTransition: true);
            flow = newestFlow;
            await next;
        }
    }

    SceneBase Reveal(HistoryData entry)
    {
        currentScene?.OffScene();
        (CurrentSceneDefine, currentScene, Scenes.Active) = (entry.SceneDefine, entry.Scene, entry.Scene.Node.Scene);
        entry.Scene.SetupAssetManager();
        Hook(entry.Scene, entry.Scene.OnScene);
        return entry.Scene;
    }

    /// <summary>Runs a screen's hook as that screen's, so that what it sets going ends when the screen is unloaded.</summary>
    static void Hook(SceneBase screen, Action hook) => SceneFlow.Run(screen.Node.Scene, hook);

    static Task Hook(SceneBase screen, Func<Task> hook) => SceneFlow.Run(screen.Node.Scene, hook);

    void PublishModel() => currentSceneModel.Value = currentScene?.SceneModel;

    /// <summary>Empties the history, the current screen included, and unloads every screen of it.</summary>
    Task HistoryReset() => Forget([.. histories]);

    /// <summary>Keeps only the entries of the current screen, which leave the history once all are unloaded.</summary>
    Task HistoryResetWithoutCurrentScene() =>
        Forget(histories.FindAll(entry => entry.SceneDefine != CurrentSceneDefine), isRemovedFirst: false);

    /// <summary>Takes screens out of the history and unloads them, one after another in the given order.</summary>
    async Task Forget(List<HistoryData> entries, bool isRemovedFirst = true)
    {
        // A reset to a battle unloads the screens before it loads, so what they let go would be kept through its peak;
        // the files that it takes up again are its own, fetched ahead. A battle left for another keeps its files.
        using var leaving =
            destination == SceneDefine.Battle && entries.All(entry => entry.SceneDefine != SceneDefine.Battle)
                ? AssetManagerUtility.LeaveForBattle()
                : null;
        foreach (var entry in entries)
        {
            if (isRemovedFirst)
                histories.Remove(entry);
            if (entry.Scene.Node.Scene is { } scene)
                await UnloadSceneAsync(scene);
        }
        histories.RemoveAll(entries.Contains);
        // Every reset ends with a release of what nothing uses. On the way to a battle its collection of the heap is
        // not made on this thread: collected here it cost the change to a battle some 15 ms more and took nothing off
        // its peak, which comes after its loading. What the screens left leave outside the managed heap still goes
        // before the battle loads. The battle's own runs in the background, beside its first frames, where on this
        // thread it held the first of them up by 25 to 45 ms, for some 8 MB more at the battle's peak.
        if (destination == SceneDefine.Battle && CurrentSceneDefine == SceneDefine.BlankLoad)
        {
            // A packing that the stage's panel left (MakeRoomForBattle) and that no still moment has come for yet is
            // done here, before the battle loads on top of what it frees; else the young generation is collected, so
            // that the battle's loading does not pause for one in its middle. The pages of atlases that the screens
            // left had decoded, for views they never showed, go now too, where the end of the change would take them
            // only once the battle had loaded beside them: the cover is all that the last frame drew.
            Application.CollectBeforeBattle();
            Application.LetGoOfPagesUndrawnByLastFrame();
            // The whole heap is then collected in the background, as between menu screens; what is left outside it
            // goes now, the drawing caches with it.
            UnloadUnusedAssets(beforeBattle: false, towardsBattle: false);
            Application.ReleaseUnusedNativeMemory(withDrawingCaches: true);
        }
        else if (destination == SceneDefine.Battle && CurrentSceneDefine == SceneDefine.Battle)
        {
            // The release, with its collection beside the battle's first frames.
            Application.ReleaseUnusedMemoryBesideFirstFrames();
            UnusedAssetsUnloaded?.Invoke();
        }
        else
            UnloadUnusedAssets(
                CurrentSceneDefine is SceneDefine.BattlePrepare or SceneDefine.Battle,
                destination == SceneDefine.Battle
                    || CurrentSceneDefine is SceneDefine.BattlePrepare or SceneDefine.Battle
            );
    }

    static async Task<Scene> LoadSceneAsync(SceneDefine sceneDefine)
    {
        if (!buildInScenePathDictionary.TryGetValue(sceneDefine, out var name))
            return await AssetManagerUtility
                    .CreateAssetManager()
                    .LoadSceneImmediatelyAsync(scenePathDictionary[sceneDefine], LoadSceneMode.Additive)
                ?? throw new InvalidOperationException(
                    $"{sceneDefine} cannot be loaded before the asset server is known."
                );
        await Wait.NextFrame();
        return SceneTemplate.Load(name, LoadSceneMode.Additive);
    }

    static async Task UnloadSceneAsync(Scene scene)
    {
        var sceneDefine = SceneNames.Parse(scene.Name);
        Scenes.Unload(scene);
        await Wait.NextFrame();
        if (scenePathDictionary.TryGetValue(sceneDefine, out var path))
            AssetManagerUtility.CreateAssetManager().Unload(path);
    }

    /// <summary>
    /// Lets go of what the menu screens keep for their next visit once a battle is all but chosen, as when a stage's
    /// panel begins to fetch its battle's files: before they come in and not after, or the menus' pictures and the
    /// battle's are held at once, the highest that memory stood over a walk of the menus ending in a battle. A player
    /// who closes the panel finds the menus' pictures read again, as after a battle, but for home's, which go only with
    /// the battle itself.
    /// </summary>
    /// <returns>
    /// Whether anything was let go: the heap that this leaves is then to be packed once the battle's files are in
    /// (<see cref="Application.PackWhenStill"/>), while the player reads the panel, and not in the change to battle
    /// preparation, which it held up by 25 to 40 ms.
    /// </returns>
    public static bool MakeRoomForBattle() =>
        AssetManagerUtility.KeepBundlesAcrossScreens(keeps: false, sparesFavoured: true);

    /// <summary>
    /// Bundles go by their reference counts; what is left over is garbage, collected in the background once the next
    /// menu screen has loaded, and on the way to a battle collected at once, so that the battle loads with the memory of
    /// the screens before given back. The drawing caches are kept for the next menu screen, within their own bound,
    /// and emptied only before a battle, so that its peak does not carry them.
    /// </summary>
    static void UnloadUnusedAssets(bool beforeBattle, bool towardsBattle)
    {
        Application.ReleaseUnusedMemory(beforeBattle, inBackground: !towardsBattle);
        UnusedAssetsUnloaded?.Invoke();
    }

    /// <summary>Raised at each release of what nothing references any more, once it has been asked for.</summary>
    internal static event Action? UnusedAssetsUnloaded;

    /// <summary>
    /// The screens that battle preparation hides wait for a step back, which the battle, far more often taken, unloads
    /// unseen: their large pictures are let go until they are shown again, so that the battle's peak does not carry
    /// them. A step back decodes them again in its first frame. Those that the preparation shows too are kept.
    /// </summary>
    void LetGoOfHiddenPictures(SceneBase shown)
    {
        var kept = PicturesOf(shown).ToHashSet();
        foreach (
            var picture in histories.Where(entry => entry.Scene != shown).SelectMany(entry => PicturesOf(entry.Scene))
        )
            if (!kept.Contains(picture))
                picture.LetGoWhileHidden();

        static IEnumerable<Picture> PicturesOf(SceneBase screen) =>
            screen
                .Node.FindAllInChildren<Image>(includeInactive: true)
                .Select(image => image.Sprite?.Texture)
                .OfType<Picture>();
    }

    sealed record HistoryData(SceneDefine SceneDefine, SceneBase Scene, object? SceneData);

    /// <summary>How a flow tells the manager that it has finished. Failures fault the flow's task instead.</summary>
    sealed class TransitionObserver<T>(TransitionManager parent) : IObserver<T>
    {
        public void OnNext(T value) { }

        public void OnError(Exception error)
        {
            parent.IsProcessing = false;
            parent.onError.OnNext(error);
        }

        public void OnCompleted() => parent.IsProcessing = false;
    }
}
