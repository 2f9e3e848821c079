namespace Velmar.Tips;

/// <summary>A card with one tip. A tap brings the next.</summary>
public sealed class LoadingTipsPresenter : RectComponent
{
    readonly CanvasGroup canvasGroup;
    readonly ButtonComponent button;
    readonly Label title;
    readonly RectNode imageAndTextObject;
    readonly Label onlyText;
    readonly Label imageAndText;
    readonly Image image;
    LoadingTipsModel model = null!;

    public LoadingTipsPresenter() =>
        Build(
            Column(
                    Line(out title, TextLook.Title).Aligned(Anchor.Center),
                    Paragraph(out onlyText, TextLook.Body),
                    Row(
                            SpriteImage(out image).Size(320, 180),
                            Paragraph(out imageAndText, TextLook.Body).Aligned(Anchor.Left).Grow()
                        )
                        .Gap(Theme.Margin)
                        .As(out imageAndTextObject)
                )
                .Gap(24)
                .Padded(Theme.Margin)
                .On(Surface.Card)
                .Size(width: 760)
                .With(out canvasGroup)
                .Pressable(out button)
        );

    public void Initialize(LoadingTipsModel tipsModel) => model = tipsModel;

    public void Run()
    {
        button.OnClick.Subscribe(this, model.Next);
        model.IsShowTips.Subscribe(isShown => canvasGroup.Alpha = isShown ? 1 : 0).AddTo(this);
        model.Title.Subscribe(text => title.Text = text).AddTo(this);
        model.IsShowTextOnly.Subscribe(isShown => onlyText.Node.IsActive = isShown).AddTo(this);
        model.IsShowImageAndText.Subscribe(isShown => imageAndTextObject.IsActive = isShown).AddTo(this);
        model.TextOnly.Subscribe(text => onlyText.Text = text).AddTo(this);
        model.ImageAndText.Subscribe(text => imageAndText.Text = text).AddTo(this);
        model.Image.Subscribe(sprite => image.Sprite = sprite).AddTo(this);
    }
}
