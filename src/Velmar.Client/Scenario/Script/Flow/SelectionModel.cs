using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The latest choice, and the way through its branches.</summary>
sealed class SelectionModel(ICommandController controller) : ScriptCommandModel<SelectionModel>
{
    readonly List<SelectionItemModel> itemModels = [];
    string? selectedNumber;
    string? endNumber;

    public event Action<IReadOnlyList<SelectionItemModel>>? OnStartSelection;
    public event Action<bool>? OnIsInSelection;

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
        if (!MoveTo(selectedNumber, command, name))
            throw command.Error(
                $"There is no {name} command with the number given in the {name} command. Check the script.\nNumber chosen in the choice: {selectedNumber}"
            );
    }

    /// <summary>Moves to the end of the last branch.</summary>
    public void FinishSelectionText(CommandData command, string name)
    {
        if (!MoveTo(endNumber, command, name))
            throw command.Error(
                $"Could not determine where the choice ends. Check the parameters of {name} and the number of {name}."
            );
    }

    public override IEnumerator? Release()
    {
        itemModels.ForEach(item => item.Destroy());
        return base.Release();
    }

    bool MoveTo(string? number, CommandData command, string name) =>
        controller
            .Following()
            .Where(other => other.Name == name)
            .Prepend(command)
            .Any(mark =>
                (mark.HasNumber() ? mark.GetNumber() : throw mark.Error(name + " command requires a number.")) == number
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
