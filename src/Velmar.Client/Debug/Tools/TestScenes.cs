namespace Velmar.Debugging;

/// <summary>
/// The test scenes that features declare, found by name. With the developer tools off there are none: none is
/// listed, found or opened. A test scene either stands in for the start-up (<see cref="Boot"/>), or is opened over the
/// game (<see cref="Open"/>), which it hides until it is closed.
/// </summary>
public static class TestScenes
{
    /// <summary>The folder of every test scene's path.</summary>
    public const string PathRoot = "Scenes/Debug/";

    /// <summary>The scenes that stay shown beside a test scene opened over the game.</summary>
    static readonly string[] resident =
    [
        nameof(SceneDefine.System),
        nameof(SceneDefine.Loading),
        nameof(SceneDefine.Dialog),
        nameof(SceneDefine.Toast),
    ];

    static readonly List<Node> hidden = [];

    /// <summary>The test scenes that the one loaded was gone on to from, oldest first; each is loaded and hidden.</summary>
    static readonly List<(TestSceneDeclaration Declaration, Scene Scene)> history = [];
    static Scene? previousActive;

    static TestScenes() =>
        GameLoop.Resetting += () =>
        {
            (Current, previousActive) = (null, null);
            history.Clear();
        };

    /// <summary>The switch of the developer tools.</summary>
    public static bool IsOn => Settings.Current.Debug;

    /// <summary>By name; empty while the tools are off.</summary>
    public static IReadOnlyList<TestSceneDeclaration> All => IsOn ? Registered : [];

    /// <summary>Every test scene that a feature declares, whether the tools are on or not: for the gallery's list.</summary>
    public static IReadOnlyList<TestSceneDeclaration> Registered =>
        [.. ViewRegistry.Declared<TestSceneDeclaration>().Values.OrderBy(scene => scene.Name)];

    /// <summary>The test scene that is loaded, with its declaration; null when there is none.</summary>
    public static (TestSceneDeclaration Declaration, Scene Scene)? Current { get; private set; }

    /// <summary>Whether the test scene that is loaded was opened over the game, which comes back when it closes.</summary>
    public static bool IsOverGame => Current is not null && previousActive is not null;

    /// <summary>Null for a name that no feature declares, and for every name while the tools are off.</summary>
    public static TestSceneDeclaration? Find(string name) => All.FirstOrDefault(scene => scene.Name == name);

    /// <exception cref="KeyNotFoundException">No test scene has that name, or the tools are off.</exception>
    public static TestSceneDeclaration Require(string name) =>
        Find(name)
        ?? throw new KeyNotFoundException(
            IsOn ? $"There is no test scene '{name}'." : $"The developer tools are off, so '{name}' cannot be opened."
        );

    /// <summary>
    /// Starts the game with a test scene in place of the start-up: the tables, texts and packaged assets, the hosts of
    /// the loading overlay, dialogs and toasts, and then the scene. Anything more it brings up itself.
    /// </summary>
    public static async Task Boot(string name)
    {
        var declared = Require(name);
        Initializer.BeforeSceneLoad();
        DebugTools.Install();
        await Sample.SetStage();
        Current = (declared, SceneTemplate.Load(declared.Path, LoadSceneMode.Additive));
        Scenes.Active = Current.Value.Scene;
        await Arrive(Current.Value.Scene, sceneData: null);
    }

    /// <summary>Opens a test scene over the game, which is hidden and keeps its state; it closes the one before.</summary>
    public static async Task Open(string name)
    {
        Require(name);
        if (IsOverGame)
            Close();
        // A scene booted in place of the start-up, with what it went on to, is hidden with the game.
        Current = null;
        history.Clear();
        await Go(name);
    }

    /// <summary>
    /// Goes on from the test scene that is loaded to another, as the game goes from screen to screen: the one left
    /// is hidden and kept in the history, to which <see cref="Back"/> returns; a reset of the history unloads it. A
    /// scene whose root is a <see cref="SceneBase"/> is handed the data, prepared under the loading overlay, and then
    /// shown and started. Over the game, the game is hidden first; closing unloads the whole history.
    /// </summary>
    /// <remarks>
    /// The way to the next scene belongs to no scene: the one that asked for it may be unloaded on the way, with the
    /// history, and that must not end it.
    /// </remarks>
    public static Task Go(string name, object? sceneData = null, bool isHistoryReset = false) =>
        SceneFlow.Run(null, () => GoCore(name, sceneData, isHistoryReset));

