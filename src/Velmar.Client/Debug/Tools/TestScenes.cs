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
    static Scene? previousActive;

    static TestScenes() => GameLoop.Resetting += () => (Current, previousActive) = (null, null);

    /// <summary>The switch of the developer tools.</summary>
    public static bool IsOn => Settings.Current.Debug;

    /// <summary>By name; empty while the tools are off.</summary>
    public static IReadOnlyList<TestSceneDeclaration> All =>
        IsOn ? [.. ViewRegistry.Declared<TestSceneDeclaration>().Values.OrderBy(scene => scene.Name)] : [];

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
        DebugPanelKey.Install();
        await Sample.SetStage();
        Current = (declared, SceneTemplate.Load(declared.Path, LoadSceneMode.Additive));
        Scenes.Active = Current.Value.Scene;
    }

    /// <summary>Opens a test scene over the game, which is hidden and keeps its state; it closes the one before.</summary>
    public static async Task Open(string name)
    {
        var declared = Require(name);
        if (IsOverGame)
            Close();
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
        await Wait.NextFrame();
        var loaded = SceneTemplate.Load(declared.Path, LoadSceneMode.Additive);
        loaded.Add(new TestSceneExit().Node);
        Current = (declared, loaded);
        Scenes.Active = loaded;
    }

    /// <summary>Unloads the test scene that was opened over the game, and shows the game as it was left.</summary>
    public static void Close()
    {
        if (!IsOverGame)
            return;
        Scenes.Unload(Current!.Value.Scene);
        foreach (var root in hidden.Where(root => root.IsAlive))
            root.IsActive = true;
        hidden.Clear();
        if (previousActive is { } scene && Scenes.All.Contains(scene))
            Scenes.Active = scene;
        (Current, previousActive) = (null, null);
    }
}
