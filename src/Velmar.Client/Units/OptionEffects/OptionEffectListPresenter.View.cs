/*
 * Builds one scroll view that fills the component, its rows touching without a gap.
 */
namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectListPresenter
{
    readonly OptionEffectScrollView scrollView;

    public OptionEffectListPresenter() =>
        Build(ScrollGrid(out scrollView, (scroller, cells) => new(scroller, cells), gap: 0).Fill());
}
