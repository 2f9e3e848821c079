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
        page.Title.Subscribe(title => Array.ForEach(titleTexts, text => text.Text = Headed(title))).AddTo(disposable);
        page.Message.Subscribe(message => Array.ForEach(messageTexts, text => text.Text = message)).AddTo(disposable);
        Array.ForEach(tipsImages, image => image.Color = Color.Clear);
        page.TipsImage.Subscribe(sprite =>
                Array.ForEach(
                    tipsImages,
                    image => (image.Sprite, image.Color) = (sprite, sprite is null ? Color.Clear : Color.White)
                )
            )
            .AddTo(disposable);
        objTextOnlyTips.IsActive = page.TipsType is LoadingTipsType.TextTips;
        objImageOnlyTips.IsActive = page.TipsType is LoadingTipsType.ImageTips;
        objImageAndTextTips.IsActive = page.TipsType is LoadingTipsType.ImageAndTextTips;
        page.Run();
        SetVisible(true);
    }

    /// <summary>A title of three letters or more, with its first letter in the head colour.</summary>
    static string Headed(string title) => title.Length >= 3 ? $"<color=#B20714>{title[0]}</color>{title[1..]}" : title;

    protected override void OnDestroy() => disposable.Dispose();
}
