using Velmar.SceneData;

namespace Velmar.Test;

public sealed class TestSceneBPresenter : ScenePresenterBase<TestSceneBModel>
{
    readonly Label sceneName;
    readonly ButtonComponent addScene;
    readonly ButtonComponent backScene;
    readonly ButtonComponent historyReset;

    public TestSceneBPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene B",
                "Goes on to C, with or without the history, or back to A",
                Column(
                        Line(out sceneName, TextLook.Headline),
                        Row(
                                PositiveButton(out addScene, "To scene C"),
                                NegativeButton(out historyReset, "To C, history reset"),
                                NegativeButton(out backScene, "Back")
                            )
                            .Gap(16)
                    )
                    .Gap(24)
            )
        );

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        backScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
        addScene.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.AddScene("TestSceneC", new SceneCData("Scene C, from B"), isHistoryReset: false)
                )
        );
        historyReset.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.AddScene("TestSceneC", new SceneCData("Scene C, alone"), isHistoryReset: true)
                )
        );
    }
}
