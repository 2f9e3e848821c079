using Velmar.SceneData;

namespace Velmar.Test;

public sealed partial class TestSceneBPresenter : ScenePresenterBase<TestSceneBModel>
{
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
