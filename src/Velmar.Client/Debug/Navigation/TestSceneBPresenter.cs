namespace Velmar.Test;

/// <summary>The second navigation scene: its name and the way back; its buttons on to the third are not bound.</summary>
public sealed partial class TestSceneBPresenter : ScenePresenterBase<TestSceneBModel>
{
    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
        backScene.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
    }
}
