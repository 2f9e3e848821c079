/*
 * Lists the views of the stamina and stone dialogs, each presenter paired with its path.
 */
using Velmar.Dialogs;

namespace Velmar.Stamina;

sealed class StaminaCureViews : IViewSet
{
    /// <summary>
    /// Each read builds the list anew. A path can't be derived from its class name:
    /// StaminaCureItemConfirmationDialogPresenter goes with StaminaItemCureConfirmationDialog.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            StaminaCureTypeSelectPresenter.View("Staminas/StaminaCureTypeSelectDialog"),
            StaminaCureUseMultiItemDialogPresenter.View("Staminas/StaminaCureUseMultiItemDialog"),
            StaminaCureItemConfirmationDialogPresenter.View("Staminas/StaminaItemCureConfirmationDialog"),
            StaminaCureResultDialogPresenter.View("Staminas/StaminaCureResultDialog"),
            StaminaCureStoneConfirmDialogPresenter.View("Staminas/StaminaCureStoneConfirmDialog"),
            StaminaCureStoneLackDialogPresenter.View("Staminas/StaminaCureStoneLackDialog"),
            StoneLackDialogPresenter.View("Staminas/StoneLackDialog"),
            StoneCureFinalConfirmDialogPresenter.View("Staminas/StoneCureFinalConfirmDialog"),
            StoneCureResultDialogPresenter.View("Staminas/StoneCureResultDialog"),
        ];
}