    static async Task GoCore(string name, object? sceneData, bool isHistoryReset)
    {
        var declared = Require(name);
        if (Current is { } left)
        {
            foreach (var root in left.Scene.Roots)
                root.IsActive = false;
            history.Add(left);
        }
        else
            HideGame();
        if (isHistoryReset)
            Forget(history);
        await Wait.NextFrame();
        var loaded = SceneTemplate.Load(declared.Path, LoadSceneMode.Additive);
        if (previousActive is not null)
            loaded.Add(new TestSceneExit().Node);
        Current = (declared, loaded);
        Scenes.Active = loaded;
        await Arrive(loaded, sceneData);
    }

    /// <summary>Whether there is a test scene in the history to go back to.</summary>
    public static bool CanBack => history.Count > 0;

    /// <summary>Unloads the test scene that is loaded and shows again the one it was opened from, as it was left.</summary>
    public static async Task Back()
    {
        if (Current is not { } left || history.Count == 0)
            return;
        var revealed = history[^1];
        history.RemoveAt(history.Count - 1);
        Scenes.Unload(left.Scene);
        foreach (var root in revealed.Scene.Roots)
            root.IsActive = true;
        Current = revealed;
        Scenes.Active = revealed.Scene;
        if (Screen(revealed.Scene) is { } screen)
        {
            screen.SetupAssetManager();
            await screen.FromNext();
        }
    }

    /// <summary>The names of the test scenes in the history, oldest first, and the one that is loaded last.</summary>
    public static IReadOnlyList<string> History =>
        [.. history.Append(Current ?? default).Where(entry => entry.Scene is not null).Select(e => e.Declaration.Name)];

    static void HideGame()
    {
        previousActive = Scenes.Active;
        hidden.AddRange(
            from scene in Scenes.All
            where Array.IndexOf(resident, scene.Name) < 0
            from root in scene.Roots
            where root.IsActive
            select root
        );
        foreach (var root in hidden)
            root.IsActive = false;
    }

    /// <summary>Drives a scene whose root is a screen through what the navigation does for a screen it opens.</summary>
    static async Task Arrive(Scene scene, object? sceneData)
    {
        if (Screen(scene) is not { } screen)
        {
            await LoadingManager.Instance.Cover(LoadsOfItsFirstFrame);
            return;
        }
        // A viewer brings its own screen up, once the sound is there; shown twice, it would run two battle loops.
        if (screen.Node.FindInChildren<Tests.ViewerStart>() is not null)
            return;
        screen.OffScene();
        await screen.Initialize(sceneData);
        // The sounds of the game's own screen, which lies under it, are loaded already.
        await LoadingManager.Instance.Cover(() => screen.Prepare(TransitionInstructor.Instance.CurrentSceneDefine));
        screen.SetupAssetManager();
        screen.FromPrevious();
        screen.OnScene();
    }

    /// <summary>
    /// What a scene that is not a screen orders as its views start, such as a tester's backdrop. Loaded after it shows,
    /// the overlay that the load puts up would come between a press on the page and its release, and take the tap.
    /// </summary>
    static async Task LoadsOfItsFirstFrame()
    {
        await Wait.NextFrame();
        await AssetManagerUtility.CreateAssetManager().Wait();
    }

    static SceneBase? Screen(Scene scene) =>
        scene.Roots.Select(root => root.Get<SceneBase>()).OfType<SceneBase>().FirstOrDefault();

    static void Forget(List<(TestSceneDeclaration Declaration, Scene Scene)> entries)
    {
        foreach (var entry in entries)
            Scenes.Unload(entry.Scene);
        entries.Clear();
    }

    /// <summary>Unloads the test scene that was opened over the game, and shows the game as it was left.</summary>
    public static void Close()
    {
        if (!IsOverGame)
            return;
        Scenes.Unload(Current!.Value.Scene);
        Forget(history);
        foreach (var root in hidden.Where(root => root.IsAlive))
            root.IsActive = true;
        hidden.Clear();
        if (previousActive is { } scene && Scenes.All.Contains(scene))
            Scenes.Active = scene;
        (Current, previousActive) = (null, null);
    }
}
