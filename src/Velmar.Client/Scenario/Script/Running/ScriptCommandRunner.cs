using System.Collections;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Validates a parsed script, then plays its commands one after another.</summary>
sealed class ScriptCommandRunner : RuntimeScriptCommandRunner.IScriptCommandRunner
{
    /// <summary>More commands in a frame, or steps of a hurried command, than any script that is getting anywhere takes.</summary>
    const int Patience = 10_000;

    readonly IScriptCommandManager manager;
    readonly ICommandController controller;
    readonly Action? onComplete;
    IScriptCommand? currentCommand;
    readonly OrderedDictionary<CommandData, IScriptCommand> noWaitCommandDic = [];
    readonly Component? routineHost;
    (long Frame, int Commands) work;

    /// <summary>The newest runner is the one that <see cref="RuntimeScriptCommandRunner"/> reaches.</summary>
    public ScriptCommandRunner(
        IScriptCommandManager manager,
        ICommandController controller,
        Action? complete,
        Component? host
    )
    {
        (this.manager, this.controller, onComplete, routineHost) = (manager, controller, complete, host);
        RuntimeScriptCommandRunner.Register(this);
    }

    /// <summary>When set, the runner waits before each command: for a frame, and then while this holds.</summary>
    public Func<bool>? WaitStep { get; set; }

    public bool IsSkipping { get; set; }

    /// <summary>Holds the script after the command that is running.</summary>
    public bool IsPause { get; set; }

    public ICommandController GetController() => controller;

    public IScriptCommand? GetCurrentCommand() => currentCommand;

    /// <summary>Lets every command check its tags and ask for its assets. Script errors are logged and passed over.</summary>
    public void Prepare()
    {
        foreach (var command in controller.FromCurrent())
        {
            try
            {
                manager.GetCommand(command.Name)?.Prepare(command);
            }
            catch (ScenarioException error)
            {
                Report(error);
            }
        }
        controller.Reset();
    }

    /// <summary>
    /// Hurries through the commands before the index, then plays on. Where the script cannot be hurried, as at a choice or
    /// in a loop, it plays on from there.
    /// </summary>
    public IEnumerator Run(int index, Action? onStart)
    {
        Stack<IEnumerator> routines = new([Run()]);
        IsSkipping = true;
        try
        {
            if (index >= 2 && index < controller.GetCommands().Count)
                FastForward(routines, target: index - 1);
        }
        finally
        {
            IsSkipping = false;
        }
        onStart?.Invoke();
        foreach (var routine in routines)
            yield return routine;
    }

    public IEnumerator Run()
    {
        foreach (var _ in controller.FromCurrent())
        {
            // The host may move the cursor during this wait.
            if (WaitStep is not null)
                yield return Routine.While(WaitStep);
            var command = controller.Current;
            currentCommand = manager.GetCommand(command.Name);
            if (currentCommand is null)
            {
                // Nothing ran, so there is nothing to hold the script after.
                Log.Warning("Unsupported command " + command.Name);
                continue;
            }
            if (Start(command, currentCommand) is { } routine)
                yield return Guarded(routine);
            else
                Log.Info("Command without wait " + command.Name);

            work = (Time.FrameCount, work.Frame == Time.FrameCount ? work.Commands + 1 : 0);
            if (work.Commands > Patience)
                yield return null;
            while (IsPause)
                yield return null;
        }
        onComplete?.Invoke();
    }

    IEnumerator? Start(CommandData command, IScriptCommand executor)
    {
        var startsWithNext = command.HasIsWait() && command.GetIsWait() == nameof(WaitType.NoWait);
        if (startsWithNext || noWaitCommandDic.Count > 0)
        {
            noWaitCommandDic[command] = executor;
            return startsWithNext ? null : NoWaitCommandExecute();
        }
        try
        {
            return executor.Execute(command);
        }
        catch (ScenarioException error)
        {
            return ErrorWait(error);
        }
    }

    /// <summary>
    /// Runs a command's routine, nested ones too, so that a script error raised while it runs is reported like one
    /// raised when it starts: the script waits for a press and goes on, instead of stopping where it stands.
    /// </summary>
    IEnumerator Guarded(IEnumerator routine)
    {
        Stack<IEnumerator> nested = new([routine]);
        while (nested.Count > 0)
        {
            bool moved;
            try
            {
                moved = nested.Peek().MoveNext();
            }
            catch (ScenarioException error)
            {
                nested.Clear();
                moved = false;
                routine = ErrorWait(error);
                nested.Push(routine);
                continue;
            }
            if (!moved)
                nested.Pop();
            else if (nested.Peek().Current is IEnumerator inner)
                nested.Push(inner);
            else
                yield return nested.Peek().Current;
        }
    }

    /// <summary>Holds the script at an error until the pointer is held down, which may already be so.</summary>
    IEnumerator ErrorWait(ScenarioException error)
    {
        Report(error);
        while (!Input.IsPointerHeld)
            yield return null;
    }

    IEnumerator NoWaitCommandExecute()
    {
        List<Coroutine> started = [];
        try
        {
            foreach (var (command, executor) in noWaitCommandDic)
            {
                Log.Info(executor.CommandName);
                if (executor.Execute(command) is { } routine)
                    started.Add(
                        (
                            routineHost ?? throw new InvalidOperationException("Nothing runs this script.")
                        ).StartCoroutine(routine)
                    );
            }
        }
        catch (ScenarioException)
        {
            // The error waits like any other, and the batch is over: the members that follow never start.
            noWaitCommandDic.Clear();
            throw;
        }
        foreach (var coroutine in started)
            yield return coroutine;
        noWaitCommandDic.Clear();
        yield return null;
    }

    /// <summary>Leaves on the stack, above the main loop, whatever it could not finish.</summary>
    void FastForward(Stack<IEnumerator> routines, int target)
    {
        var main = routines.Peek();
        for (var steps = 0; steps < Patience && main.MoveNext(); steps++)
            if (!UpdateEnumerator(main.Current, routines) || controller.CurrentIndex == target)
                return;
    }

    /// <summary>Steps what the main loop yielded to its end, with an input for each step, and says whether it ended.</summary>
    bool UpdateEnumerator(object? value, Stack<IEnumerator> routines)
    {
        for (var steps = 0; ; steps++)
        {
            manager.GetCommand(controller.Current.Name)?.OnInput();
            if (value is IEnumerator nested)
                routines.Push(nested);
            if (steps == Patience)
                return false;
            while (routines.Count > 1 && !routines.Peek().MoveNext())
                routines.Pop();
            if (routines.Count == 1)
                return true;
            value = routines.Peek().Current;
        }
    }

    void Report(ScenarioException error) => Log.Info($"{(error.Command ?? controller.Current).Name} {error.Message}");
}

/// <summary>Lets commands and models reach the runner of the script that is playing.</summary>
static class RuntimeScriptCommandRunner
{
    static ScriptCommandRunner? instance;

    static RuntimeScriptCommandRunner() => GameLoop.Resetting += Reset;

    /// <summary>What they may ask of a runner.</summary>
    public interface IScriptCommandRunner
    {
        ICommandController GetController();
        IScriptCommand? GetCurrentCommand();
    }

    public static void Register(ScriptCommandRunner runner) => instance = runner;

    public static void Reset() => instance = null;

    public static ICommandController? GetController() => instance?.GetController();

    public static IScriptCommand? GetCurrentCommand() => instance?.GetCurrentCommand();

    public static void WaitStep(Func<bool>? predicate) => instance?.WaitStep = predicate;

    public static bool IsSkipping() => instance is { IsSkipping: true };
}
