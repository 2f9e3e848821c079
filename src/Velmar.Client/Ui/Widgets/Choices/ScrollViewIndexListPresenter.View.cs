/*
 * Lays out the centred row that Rebuild fills with dots.
 */
namespace Velmar;

public sealed partial class ScrollViewIndexListPresenter
{
    public ScrollViewIndexListPresenter() => Build(Row().Aligned(Anchor.Center));
}
