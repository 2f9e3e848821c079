namespace Velmar;

/// <summary>The way into the client, for the window and for scripts alike.</summary>
public static class Game
{
    public const string Title = "Velmar";

    /// <summary>What the screens call first that no image compiled ahead holds, made by the bench's walk.</summary>
    internal const string FirstCallsList = "first-calls.txt";

    /// <summary>The app's one content factory, for whatever is not given one of its own.</summary>
    public static Contents.ContentFactory ContentFactory { get; } = new();

    /// <summary>Loads the first scene. Everything after that happens in frames.</summary>
    public static void Start()
    {
        FirstCalls.PrepareBehind(() =>
            typeof(Game).Assembly.GetManifestResourceStream(FirstCallsList) is { } list ? new StreamReader(list) : null
        );
        Initializer.BeforeSceneLoad();
        Debugging.DebugTools.Install();
        SceneTemplate.Load(nameof(SceneDefine.Startup), LoadSceneMode.Additive);
        PushServiceInitialize.Start();
    }
}
