/*
 * Lists the views of the dungeon screens: three scenes made through one shared folder, which gives
 * them their path and music, and four dialogs that name their own paths. The scene factories are
 * lambdas, so a scene is constructed only when its builder calls for it.
 */
using Velmar.Quests;

namespace Velmar.Dungeons;

sealed class DungeonViews : IViewSet
{
    /// <summary>
    /// Shared by the scenes; the detail's "with" changes a copy of its own builder, so the others
    /// keep their background.
    /// </summary>
    static readonly QuestScreens.Folder screens = new("Scenes/Quests/Dungeons", "Bgm_M078");

    public IEnumerable<ViewBuilder> Views =>
        [
            screens.Of(SceneDefine.DungeonTop, () => new DungeonTopScene()),
            // Unlike the other quest screens, the detail has no background picture.
            screens.Of(SceneDefine.DungeonDetail, () => new DungeonDetailScene()) with
            {
                Background = "",
            },
            screens.Of(SceneDefine.DungeonUnitUsedStatus, () => new DungeonUnitUsedStatusScene()),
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
