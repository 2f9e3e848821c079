using Velmar.Debugging;

namespace Velmar.Dialogs;

sealed class LockViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            ContentsLockDialogPresenter.View("Common/ContentsLockDialog"),
            ContentsUnlockDialogPresenter.View("Common/ContentsUnlockDialog"),
            ContentsUnlockImageDialogPresenter.View("Common/ContentsUnlockImageDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<ContentsLockDialogPresenter, ContentsLockDialogModel>(() =>
                UnlockUtility.CreateContentsLockDialogModel((int)MainContentsUnlockIds.Dungeon, isHistoryReset: false)!
            ),
            Sample.OverBackdrop<ContentsUnlockImageDialogPresenter>(async () =>
            {
                var picture = await AssetManagerUtility
                    .CreateAssetManager()
                    .LoadImmediatelyAsync<Sprite>("2D/Backgrounds/bg_pvp_duel");
                DialogManager.Instance.AddCacheDialog(ContentsUnlockImageDialogPresenter.Prototype);
                await ContentsUnlockImageDialogPresenter.Create(
                    new(100, picture!, "Test your decks against other commanders.", 59, "Go")
                );
            }),
            Sample.OfDialog<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>(() =>
                new(400, "The Dungeon Unlocked", "Climb as high as your hangar can take you.", 50, "Go")
            ),
        ];
}
