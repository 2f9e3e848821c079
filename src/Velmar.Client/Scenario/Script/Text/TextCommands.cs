using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Shows a message until it has been read. All narration becomes this command.</summary>
class TextCommand(TextAreaModel model) : ScriptCommand("text")
{
    public override IEnumerator? Execute(CommandData command) => model.UpdateMessage(command);

    public override void OnInput() => model.OnInput();
}

/// <summary>Names the speaker of the messages that follow.</summary>
sealed class NameCommand(TextAreaModel model) : ScriptCommand("name")
{
    public override IEnumerator? Execute(CommandData command) => model.UpdateName(command);

    public override void OnInput() => model.OnInput();
}

/// <summary>Sets the seconds between two characters of a message.</summary>
sealed class TextIntervalCommand(TextAreaModel model) : ScriptCommand("textInterval")
{
    public const string NeedsTime = "Be sure to give the TextInterval command a time.";

    public override IEnumerator? Execute(CommandData command) =>
        !command.HasTime() ? throw command.Error(NeedsTime) : model.UpdateInterval(command);
}

/// <summary>Creates a message window, which is invisible until it is shown.</summary>
sealed class TextAreaCommand(TextAreaModel model) : ScriptCommand("textArea")
{
    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("The textArea command requires an ID")
        : !command.HasRect() ? throw command.Error("The textArea command requires a rect.")
        : model.Create(command);
}

/// <summary>Sends the messages that follow to a window; without "id", to the default one.</summary>
sealed class TextAreaFocusCommand(TextAreaModel model)
    : RoutineCommand("textAreaFocus", command => model.Focus(command));

/// <summary>Empties a window.</summary>
sealed class TextAreaClearCommand(TextAreaModel model)
    : RoutineCommand("textAreaClear", command => model.Clear(command));

/// <summary>Fades a window in.</summary>
sealed class TextAreaShowCommand(TextAreaModel model) : RoutineCommand("textAreaShow", command => model.Show(command));

/// <summary>Fades a window out.</summary>
sealed class TextAreaHideCommand(TextAreaModel model) : RoutineCommand("textAreaHide", command => model.Hide(command));
