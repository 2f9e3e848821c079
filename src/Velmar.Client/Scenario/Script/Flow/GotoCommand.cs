using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Marks a place that <see cref="GotoCommand"/> can jump to.</summary>
sealed class GotoLabelCommand() : InstantCommand("gotoLabel")
{
    public override void Prepare(CommandData command)
    {
        if (!command.HasLabel())
            throw command.Error("Be sure to give the gotoLabel command a label.");
    }
}

/// <summary>Goes on after the first mark that has the label.</summary>
/// <param name="labelName">The name of the command that marks places.</param>
sealed class GotoCommand(ICommandController controller, string labelName) : ScriptCommand("goto")
{
    public override void Prepare(CommandData command) => Destination(command);

    public override IEnumerator? Execute(CommandData command)
    {
        controller.Jump(Destination(command));
        return null;
    }

    /// <summary>-1 if there is no such mark.</summary>
    public int GetGotoLabelCommandIndex(string label) =>
        controller
            .GetCommands()
            .ToList()
            .FindIndex(mark => mark.Name == labelName && mark.HasLabel() && mark.GetLabel() == label);

    int Destination(CommandData command)
    {
        var label = command.HasLabel()
            ? command.GetLabel()
            : throw command.Error("The goto command requires a label parameter.");
        return GetGotoLabelCommandIndex(label) is >= 0 and var index
            ? index
            : throw command.Error(
                "The label parameter given to the goto command is not in the script. label: " + label
            );
    }
}
