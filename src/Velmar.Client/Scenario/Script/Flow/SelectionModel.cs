using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The latest choice, and the way through its branches.</summary>
sealed class SelectionModel : ScriptCommandModel<SelectionModel>
{
    string? selectedNumber;
    string? endNumber;
    readonly List<SelectionItemModel> itemModels = [];
    readonly ICommandController controller;

    public event Action<IReadOnlyList<SelectionItemModel>>? OnStartSelection;
    public event Action<bool>? OnIsInSelection;

    public SelectionModel(ICommandController controller) => this.controller = controller;

    /// <summary>Offers each parameter as an answer, and ends when one is chosen.</summary>
    public IEnumerator StartSelection(CommandData command)
    {
        var selected = false;
        itemModels.Clear();
        foreach (var (number, text) in command.Parameters)
        {
            endNumber = number;
            itemModels.Add(new(text));
            itemModels[^1].OnSelection += () => Choose(number);
        }
        OnStartSelection?.Invoke(itemModels);
        OnIsInSelection?.Invoke(true);
        while (!selected)
            yield return null;

        void Choose(string number)
        {
            if (selected)
                return;
            (selected, selectedNumber) = (true, number);
            OnIsInSelection?.Invoke(false);
            itemModels.ForEach(item => item.Destroy());
        }
    }

    /// <summary>Moves to the start of the chosen branch.</summary>
    public void StartSelectionText(CommandData command, string name)
    {
        if (!MoveTo(selectedNumber, command, name, reportWithFound: true))
            throw command.Error(
                $"There is no {name} command with the number given in the {name} command. Check the script.\nNumber chosen in the choice: {selectedNumber}"
            );
    }

    /// <summary>Moves to the end of the last branch.</summary>
    public void FinishSelectionText(CommandData command, string name)
    {
        if (!MoveTo(endNumber, command, name, reportWithFound: false))
            throw command.Error(
                $"Could not determine where the choice ends. Check the parameters of {name} and the number of {name}."
            );
    }

    public override IEnumerator? Release()
    {
        itemModels.ForEach(item => item.Destroy());
        return base.Release();
    }

    /// <param name="reportWithFound">Whether a mark without a number is reported as itself, or as the command that searched.</param>
    bool MoveTo(string? number, CommandData command, string name, bool reportWithFound) =>
        controller
            .Following()
            .Where(other => other.Name == name)
            .Prepend(command)
            .Any(mark =>
                (
                    mark.HasNumber()
                        ? mark.GetNumber()
                        : throw (reportWithFound ? mark : command).Error(name + " command requires a number.")
                ) == number
            );
}

/// <summary>One answer of a choice.</summary>
sealed class SelectionItemModel(string text)
{
    public event Action? OnSelection;
    public event Action? OnRelease;

    public string Text { get; set; } = text;

    public void Select() => OnSelection?.Invoke();

    public void Destroy() => OnRelease?.Invoke();
}

/// <summary>Offers a choice: <c>[selection 1=Stay 2=Leave]</c>.</summary>
sealed class SelectionCommand(SelectionModel model)
    : RoutineCommand("selection", command => model.StartSelection(command));

/// <summary>Opens the branch of one answer.</summary>
sealed class SelectionStartCommand(SelectionModel model)
    : InstantCommand(Name, command => model.StartSelectionText(command, Name))
{
    const string Name = "selectionStart";
}

/// <summary>Closes the branch of one answer.</summary>
sealed class SelectionEndCommand(SelectionModel model)
    : InstantCommand(Name, command => model.FinishSelectionText(command, Name))
{
    const string Name = "selectionEnd";
}
