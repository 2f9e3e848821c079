using Stowmere;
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

public sealed class StoryShareCampaignDialogPresenter
    : DialogPresenterBase<StoryShareCampaignDialogPresenter, StoryShareCampaignDialogModel>
{
    readonly Label title;
    readonly Image banner;
    readonly RectNode body;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareCampaignDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Box(SpriteImage(out banner, ImageFit.Cover).Fill()).Clipped().Size(height: 220),
                    Paragraph(TextOf<StoryText>(StoryText.ShareDialogBody)),
                    Line(TextOf<StoryText>(StoryText.ShareReadFirst), TextLook.Caption).As(out body)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareDialogTitle);
        banner.Sprite = model.BannerSprite;
        body.IsActive = !model.IsAlreadyRead;
        executeButton.SetInteractable(model.IsAlreadyRead, isUseEnableColor: true);
        closeButton.OnClick.Subscribe(this, model.Close);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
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

public sealed class TwitterLoginDialogPresenter
    : DialogPresenterBase<TwitterLoginDialogPresenter, TwitterLoginDialogModel>
{
    readonly Label title;
    readonly RectNode errorMessage;
    readonly TextInput inputField;
    readonly ButtonComponent createButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public TwitterLoginDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Paragraph(TextOf<StoryText>(StoryText.ShareLoginBody)),
                    Row(SmallButton(out createButton, TextOf<StoryText>(StoryText.ShareLoginOpenPage))),
                    TextField(out inputField, TextOf<StoryText>(StoryText.ShareLoginPin))
                        .Size(height: Theme.FieldHeight),
                    Line(TextOf<StoryText>(StoryText.ShareLoginFailed), TextLook.Caption).As(out errorMessage)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareLoginButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareLoginTitle);
        errorMessage.IsActive = false;
        executeButton.SetInteractable(false, isUseEnableColor: true);
        inputField
            .Changed.Subscribe(text => executeButton.SetInteractable(text != "", isUseEnableColor: true))
            .AddTo(this);
        createButton.OnClick.Subscribe(this, () => model.Create().Forget());
        executeButton.OnClick.Subscribe(this, () => model.Execute(inputField.Value).Forget());
        model.OnExecute.Subscribe(success => errorMessage.IsActive = !success).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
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

public sealed class StoryShareScreenshotSelectDialogPresenter
    : DialogPresenterBase<StoryShareScreenshotSelectDialogPresenter, StoryShareScreenshotSelectDialogModel>
{
    const int ButtonCount = 4;

    readonly Label title;
    readonly ButtonComponent[] screenshotButtons = new ButtonComponent[ButtonCount];
    readonly Image[] pictures = new Image[ButtonCount];
    readonly ButtonComponent closeButton;

    public StoryShareScreenshotSelectDialogPresenter()
    {
        var cells = new RectNode[ButtonCount];
        for (var index = 0; index < ButtonCount; index++)
            cells[index] = Box(SpriteImage(out pictures[index], ImageFit.Cover).Fill())
                .Clipped()
                .Size(300, 169)
                .Pressable(out screenshotButtons[index], name: $"Screenshot{index + 1}");
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Message(EvenGrid(2, cells)),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
    }

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareScreenshotTitle);
        for (var index = 0; index < ButtonCount; index++)
        {
            var shown = index < model.Screenshots.Length;
            screenshotButtons[index].Node.IsActive = shown;
            if (!shown)
                continue;
            pictures[index].Sprite = model.Screenshots[index];
            var chosen = index;
            screenshotButtons[index].OnClick.Subscribe(this, () => model.Select(chosen));
        }
        closeButton.OnClick.Subscribe(this, model.Close);
    }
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

public sealed class StoryShareConfirmDialogPresenter
    : DialogPresenterBase<StoryShareConfirmDialogPresenter, StoryShareConfirmDialogModel>
{
    readonly Label title;
    readonly Image picture;
    readonly Label description;
    readonly Label hashTag;
    readonly Label messageCount;
    readonly TextInput messageInputField;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Box(SpriteImage(out picture, ImageFit.Cover).Fill()).Clipped().Size(height: 200),
                    Line(out description, TextLook.Caption),
                    TextField(out messageInputField, TextOf<StoryText>(StoryText.ShareMessageHint))
                        .Size(height: Theme.FieldHeight),
                    Row(Line(out hashTag, TextLook.Body).Grow(), Line(out messageCount, TextLook.Caption)),
                    Line(TextOf<StoryText>(StoryText.ShareOutboxNote), TextLook.Caption)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareDialogTitle);
        picture.Sprite = model.Screenshot;
        (description.Text, hashTag.Text) = (model.Description, model.HashTag);
        messageInputField.MaxLength = StoryShareConfirmDialogModel.MessageLimit - model.HashTag.Length;
        model
            .Message.Subscribe(text =>
            {
                messageInputField.Value = text;
                messageCount.Text = $"{text.Length + model.HashTag.Length}/{StoryShareConfirmDialogModel.MessageLimit}";
            })
            .AddTo(this);
        messageInputField.EditEnded.Subscribe(model.SetMessage).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Cancel);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
