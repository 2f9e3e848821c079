/*
 * Registers the three lock and unlock dialogs under their view paths and supplies a sample of
 * each.
 */
using Velmar.Debugging;
using Velmar.Notices;

namespace Velmar.Dialogs;

sealed class LockViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            ContentsLockDialogPresenter.View("Common/ContentsLockDialog"),
            ContentsUnlockDialogPresenter.View("Common/ContentsUnlockDialog"),
            ContentsUnlockImageDialogPresenter.View("Common/ContentsUnlockImageDialog"),
        ];

    /// <summary>
    /// The lock sample takes its model from UnlockUtility by content ID and the plain unlock sample
    /// spells its own out. The picture sample needs awaited preparation first, so it opens through
    /// its own method.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<ContentsLockDialogPresenter, ContentsLockDialogModel>(() =>
                UnlockUtility.CreateContentsLockDialogModel((int)MainContentsUnlockIds.Dungeon, isHistoryReset: false)!
            ),
            new(nameof(ContentsUnlockImageDialogPresenter), OpenUnlockImage)
            {
                Open = OpenUnlockImage,
                OverScreen = SceneDefine.Home,
            },
            Sample.OfDialog<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>(() =>
                new(400, "The Deep is open", "Climb as high as your hangar can take you.", 50, "Go")
            ),
        ];

    /// <summary>The arena's opening, as home shows it once the arena unlocks, from its row of the notice table.</summary>
    static async Task OpenUnlockImage()
    {
        var notice = new UnlockNotice((int)MainContentsUnlockIds.PvPBattle, "", "", directMessage: false);
        // Awaited before Dialog is called, so that the model is made from a prepared notice.
        await notice.Prepare(AssetManagerUtility.CreateAssetManager());
        DialogManager.Instance.AddCacheDialog(ContentsUnlockImageDialogPresenter.Prototype);
        // The cast holds only while this notice yields the picture model; a plain
        // ContentsUnlockDialogModel would throw here.
        await ContentsUnlockImageDialogPresenter.Create((ContentsUnlockImageDialogModel)notice.Dialog());
    }
}
