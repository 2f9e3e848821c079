using Stowmere;

namespace Velmar.Helps;

/// <summary>The help screen's view.</summary>
public sealed class HelpPresenter : ScenePresenterBase<HelpModel>
{
    readonly Image background;
    readonly HelpScrollPresenter helpScrollPresenter;

    public HelpPresenter() => Build(UnderHeader(out background, Embed(out helpScrollPresenter)));

    public override void Run()
    {
        background.Sprite = model.Background;
        helpScrollPresenter.Initialize(model.HelpScrollModel);
    }
}
