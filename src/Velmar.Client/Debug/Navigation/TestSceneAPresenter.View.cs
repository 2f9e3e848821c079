/*
 * Lays out scene A on the shared navigation panel with road index 0 lit; the builder's out
 * arguments fill the readonly fields.
 */
namespace Velmar.Test;

public sealed partial class TestSceneAPresenter
{
    readonly Label sceneName;
    readonly ButtonComponent addScene;

    public TestSceneAPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene A",
                "The first of three screens; its data gives the text",
                NavigationTestPanel.Of(0, out sceneName, Row(PositiveButton(out addScene, "To scene B")))
            )
        );
}
