using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Dialogs.SerialCodes;
using Velmar.SerialCodes;

namespace Velmar.Menus;

sealed class MenuViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Menu, "Scenes/Menu", () => new MenuScene()) with
            {
                Bgm = SceneBgm.Favorite,
                Background = BackgroundPathResolver.Common,
            },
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

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<PurchaseLimitByAgeDialogPresenter, PurchaseLimitByAgeDialogModel>(() => new()),
            Sample.OfDialog<CopyrightDialogPresenter, CopyrightDialogModel>(() => new()),
            Sample.OfDialog<CreditDialogPresenter, CreditDialogModel>(() => new()),
            Sample.OfDialog<DisclaimerDialogPresenter, DisclaimerDialogModel>(() => new()),
        ];
}
