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
                Column(Line(out sceneName, TextLook.Headline), PositiveButton(out addScene, "To scene B")).Gap(24)
            )
        );
}
