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
            new(nameof(ContentsUnlockImageDialogPresenter), OpenUnlockImage)
            {
                Open = OpenUnlockImage,
                OverScreen = SceneDefine.Home,
            },
            Sample.OfDialog<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>(() =>
                new(400, "The Deep is open", "Climb as high as your hangar can take you.", 50, "Go")
            ),
        ];

    /// <summary>
    /// The arena's opening, as home shows it once the arena unlocks, in the words of its notice, under the picture that
    /// the quests show the arena by.
    /// </summary>
    static async Task OpenUnlockImage()
    {
        var picture = await AssetManagerUtility
            .CreateAssetManager()
            .LoadImmediatelyAsync<Sprite>(string.Format(Quests.Tops.QuestContentPresenter.PicturePathFormat, "pvp"));
        DialogManager.Instance.AddCacheDialog(ContentsUnlockImageDialogPresenter.Prototype);
        await ContentsUnlockImageDialogPresenter.Create(
            new(100, picture!, "Test your decks against the drill programs of the base computer.", 59, "Go")
        );
    }
}
