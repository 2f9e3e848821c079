/*
 * Run copies the background and help rows from the model, which must be prepared beforehand.
 */
namespace Velmar.Helps;

/// <summary>The help screen's view.</summary>
public sealed partial class HelpPresenter : ScenePresenterBase<HelpModel>
{
    public override void Run()
    {
        background.Sprite = model.Background;
        helpScrollPresenter.Initialize(model.HelpScrollModel);
    }
}
