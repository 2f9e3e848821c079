/*
 * Lays out scene B on the shared navigation panel, with road index 1 lit and three keys in a row.
 */
namespace Velmar.Test;

public sealed partial class TestSceneBPresenter
{
    readonly Label sceneName;
    readonly ButtonComponent addScene;
    readonly ButtonComponent backScene;
    readonly ButtonComponent historyReset;

    /// <summary>
    /// The fields are readonly, so the out arguments have to fill them during construction; Run
    /// relies on the label and the back key being set.
    /// </summary>
    public TestSceneBPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene B",
                "Goes on to C, with or without the history, or back to A",
                NavigationTestPanel.Of(
                    1,
                    out sceneName,
                    Row(
                            PositiveButton(out addScene, "To scene C"),
                            NegativeButton(out historyReset, "To C, history reset"),
                            NegativeButton(out backScene, "Back")
                        )
                        .Gap(16)
                )
            )
        );
}
