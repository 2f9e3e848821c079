/*
 * Gathers the views of the option-effect dialogs into one set, each made by its presenter's own
 * View call with the path that it goes by, from choosing a cost to settling a held draw.
 */
using Velmar.Dialogs;

namespace Velmar.Units.OptionEffect;

/// <summary>The dialogs of a draw of option effects.</summary>
sealed class OptionEffectViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            OptionEffectItemSelectDialogPresenter.View("Units/OptionEffectItemSelectDialog"),
            OptionEffectGetConfirmDialogPresenter.View("Units/OptionEffectGetConfirmDialog"),
            OptionEffectDecisionDialogPresenter.View("Units/OptionEffectDecisionDialog"),
            OptionEffectOverrideDialogPresenter.View("Units/OptionEffectOverrideDialog"),
            OptionEffectHoldUnitDialogPresenter.View("Units/OptionEffectHoldUnitDialog"),
        ];
}
