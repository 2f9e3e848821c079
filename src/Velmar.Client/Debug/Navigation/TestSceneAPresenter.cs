namespace Velmar.Test;

/// <summary>The first navigation scene: its name, and a button to the next scene that nothing is bound to.</summary>
public sealed partial class TestSceneAPresenter : ScenePresenterBase<TestSceneAModel>
{
    public override void Run()
    {
        base.Run();
        sceneName.Text = model.Text;
    }
}
