using Velmar.SceneData;

namespace Velmar.Test;

public sealed class TestSceneCPresenter : ScenePresenterBase<TestSceneCModel>
{
    readonly Label sceneName;
    readonly ButtonComponent backScene;
    readonly ButtonComponent topScene;

    public TestSceneCPresenter() =>
        Build(
            TesterFrame.Screen(
                "Scene C",
                "The last screen: back the way it came",
                Column(
                        Line(out sceneName, TextLook.Headline),
                        Row(NegativeButton(out backScene, "Back"), NegativeButton(out topScene, "To the first")).Gap(16)
                    )
                    .Gap(24)
            )
        );

    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        backScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
        topScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.履歴を消して最初のシーンに戻る()));
    }
}
