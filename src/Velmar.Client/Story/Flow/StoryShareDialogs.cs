using Velmar.Dialogs;

namespace Velmar.Stories;

/// <summary>A story's share campaign; only a reader who has finished the story can go on to share it.</summary>
public sealed class StoryShareCampaignDialogModel(Sprite? bannerSprite, bool isAlreadyRead)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onExecute = new();

    public Sprite? BannerSprite => bannerSprite;
    public bool IsAlreadyRead => isAlreadyRead;
    public Observable<Unit> OnExecute => onExecute;

    public void Execute() => CloseWith(onExecute);
}

/// <summary>The log-in to the social network: its page gives a PIN, which the player types here.</summary>
public sealed class TwitterLoginDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<bool> onExecute = new();

    public Observable<bool> OnExecute => onExecute;

    public Task Create() => TwitterManager.Instance.GenerateRequestToken();

    public async Task Execute(string pin)
    {
        var success = false;
        await LoadingManager.Instance.Cover(() =>
            TwitterManager.Instance.GenerateAccessToken(pin, result => success = result)
        );
        onExecute.OnNext(success);
        if (success)
            Close();
    }
}

/// <summary>The screenshots that a post can carry.</summary>
public sealed class StoryShareScreenshotSelectDialogModel(Sprite[] screenshots)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<int> onSelect = new();

    public Sprite[] Screenshots => screenshots;
    public Observable<int> OnSelect => onSelect;

    public void Select(int index) => CloseWith(onSelect, index);
}

/// <summary>The message of a post: the player's words, then the story's hashtag, within the network's limit.</summary>
public sealed class StoryShareConfirmDialogModel(string userName, Sprite screenshot)
    : DialogModelBase(shouldBackgroundClose: true)
{
    public const int MessageLimit = 140;

    readonly ReactiveProperty<string> message = new("");
    readonly Subject<(string Message, Sprite Screenshot)> onExecute = new();
    readonly Subject<Unit> onCancel = new();

    public string Description { get; } = string.Format(GetText<StoryText>(StoryText.TwitterNameFormat), userName);
    public string HashTag { get; } = GetText<StoryText>(StoryText.HashTag);
    public Sprite Screenshot => screenshot;
    public ReadOnlyReactiveProperty<string> Message => message;
    public Observable<(string Message, Sprite Screenshot)> OnExecute => onExecute;
    public Observable<Unit> OnCancel => onCancel;

    public void SetMessage(string text) => message.Value = text;

    public void Execute() =>
        CloseWith(onExecute, (message.Value == "" ? HashTag : $"{message.Value}\n{HashTag}", screenshot));

    public void Cancel() => CloseWith(onCancel);
}
