/*
 * Shows the model's text and binds both keys, each click starting the model's task in the then
 * current scope.
 */
namespace Velmar.Test;

public sealed partial class TestSceneCPresenter : ScenePresenterBase<TestSceneCModel>
{
    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        backScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
        topScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.履歴を消して最初のシーンに戻る()));
    }
}
