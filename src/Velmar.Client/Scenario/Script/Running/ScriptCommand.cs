using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>What the tags of one name do. One object serves them all, so it keeps nothing of any one tag.</summary>
interface IScriptCommand
{
    string CommandName { get; }

    /// <summary>Checks a tag and asks for its assets, before the script runs.</summary>
    /// <exception cref="ScenarioException">The tag is wrong.</exception>
    void Prepare(CommandData command);

    /// <summary>Returns the routine that does the rest of the work, or null when it is all done.</summary>
    /// <exception cref="ScenarioException">The tag is wrong.</exception>
    IEnumerator? Execute(CommandData command);

    /// <summary>A tap, or a request to finish, while the command runs.</summary>
    void OnInput();
}

/// <summary>A command that by default has nothing to prepare and ignores input.</summary>
abstract class ScriptCommand(string name) : IScriptCommand
{
    public string CommandName => name;

    public virtual void Prepare(CommandData command) { }

    public abstract IEnumerator? Execute(CommandData command);

    public virtual void OnInput() { }
}

/// <summary>A command that hands its tag to one operation, usually of a model.</summary>
abstract class RoutineCommand(string name, Func<CommandData, IEnumerator?> work) : ScriptCommand(name)
{
    public override IEnumerator? Execute(CommandData command) => work(command);
}

/// <summary>A command that is finished as soon as it has acted.</summary>
abstract class InstantCommand(string name, Action<CommandData>? act = null) : ScriptCommand(name)
{
    public override IEnumerator? Execute(CommandData command)
    {
        act?.Invoke(command);
        return null;
    }
}

/// <summary>The values of "isWait". Only <see cref="NoWait"/> has an effect: the command starts with the next one.</summary>
enum WaitType
{
    PageWait,
    InputWait,
    Add,
    NoWait,
}

/// <summary>State that commands change and a view shows.</summary>
interface IScriptCommandModel
{
    IScriptCommandPresenter? Presenter { get; }

    void OnInput();

    /// <summary>Run when the scenario ends.</summary>
    IEnumerator? Release();
}

/// <summary>The base of the command models.</summary>
abstract class ScriptCommandModel<T> : IScriptCommandModel
    where T : ScriptCommandModel<T>
{
    /// <summary>Lets a view animate a change. Of several subscribers, only the last one's routine is run.</summary>
    public delegate IEnumerator? ExecutePresenter(T model);

    public virtual IScriptCommandPresenter? Presenter { get; set; }

    public virtual void OnInput() { }

    public virtual IEnumerator? Release() => Steps.One();
}
