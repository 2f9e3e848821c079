using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios.Commands;

/// <summary>A command of the game. Its errors are its script name followed by what is wrong.</summary>
abstract class GameCommand(string name) : ScriptCommand(name)
{
    protected ScenarioException Missing(CommandData command, string text) => command.Error(CommandName + text);

    /// <summary>Fails the line when it lacks a parameter that the command cannot do without.</summary>
    /// <param name="text">What is wrong, after the command's name.</param>
    protected void Require(CommandData command, bool present, string text)
    {
        if (!present)
            throw Missing(command, text);
    }

    /// <summary>Waits a frame at a time for a task; its error, if any, is the routine's.</summary>
    protected static IEnumerator Await(Task task)
    {
        while (!task.IsCompleted)
            yield return null;
        task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for an asset that was fetched before the script began, and hands it on.</summary>
    protected static IEnumerator Fetch<T>(
        IScenarioAssetManager assets,
        ScenarioDefine.AssetType type,
        string path,
        Action<T?> take
    )
        where T : class
    {
        var task = assets.GetResource(type, path);
        yield return Await(task);
        take(task.Result as T);
    }
}

/// <summary>A command that only passes its line to one routine of a model.</summary>
abstract class ModelCommand(string name, Func<CommandData, IEnumerator?> work) : GameCommand(name)
{
    public override IEnumerator? Execute(CommandData command) => work(command);
}
