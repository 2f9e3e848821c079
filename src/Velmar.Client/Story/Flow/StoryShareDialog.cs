/*
 * Leads the user through sharing a story as a chain of dialogs, each opened by an answer to the
 * one before. Open shows the campaign, whose share button leads through LogInAndChoose to the
 * screenshot choice, then to the message, and finally to Post, which calls Publish and shows the
 * outcome. Cancelling the message returns to the screenshot choice. The loaded screenshots are
 * handed from step to step as one array, and a choice travels as an index into it.
 */
using Stowmere;
using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Stories;

/// <summary>
/// Sharing a story during its share campaign: the campaign, the log-in to the social network when needed, the choice
/// of a screenshot and the message. A post that the network takes is reported to the server, which rewards it.
/// </summary>
public static class StoryShareDialog
{
    /// <summary>
    /// Prefix of the banner and screenshot asset paths; it ends in a slash because the paths from
    /// the tables are appended as they are.
    /// </summary>
    public const string Path = "2D/Share/";

    /// <summary>Whether the story's share campaign runs now.</summary>
    public static bool IsCampaign(int storyId) => GetStoryShareMaster(storyId) is not null;

    /// <summary>The campaign runs from its start, included, to its end, excluded.</summary>
    public static StoryShareMaster? GetStoryShareMaster(int storyId) =>
        DatabaseManager.Instance.StoryShareMasterTable.All.FirstOrDefault(row =>
            row.StoryId == storyId && ServerInfo.Instance.ValidTime(row.ShareStartDate, row.ShareEndDate)
        );

    /// <summary>Posts the screenshot with the message, and tells the server only when the network took the post.</summary>
    /// <returns>Whether the story was shared.</returns>
    internal static async Task<bool> Publish(
        int storyId,
        string message,
        Sprite screenshot,
        TwitterManager network,
        IRequestFactory requests
    )
    {
        // The texture test comes first, so a sprite without a Picture gives false before the
        // network is contacted.
        if (screenshot.Texture is not Picture picture || !await network.TweetMedia(message, picture.ToPng()))
            return false;
        await requests.Create().Send(new StoryShareRequest(storyId));
        return true;
    }

    public static Task Open(IAssetManager assetManager, int storyId, bool isAlreadyRead) =>
        OpenStoryShareCampaignDialog(assetManager, storyId, isAlreadyRead);

    /// <exception cref="KeyNotFoundException">The story has no share campaign.</exception>
    public static async Task OpenStoryShareCampaignDialog(IAssetManager assetManager, int storyId, bool isAlreadyRead)
    {
        var tables = DatabaseManager.Instance;
        // Looks the campaign up by story alone, without regard to its period; IsCampaign is the
        // check for that.
        var share = tables.StoryShareMasterTable.FindByStoryId(storyId);
        Sprite? banner = null;
        assetManager.Load<Sprite>(Path + share.ShareBannerPath, sprite => banner = sprite);
        var screenshots = new List<Sprite>();
        foreach (
            var row in tables.StoryScreenshotGroupMasterTable.FindByShareScreenshotGroupId(share.ShareScreenshotGroupId)
        )
            assetManager.Load<Sprite>(Path + row.Path, sprite => AddLoaded(screenshots, sprite));
        // The load callbacks fill banner and screenshots, so both are read after this wait; a
        // model built earlier could get a null banner.
        await assetManager.Wait();
        var dialog = new StoryShareCampaignDialogModel(banner, isAlreadyRead);
        var subscriptions = new CompositeDisposable(
            dialog.OnExecute.Subscribe(_ => Scope.Current.Start(() => LogInAndChoose(storyId, [.. screenshots])))
        );
        // Subscriptions last until closing has ended, so an answer given while the dialog closes
        // still gets through.
        dialog.OnCloseEnd.Take(1).Subscribe(_ => subscriptions.Dispose());
        // Started without being awaited: the caller's task completes while the user may still be
        // in the dialog.
        Scope.Current.Start(() => StoryShareCampaignDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// Leaves out sprites that failed to load, so an index counts loaded sprites, not table rows:
    /// from A, null, C the list is A, C, and index 1 means C.
    /// </summary>
    static void AddLoaded(List<Sprite> sprites, Sprite? sprite)
    {
        if (sprite is not null)
            sprites.Add(sprite);
    }

    static async Task LogInAndChoose(int storyId, Sprite[] screenshots)
    {
        if (!TwitterManager.Instance.IsLogin)
        {
            var login = new TwitterLoginDialogModel();
            // Taken before the dialog is created, so that a close during the creation is not
            // missed.
            var closed = login.OnCloseEnd.WaitAsync();
            await TwitterLoginDialogPresenter.Create(login);
            await closed;
        }
        // Asked again because the log-in dialog can also be closed without logging in; the flow
        // then ends here with no further dialog.
        if (TwitterManager.Instance.IsLogin)
            OpenStoryShareScreenshotSelectDialog(storyId, screenshots);
    }

    public static void OpenStoryShareScreenshotSelectDialog(int storyId, Sprite[] screenshots)
    {
        var dialog = new StoryShareScreenshotSelectDialogModel(screenshots);
        // The index refers to the array the model was given, so the same array has to go on to the
        // next dialog.
        var subscription = dialog.OnSelect.Subscribe(index =>
            OpenStoryShareConfirmDialog(storyId, TwitterManager.Instance.UserName, index, screenshots)
        );
        dialog.OnCloseEnd.Take(1).Subscribe(_ => subscription.Dispose());
        Scope.Current.Start(() => StoryShareScreenshotSelectDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// The index must lie within the array; an empty array has no valid one and would throw here.
    /// </summary>
    public static void OpenStoryShareConfirmDialog(
        int storyId,
        string userName,
        int screenshotIndex,
        Sprite[] screenshots
    )
    {
        var dialog = new StoryShareConfirmDialogModel(userName, screenshots[screenshotIndex]);
        var subscriptions = new CompositeDisposable(
            dialog.OnCancel.Subscribe(_ => OpenStoryShareScreenshotSelectDialog(storyId, screenshots)),
            dialog.OnExecute.Subscribe(post => Scope.Current.Start(() => Post(storyId, post.Message, post.Screenshot)))
        );
        dialog.OnCloseEnd.Take(1).Subscribe(_ => subscriptions.Dispose());
        Scope.Current.Start(() => StoryShareConfirmDialogPresenter.Create(dialog));
    }

    /// <summary>Only a post that the network has taken is reported and confirmed; a failed one says so.</summary>
    static async Task Post(int storyId, string message, Sprite screenshot)
    {
        // False covers both a post the network refused and a screenshot that could not be turned
        // into a picture; the user sees the same failure dialog for either.
        if (!await Publish(storyId, message, screenshot, TwitterManager.Instance, RequestFactory.Instance))
        {
            await OneButtonDialogPresenter.Create(
                new OneButtonDialogModel(
                    GetText<StoryText>(StoryText.ShareFailedDialogTitle),
                    GetText<StoryText>(StoryText.ShareFailedDialogBody),
                    "",
                    buttonType: DialogButtonType.Negative
                )
            );
            return;
        }
        await OneButtonDialogPresenter.Create(
            new OneButtonDialogModel(
                GetText<StoryText>(StoryText.StoryShareCompleteDialogTitle),
                GetText<StoryText>(StoryText.StoryShareCompleteDialogBody),
                "",
                buttonType: DialogButtonType.Negative
            )
        );
    }
}
