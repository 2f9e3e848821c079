using Velmar.Networks;

namespace Velmar.Tutorials;

/// <summary>Knows how far the player is in the opening tutorial.</summary>
public sealed class TutorialManager : SingletonComponent<TutorialManager>
{
    readonly Dictionary<string, Func<Task>> commands = [];

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public ITutorialRepository TutorialRepository { get; private set; } = null!;

    public TutorialProgress TutorialProgress => TutorialRepository?.Step ?? TutorialProgress.Start;

    public bool IsEndOpeningTutorial => TutorialProgress >= TutorialProgress.Tutorial7_Login;

    /// <summary>Whether a tutorial has the screen, and so the back key is refused.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Whether the tutorial is only being tried out, and so tells the server nothing.</summary>
    public bool IsDebug { get; internal set; }

    /// <summary>Called after each login, since a repository keeps the token that it was made with.</summary>
    public Task Initialize()
    {
        TutorialRepository = new TutorialRepository(RequestFactory.Instance);
        return Task.CompletedTask;
    }

    /// <summary>Replaces any earlier command of that key.</summary>
    public void AddCommand(TutorialCommandKey key, Func<Task> command) => commands[$"{key}"] = command;

    public Task ExecuteCommand(string name) => commands[name]();

    public bool HasCommand(string name) => commands.ContainsKey(name);
}
