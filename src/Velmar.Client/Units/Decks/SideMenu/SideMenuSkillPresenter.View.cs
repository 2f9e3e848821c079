/*
 * Builds the scrolling row, aligned to the top left, that UpdateContent fills.
 */
namespace Velmar.Decks;

public sealed partial class SideMenuSkillPresenter
{
    readonly RectNode skillLayoutRoot;

    public SideMenuSkillPresenter() =>
        Build(Box(Scrolling(out _, Row().Gap(20).Aligned(Anchor.TopLeft).As(out skillLayoutRoot)).Fill()));
}
