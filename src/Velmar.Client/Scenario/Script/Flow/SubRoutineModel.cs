using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The named blocks of a script, which the normal flow steps over.</summary>
sealed class SubRoutineModel : ScriptCommandModel<SubRoutineModel>
{
    const int DeepestCall = 64;

    readonly Dictionary<string, ICommandController> subroutines = [];
    readonly IScriptCommandManager commandManager;
    readonly ICommandController commandController;

    /// <summary>The parameters of each block command as written, which every call fills in afresh.</summary>
    readonly Dictionary<CommandData, KeyValuePair<string, string>[]> written = [];
    int depth;
    IScriptCommand? running;

    public SubRoutineModel(IScriptCommandManager manager, ICommandController controller) =>
        (commandManager, commandController) = (manager, controller);

    /// <summary>Takes the block that starts at the cursor, and leaves the cursor at its end.</summary>
    public void Register(CommandData command)
    {
        var label = command.GetLabel();
        List<CommandData> block = [];
        foreach (var member in RestOfBlock())
        {
            try
            {
                commandManager.GetCommand(member.Name)?.Prepare(member);
            }
            catch (ScenarioException)
            {
                // The tag may be waiting for an argument to make sense of it.
            }
            block.Add(member);
            written[member] = [.. member.Parameters];
        }
        subroutines[label] = new CommandController(block);
    }

    public bool HasRegister(CommandData command) =>
        command.HasLabel() && command.GetLabel() is var label && subroutines.ContainsKey(label);

    public void JumpSubroutineEnd() => _ = RestOfBlock().Count();

    /// <summary>Runs the block that the call names, strictly one command after another.</summary>
    public IEnumerator Process(CommandData call)
    {
        var block = subroutines[call.GetLabel()];
        if (depth == DeepestCall)
            throw call.Error($"The sub-routine '{call.GetLabel()}' calls itself without end.");
        depth++;
        // A call within the block, or a call of the block itself, refills the caller's parameters too.
        KeyValuePair<string, string>[] arguments = [.. call.Parameters];
        foreach (var command in block.FromCurrent())
        {
            PassArguments(arguments, command, written[command]);
            running = commandManager.GetCommand(command.Name);
            if (running is null)
                Log.Warning("Unsupported command " + command.Name);
            else if (Start(command, running) is { } routine)
                yield return routine;
            else
                Log.Info("Command without wait " + command.Name);
        }
        block.Reset();
        (depth, running) = (depth - 1, null);
    }

    public override void OnInput()
    {
        if (running is not SubRoutineCommand)
            running?.OnInput();
    }

    public override IEnumerator? Release()
    {
        subroutines.Clear();
        written.Clear();
        (depth, running) = (0, null);
        return base.Release();
    }

    /// <summary>
    /// The command takes its parameters as written, each value that names an argument of this call replaced by it, so
    /// that a later call does not see the arguments of an earlier one.
    /// </summary>
    static void PassArguments(
        KeyValuePair<string, string>[] arguments,
        CommandData command,
        KeyValuePair<string, string>[] written
    )
    {
        command.Parameters.Clear();
        foreach (var (key, value) in written)
            command.Parameters[key] = arguments.FirstOrDefault(argument => argument.Key == value)
                is { Key: not null } found
                ? found.Value
                : value;
    }

    static IEnumerator? Start(CommandData command, IScriptCommand executor)
    {
        try
        {
            return executor.Execute(command);
        }
        catch (ScenarioException error)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    IEnumerable<CommandData> RestOfBlock() =>
        commandController.Following().TakeWhile(command => command.Name != SubRoutineEndCommand.Name);
}

/// <summary>Opens a named block.</summary>
sealed class SubRoutineStartCommand(SubRoutineModel model) : ScriptCommand("subroutineStart")
{
    public override void Prepare(CommandData command) => model.Register(command);

    public override IEnumerator? Execute(CommandData command)
    {
        model.JumpSubroutineEnd();
        return null;
    }
}

/// <summary>Closes a named block.</summary>
sealed class SubRoutineEndCommand() : InstantCommand(Name)
{
    public const string Name = "subroutineEnd";
}

/// <summary>Runs a named block; its other parameters are the arguments.</summary>
sealed class SubRoutineCommand(SubRoutineModel model) : ScriptCommand("subroutine")
{
    public override IEnumerator? Execute(CommandData command) => model.Process(command);

    public override void OnInput() => model.OnInput();
}
