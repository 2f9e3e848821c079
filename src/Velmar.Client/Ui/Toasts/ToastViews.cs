/*
 * Lists the toast views and marks as packaged the ones that ViewSource can open without an asset
 * manager. A presenter listed here also needs a row in ToastViewPathResolver or a call to Bind, or
 * its path is null.
 */
namespace Velmar.Toast;

/// <summary>The toasts. Those that can turn up on any screen come with the game.</summary>
sealed class ToastViews : IViewSet
{
    /// <summary>
    /// The list is built anew on each read. Without Packaged, a view is left out of ViewSource's
    /// offline list and must come from its cache or the asset manager.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TextToastPresenter.View.Packaged(),
            MissionClearToastPresenter.View.Packaged(),
            FavoriteToastPresenter.View.Packaged(),
            ArvEnhanceStrengthResultToastPresenter.View,
            CharacterEnhanceStrengthResultToastPresenter.View,
            SceneCardEnhanceStrengthResultToastPresenter.View,
            ArvLinkLevelResultToastPresenter.View,
            ArvEvolveResultToastPresenter.View,
            ArvEvolvePassiveSkillUpResultToastPresenter.View,
            ArvSkillEnhanceResultPresenter.View,
            SceneCardPassiveSkillEnhanceResultToastPresenter.View,
            PvpClassChangeToastPresenter.View,
            PvpBattleFinalResultToastPresenter.View,
            UserRankToastPresenter.View,
            UserRankUpResultToastPresenter.View,
            BossBattleEventResultToastPresenter.View,
            BossBattleEventNewContentResultToastPresenter.View,
            BeginnerMissionCompleteToastPresenter.View,
            OptionEffectResultToastPresenter.View,
        ];
}
