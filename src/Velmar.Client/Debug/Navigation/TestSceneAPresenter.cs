using Velmar.SceneData;

namespace Velmar.Test;

public sealed class TestSceneAPresenter : ScenePresenterBase<TestSceneAModel>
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

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        addScene.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.AddScene("TestSceneB", new SceneBData("Scene B, from A"), isHistoryReset: false)
                )
        );
    }
}
