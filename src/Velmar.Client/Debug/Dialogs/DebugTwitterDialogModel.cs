using Velmar.Dialogs;

namespace Velmar.Debugs;

/// <summary>
/// Says whether the game is logged in to the social network, and posts through it. On a desktop the posts go to the
/// local outbox in the data folder, as the dialog says.
/// </summary>
public sealed class DebugTwitterDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    public Task Login() =>
        OneButtonDialogPresenter.Create(
            new OneButtonDialogModel(
                "",
                TwitterManager.Instance.IsLogin ? "Login" : "not Login",
                buttonType: DialogButtonType.Negative
            )
        );

    /// <param name="media">A picture, already in PNG; null to post the text alone.</param>
    public async Task Tweet(string tweet, byte[]? media)
    {
        if (!TwitterManager.Instance.IsLogin)
            return;
        if (media is not null)
            await TwitterManager.Instance.TweetMedia(tweet, media);
        else
            await TwitterManager.Instance.TweetMessage(tweet);
    }
}
