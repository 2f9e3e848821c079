using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>Named blocks of lines that run side by side when an "async" line starts them.</summary>
sealed class ASyncModel(IScriptCommandManager commandManager, ICommandController commandController)
    : ScriptCommandModel<ASyncModel>
{
    readonly Dictionary<string, CommandController> asyncDictionary = [];
    readonly List<IEnumerator> enumeratorList = [];
    readonly List<IScriptCommand> running = [];

    ParallelRoutine? Routines => commandManager as ParallelRoutine;

    /// <summary>Takes the lines up to "asyncEnd", checks them, and leaves the cursor on that "asyncEnd".</summary>
    public void Register(CommandData command)
    {
        var label = command.HasLabel()
            ? command.GetLabel()
            : throw command.Error("An asyncStart command needs a label.");
        List<CommandData> block = [];
        while (commandController.MoveNext() && commandController.Current.Name != "asyncEnd")
        {
            var line = commandController.Current;
            try
            {
                commandManager.GetCommand(line.Name)?.Prepare(line);
            }
            catch (ScenarioException)
            {
                // The line may make sense only with the values that "async" passes in.
            }
            block.Add(line);
        }
        if (block.Count == 0)
            throw command.Error($"The asyncStart block has no commands. label:{label}");
        asyncDictionary[label] = new(block);
    }

    public void JumpAsyncEnd()
    {
        while (commandController.Current.Name != "asyncEnd" && commandController.MoveNext()) { }
    }

    public bool HasRegister(CommandData command) =>
        command.HasLabel() && command.GetLabel() is var label && asyncDictionary.ContainsKey(label);

    /// <summary>Starts every line of the block in one frame and ends when all have ended; skipping runs them in turn.</summary>
    public IEnumerator Process(CommandData call)
    {
        var label = call.HasLabel() ? call.GetLabel() : throw call.Error("An async command needs a label.");
        if (!asyncDictionary.TryGetValue(label, out var block))
            yield break;
        enumeratorList.Clear();
        running.Clear();
        foreach (var line in block.GetCommands())
        {
            foreach (var (key, value) in line.Parameters.ToArray())
                if (call.Parameters.TryGetValue(value, out var passed))
                    line.Parameters[key] = passed;
            try
            {
                if (commandManager.GetCommand(line.Name) is not { } executor)
                    continue;
                if (executor.Execute(line) is { } routine)
                {
                    enumeratorList.Add(routine);
                    running.Add(executor);
                }
            }
            catch (ScenarioException error)
            {
                Log.Info(error.Message);
            }
        }
        if (RuntimeScriptCommandRunner.IsSkipping() || Routines is null)
            foreach (var routine in enumeratorList.ToArray())
                yield return routine;
        else
        {
            var finished = false;
            Routines.StartParallelRoutine(enumeratorList.ToArray(), () => finished = true);
            while (!finished)
                yield return null;
        }
        enumeratorList.Clear();
        running.Clear();
        block.Reset();
    }

    /// <summary>A tap, or a skip that completes the block, reaches every line of it that still runs.</summary>
    public override void OnInput()
    {
        foreach (var command in running.Distinct().ToArray())
            command.OnInput();
    }

    public void Suspend() => WhenRunning(routines => routines.Suspend());

    public void Resume() => WhenRunning(routines => routines.Resume());

    public void Stop() => WhenRunning(routines => routines.Stop());

    public override IEnumerator? Release()
    {
        asyncDictionary.Clear();
        return base.Release();
    }

    void WhenRunning(Action<ParallelRoutine> act)
    {
        if (enumeratorList.Count > 0 && Routines is { } routines)
            act(routines);
    }
}
