/*
 * Lays out scene C, the end of the road at index 2, with two keys; the nested builder calls assign
 * the readonly fields before Run reads them.
 */
namespace Velmar.Test;

public sealed partial class TestSceneCPresenter
{
    readonly Label sceneName;
    readonly ButtonComponent backScene;
    readonly ButtonComponent topScene;

    public TestSceneCPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene C",
                "The last screen: back the way it came",
                NavigationTestPanel.Of(
                    2,
                    out sceneName,
                    Row(NegativeButton(out backScene, "Back"), NegativeButton(out topScene, "To the first")).Gap(16)
                )
            )
        );
}
