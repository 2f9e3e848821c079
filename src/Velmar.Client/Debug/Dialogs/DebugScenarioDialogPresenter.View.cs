/*
 * Lays out the scenario tools: a command search with its results, the command list with its jump,
 * and the script list with its play button. The out arguments store the controls in the fields
 * that Run fills and wires. Results and commands are separate dropdowns: picking a result only
 * moves the command list, and the jump reads that list alone.
 */
using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

sealed partial class DebugScenarioDialogPresenter
{
    /// <summary>
    /// With no scenario loaded the search finds nothing and the command list gets no entries, which
    /// is what their hints speak of; the script list comes from the catalog either way.
    /// </summary>
    public DebugScenarioDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "Scenario tools",
                body: Column(
                        Row(
                                TextField(out commandSearchInputField, "Search commands").Grow(),
                                SmallButton(out searchButton, "Search")
                            )
                            .Gap(12),
                        DebugRow(
                            "Results",
                            LongDropdownField(out commandSearchDropdown, hint: "Search to list matching commands")
                        ),
                        Row(
                                DebugRow(
                                        "Command",
                                        LongDropdownField(out commandSkipDropdown, hint: "No story is playing")
                                    )
                                    .Grow(),
                                SmallButton(out skipButton, "Jump")
                            )
                            .Gap(12),
                        Row(
                                DebugRow("Script", LongDropdownField(out scriptDropdown)).Grow(),
                                SmallButton(out scriptButton, "Play")
                            )
                            .Gap(12)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, "Close"), PositiveButton(out debugButton, "Story (debug)"))
            )
        );
}
