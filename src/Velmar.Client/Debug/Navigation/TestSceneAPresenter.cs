using Velmar.SceneData;

namespace Velmar.Test;

public sealed partial class TestSceneAPresenter : ScenePresenterBase<TestSceneAModel>
{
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
