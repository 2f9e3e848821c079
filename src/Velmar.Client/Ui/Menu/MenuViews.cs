/*
 * Registers the menu scene and its dialogs under the paths of their views, and offers samples of
 * some of those dialogs. The scene and the sample models are given as factories, so listing them
 * creates none.
 */
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Dialogs.SerialCodes;

namespace Velmar.Menus;

sealed class MenuViews : IViewSet, ISampleSet
{
    /// <summary>
    /// The scene's builder is copied with its own background and music, while the dialogs are
    /// listed as their presenters give them.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Menu, "Scenes/Menu", () => new MenuScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
            },
            MenuNotationDialogPresenter.View("Menus/MenuNotationDialog"),
            PurchaseLimitByAgeDialogPresenter.View("Menus/PurchaseLimitByAgeDialog"),
            CheckAppExclusiveCurrencyDialogPresenter.View("Menus/CheckAppExclusiveCurrencyDialog"),
            CopyrightDialogPresenter.View("Menus/CopyrightDialog"),
            CreditDialogPresenter.View("Menus/CreditDialog"),
            SerialCodeInputDialogPresenter.View("Menus/SerialCodeInputDialog"),
            DisclaimerDialogPresenter.View("Menus/DisclaimerDialog"),
            SerialCodeReceiveDialogPresenter.View("Menus/SerialCodeReceiveDialog"),
            HelpDialogPresenter.View("Helps/HelpDialog"),
        ];

    /// <summary>
    /// Each dialog sampled here is also registered in Views, and its model needs no arguments.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<PurchaseLimitByAgeDialogPresenter, PurchaseLimitByAgeDialogModel>(() => new()),
            Sample.OfDialog<CopyrightDialogPresenter, CopyrightDialogModel>(() => new()),
            Sample.OfDialog<CreditDialogPresenter, CreditDialogModel>(() => new()),
            Sample.OfDialog<DisclaimerDialogPresenter, DisclaimerDialogModel>(() => new()),
        ];
}
