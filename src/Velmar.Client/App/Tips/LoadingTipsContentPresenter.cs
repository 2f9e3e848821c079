using Velmar.Scroll;

namespace Velmar.Tips;

/// <summary>A page of the tip list: its title over a picture, a text, or both.</summary>
public sealed partial class LoadingTipsContentPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable disposable = [];

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var page = (LoadingTipsContentModel)model;
        disposable.Clear();
        page.Title.Subscribe(title => titleText.Text = Headed(title)).AddTo(disposable);
        page.Message.Subscribe(message => messageText.Text = onlyMessageText.Text = message).AddTo(disposable);
        page.TipsImage.Subscribe(sprite => tipsImage.Sprite = sprite).AddTo(disposable);
        // The row goes with its text: left in the column, it would take half the room from the picture and its words.
        onlyMessage.IsActive = page.TipsType is LoadingTipsType.TextTips;
        imageAndText.IsActive = page.TipsType is LoadingTipsType.ImageTips or LoadingTipsType.ImageAndTextTips;
        messageText.Node.IsActive = page.TipsType is LoadingTipsType.ImageAndTextTips;
        page.Run();
        SetVisible(true);
    }

    /// <summary>A title of three letters or more, with its first letter in the head colour.</summary>
    static string Headed(string title) => title.Length >= 3 ? $"<color=#B20714>{title[0]}</color>{title[1..]}" : title;

    protected override void OnDestroy() => disposable.Dispose();
}
