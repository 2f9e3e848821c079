using Velmar.Dialogs;

namespace Velmar.Units.OptionEffect;

/// <summary>The dialogs of a draw of option effects.</summary>
sealed class OptionEffectViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            OptionEffectItemSelectDialogPresenter.View,
            OptionEffectGetConfirmDialogPresenter.View,
            OptionEffectDecisionDialogPresenter.View,
            OptionEffectOverrideDialogPresenter.View,
            OptionEffectHoldUnitDialogPresenter.View,
        ];
}
