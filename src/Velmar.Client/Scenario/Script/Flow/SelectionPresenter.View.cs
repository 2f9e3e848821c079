/*
 * Lays the answers out in a centred column together with the dimming background.
 */
namespace Scenario.Scripts;

sealed partial class SelectionPresenter
{
    readonly RectNode selectionRoot;

    public SelectionPresenter() =>
        Build(Box(Of(background).Fill(), Column().Gap(20).At(Anchor.Center, 0, 80).As(out selectionRoot)).Fill());
}
