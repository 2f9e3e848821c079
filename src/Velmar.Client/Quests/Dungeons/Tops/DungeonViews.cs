using Velmar.Sounds;

namespace Velmar.Dungeons;

sealed class DungeonViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.DungeonTop,
                "Scenes/Quests/Dungeons/DungeonTop",
                () => new DungeonTopScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = "Bgm_M015",
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.DungeonDetail,
                "Scenes/Quests/Dungeons/DungeonDetail",
                () => new DungeonDetailScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = "Bgm_M015",
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
            },
            TransitionManager.SceneOf(
                SceneDefine.DungeonUnitUsedStatus,
                "Scenes/Quests/Dungeons/DungeonUnitUsedStatus",
                () => new DungeonUnitUsedStatusScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = "Bgm_M015",
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
            },
            DungeonStatusConfirmationDialogPresenter.View("Quests/Dungeons/DungeonStatusConfirmationDialog"),
            Dialogs.DungeonClearStatusResetConfirmationDialogPresenter.View(
                "Quests/Dungeons/DungeonClearStatusResetConfirmationDialog"
            ),
            Dialogs.DungeonFailureCountResetConfirmationDialogPresenter.View(
                "Quests/Dungeons/DungeonFailureCountResetConfirmationDialog"
            ),
            Dialogs.DungeonCountResetResultDialogPresenter.View("Quests/Dungeons/DungeonCountResetResultDialog"),
        ];
}
