namespace Velmar;

/// <summary>The way into the client, for the window and for scripts alike.</summary>
public static class Game
{
    public const string Title = "Velmar";

    /// <summary>Loads the first scene. Everything after that happens in frames.</summary>
    public static void Start()
    {
        Initializer.BeforeSceneLoad();
        Debugging.DebugTools.Install();
        SceneTemplate.Load(nameof(SceneDefine.Startup), LoadSceneMode.Additive);
        PushServiceInitialize.Start();
    }
}
