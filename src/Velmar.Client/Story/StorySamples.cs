using Velmar.Dialogs;
using Velmar.Stories;

namespace Velmar.Debugging;

/// <summary>The story screens' dialogs that a play does not reach: the lost battle, and the steps of sharing.</summary>
sealed class StorySamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the stories' dialogs open over their screens.</summary>
    public SceneDefine? Screen => SceneDefine.StoryTop;

    public IEnumerable<Sample> Samples =>
        [
            // Asked over the battle just lost, once its defeat has been shown.
            Sample.OfDialog<StoryBattleLoseConfirmDialogPresenter, StoryBattleLoseConfirmDialogModel>(() => new()) with
            {
                OverSample = nameof(Battles.LoseEffectPerformer),
            },
            Sample.OfDialog<StoryMovieQualitySettingDialogPresenter, StoryMovieQualitySettingDialogModel>(() =>
                new(["120 MB", "240 MB", "480 MB"])
            ),
            Sample.OfDialog<TwitterLoginDialogPresenter, TwitterLoginDialogModel>(() => new()),
            Sample.OverBackdrop<StoryShareScreenshotSelectDialogPresenter>(
                async () =>
                {
                    DialogManager.Instance.AddCacheDialog(StoryShareScreenshotSelectDialogPresenter.Prototype);
                    await StoryShareScreenshotSelectDialogPresenter.Create(new(await Screenshots()));
                },
                isOverlay: true
            ),
            Sample.OverBackdrop<StoryShareConfirmDialogPresenter>(
                async () =>
                {
                    DialogManager.Instance.AddCacheDialog(StoryShareConfirmDialogPresenter.Prototype);
                    // The sample has no account in, so the handle is made of the name that the opening gives a new
                    // commander, which every other picture of the player shows, as the game makes it of theirs.
                    var dialog = new StoryShareConfirmDialogModel(
                        OutboxSocialClient.HandleOf(SamplePlayerName),
                        (await Screenshots())[0]
                    );
                    dialog.SetMessage("The fog turned gold tonight.");
                    await StoryShareConfirmDialogPresenter.Create(dialog);
                },
                isOverlay: true
            ),
        ];

    const string SamplePlayerName = "Tova Linden";

    /// <summary>The share campaign's own pictures, as the sample world has them.</summary>
    static async Task<Sprite[]> Screenshots()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        string[] paths =
        [
            StoryShareDialog.Path + "Stories/10101/screenshot_1",
            StoryShareDialog.Path + "Stories/10101/screenshot_2",
            StoryShareDialog.Path + "Stories/10101/screenshot_3",
        ];
        var sprites = new List<Sprite>();
        foreach (var path in paths)
            if (await assets.LoadImmediatelyAsync<Sprite>(path) is { } sprite)
                sprites.Add(sprite);
        return [.. sprites];
    }
}
