using Velmar.Scroll;

namespace Velmar.Tips;

/// <summary>A page of the tip list: its title over a picture, a text, or both.</summary>
public sealed class LoadingTipsContentPresenter : ScrollItemPresenterBase
{
    const int ShortestColouredTitle = 3;

    readonly Label titleText;
    readonly Label messageText;
    readonly Image tipsImage;
    readonly CompositeDisposable disposable = [];

    public LoadingTipsContentPresenter() =>
        Build(
            Column(
                    Row(Line(out titleText, TextLook.Title with { Color = Theme.Ink }))
                        .Padded(new(24, 0))
                        .On(Surface.Plate)
                        .Size(height: 56),
                    Row(SpriteImage(out tipsImage).Size(320, 180), Paragraph(out messageText, TextLook.Body).Grow())
                        .Gap(Theme.Margin)
                        .Aligned(Anchor.Center)
                        .Grow()
                )
                .Gap(2 * Theme.Unit)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var page = (LoadingTipsContentModel)model;
        disposable.Clear();
        page.Title.Subscribe(title =>
                titleText.Text =
                    title.Length < ShortestColouredTitle ? title : $"<color=#B20714>{title[0]}</color>{title[1..]}"
            )
            .AddTo(disposable);
        page.Message.Subscribe(message => messageText.Text = message).AddTo(disposable);
        page.TipsImage.Subscribe(sprite => tipsImage.Sprite = sprite).AddTo(disposable);
        tipsImage.Node.IsActive = page.TipsType is LoadingTipsType.ImageTips or LoadingTipsType.ImageAndTextTips;
        messageText.Node.IsActive = page.TipsType is LoadingTipsType.TextTips or LoadingTipsType.ImageAndTextTips;
        page.Run();
        SetVisible(true);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
