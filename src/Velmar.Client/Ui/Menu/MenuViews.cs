using Velmar.Dialogs;
using Velmar.Dialogs.SerialCodes;

namespace Velmar.Menus;

sealed class MenuViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Menu, () => new MenuScene()),
            MenuNotationDialogPresenter.View,
            PurchaseLimitByAgeDialogPresenter.View,
            CheckAppExclusiveCurrencyDialogPresenter.View,
            CopyrightDialogPresenter.View,
            CreditDialogPresenter.View,
            SerialCodeInputDialogPresenter.View,
            DisclaimerDialogPresenter.View,
            SerialCodeReceiveDialogPresenter.View,
            HelpDialogPresenter.View,
        ];
}
