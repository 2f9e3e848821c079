using Velmar.Dialogs;

namespace Velmar.Stamina;

sealed class StaminaCureViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            StaminaCureTypeSelectPresenter.View,
            StaminaCureUseMultiItemDialogPresenter.View,
            StaminaCureItemConfirmationDialogPresenter.View,
            StaminaCureResultDialogPresenter.View,
            StaminaCureStoneConfirmDialogPresenter.View,
            StaminaCureStoneLackDialogPresenter.View,
            StoneLackDialogPresenter.View,
            StoneCureFinalConfirmDialogPresenter.View,
            StoneCureResultDialogPresenter.View,
        ];
}
