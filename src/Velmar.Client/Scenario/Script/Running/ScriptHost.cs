using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>The commands that a host offers its scripts.</summary>
interface IScriptCommandManager
{
    /// <summary>By the hash of their names.</summary>
    IReadOnlyDictionary<int, IScriptCommand> Commands { get; }

    IScriptCommand? GetCommand(string? name);
}

/// <summary>The view of a command model.</summary>
interface IScriptCommandPresenter
{
    Node SceneObject { get; }
}

/// <summary>Delivers an asset, or null if it could not be had.</summary>
delegate void LoadCompleteDelegate<T>(string path, T? asset);

/// <summary>How commands ask their host for assets.</summary>
interface IAssetLoader
{
    void Load<T>(string path, LoadCompleteDelegate<T> onLoaded)
        where T : class;
}

/// <summary>A mistake in a script: the only kind of error that the runner survives.</summary>
sealed class ScenarioException(CommandData? command, string? message = null, Exception? inner = null)
    : Exception(message ?? inner?.Message, inner)
{
    public ScenarioException(string message, Exception? inner = null)
        : this(null, message, inner) { }

    public ScenarioException(CommandData? command, Exception inner)
        : this(command, null, inner) { }

    public CommandData? Command => command;
}
