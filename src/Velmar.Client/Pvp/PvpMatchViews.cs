using Velmar.Dialogs;
using Velmar.Sounds;

namespace Velmar.Pvps;

/// <summary>The screens and dialogs of a match, from the choice of an opponent to each battle's result.</summary>
sealed class PvpMatchViews : IViewSet
{
    /// <summary>The arena's duelling floor, behind the screens of a match.</summary>
    public const string Duel = "2D/Backgrounds/bg_pvp_duel";

    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PvpOpponent,
                "Scenes/Pvps/Battles/PvpOpponent",
                () => new PvpOpponentScene()
            ) with
            {
                Background = Duel,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.PvpMiddle,
                "Scenes/Pvps/Battles/PvpMiddle",
                () => new PvpMiddleScene()
            ) with
            {
                Background = Duel,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.PvpBattleResult,
                "Scenes/Pvps/Battles/PvpBattleResult",
                () => new PvpBattleResultScene()
            ) with
            {
                Background = Duel,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            PvpOpponentConfirmDialogPresenter.View("Pvps/PvpOpponentConfirmDialog"),
            PvpResultDialogPresenter.View("Pvps/PvpResultDialog"),
            PvpConfirmRetireDialogPresenter.View("Pvps/PvpConfirmRetireDialog"),
            PvpBattleMenuDialogPresenter.View("Pvps/PvpBattleMenuDialog"),
            PvpEndBattleDialogPresenter.View("Pvps/PvpEndBattleDialog"),
        ];
}
