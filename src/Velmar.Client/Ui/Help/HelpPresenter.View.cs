/*
 * Places the scrolling help under the header, over a background image set later.
 */
namespace Velmar.Helps;

public sealed partial class HelpPresenter
{
    readonly Image background;
    readonly HelpScrollPresenter helpScrollPresenter;

    public HelpPresenter() => Build(UnderHeader(out background, Embed(out helpScrollPresenter)));
}
