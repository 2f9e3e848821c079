using Velmar.Quests;

namespace Velmar.Dungeons;

sealed class DungeonViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            QuestScreens.Of(
                SceneDefine.DungeonTop,
                "Scenes/Quests/Dungeons/DungeonTop",
                () => new DungeonTopScene(),
                "Bgm_M015"
            ),
            QuestScreens.Of(
                SceneDefine.DungeonDetail,
                "Scenes/Quests/Dungeons/DungeonDetail",
                () => new DungeonDetailScene(),
                "Bgm_M015"
            ),
            QuestScreens.Of(
                SceneDefine.DungeonUnitUsedStatus,
                "Scenes/Quests/Dungeons/DungeonUnitUsedStatus",
                () => new DungeonUnitUsedStatusScene(),
                "Bgm_M015"
            ),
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
