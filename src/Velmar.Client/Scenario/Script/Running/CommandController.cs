namespace Scenario.Scripts.Commands;

/// <summary>A cursor over a list of commands, which never leaves the list.</summary>
interface ICommandController
{
    CommandData Current { get; }
    int CurrentIndex { get; }

    bool HasNextCommand();
    CommandData GetCurrentCommand();
    bool MoveNext();
    IReadOnlyList<CommandData> GetCommands();
    void Jump(int index);
    void Reset();
}

/// <inheritdoc cref="ICommandController"/>
sealed class CommandController(IReadOnlyList<CommandData> commands) : ICommandController
{
    public CommandData Current => commands[CurrentIndex];

    public int CurrentIndex { get; private set; }

    public bool HasNextCommand() => CurrentIndex < commands.Count - 1;

    public CommandData GetCurrentCommand() => Current;

    public bool MoveNext()
    {
        if (!HasNextCommand())
            return false;
        CurrentIndex++;
        return true;
    }

    public IReadOnlyList<CommandData> GetCommands() => commands;

    public void Jump(int index) => CurrentIndex = Math.Max(0, Math.Min(index, commands.Count - 1));

    public void Reset() => CurrentIndex = 0;

    public void SetCommands(IReadOnlyList<CommandData> others) => (commands, CurrentIndex) = (others, 0);
}

/// <summary>Walks a cursor while others may move it too.</summary>
static class CommandWalks
{
    /// <summary>The current command, then those that follow.</summary>
    public static IEnumerable<CommandData> FromCurrent(this ICommandController controller) =>
        controller.GetCommands().Count == 0 ? [] : controller.Following().Prepend(controller.Current);

    /// <summary>The cursor stands on each command as it is given out, and stays where the walk is left.</summary>
    public static IEnumerable<CommandData> Following(this ICommandController controller)
    {
        while (controller.MoveNext())
            yield return controller.Current;
    }
}
