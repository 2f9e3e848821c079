/*
 * Connects the scenario tools to the model. Run fills the command and script lists once and wires
 * the buttons; a search then refills the results, and FollowSearch carries the chosen result over
 * to the command list. The two lists are matched by label text alone, so both must be built with
 * DebugScenarioDialogModel.Label.
 */
using Velmar.Dialogs;

namespace Velmar.Debugs;

sealed partial class DebugScenarioDialogPresenter
    : DialogPresenterBase<DebugScenarioDialogPresenter, DebugScenarioDialogModel>
{
    readonly ButtonComponent closeButton;
    readonly ButtonComponent debugButton;
    readonly Dropdown commandSearchDropdown;
    readonly TextInput commandSearchInputField;
    readonly ButtonComponent searchButton;
    readonly Dropdown commandSkipDropdown;
    readonly ButtonComponent skipButton;
    readonly Dropdown scriptDropdown;
    readonly ButtonComponent scriptButton;

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        debugButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.TransitionDebugStoryTop()));

        commandSearchInputField.Value = "";
        commandSearchInputField.EditEnded.Subscribe(_ => SearchCommand()).AddTo(this);
        searchButton.OnClick.Subscribe(this, SearchCommand);
        commandSearchDropdown.Shown.Subscribe(FollowSearch).AddTo(this);

        // The whole command list is shown unfiltered, so a position in it is also the command's
        // index, and the jump can pass the dropdown's value straight to SkipCommand. Filtering or
        // sorting here would make it jump to the wrong command.
        commandSkipDropdown.Options =
        [
            .. (model.CommandController?.GetCommands() ?? []).Select(
                (command, index) => DebugScenarioDialogModel.Label(index, command)
            ),
        ];
        skipButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SkipCommand(commandSkipDropdown.Value))
        );

        scriptDropdown.Options = model.GetScriptPath();
        // An empty script list yields null here instead of an exception, and PlayScript returns at
        // once on null.
        scriptButton.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.PlayScript(scriptDropdown.Options.ElementAtOrDefault(scriptDropdown.Value))
                )
        );
    }

    void SearchCommand()
    {
        commandSearchDropdown.Options =
        [
            .. model
                .SearchCommandData(commandSearchInputField.Value)
                .Select(found => DebugScenarioDialogModel.Label(found.Index, found.Command)),
        ];
        // The first match is chosen without raising an event, so the command list has to be moved
        // by the direct call that follows.
        commandSearchDropdown.SetWithoutNotify(0);
        FollowSearch(0);
        // The matches are shown at once, for the developer to choose among.
        commandSearchDropdown.Close();
        commandSearchDropdown.Open();
    }

    /// <summary>The skip list chooses the command that the search chose, whose label is the same.</summary>
    void FollowSearch(int index)
    {
        // A result labelled "12 : ..." at position 0 is found at position 12 of the command list,
        // which is then selected for the jump. With no result at that index, or no equal label,
        // the command list keeps its choice.
        if (
            commandSearchDropdown.Options.ElementAtOrDefault(index) is { } caption
            && commandSkipDropdown.Options.ToList().IndexOf(caption) is >= 0 and var at
        )
            commandSkipDropdown.Value = at;
    }
}
