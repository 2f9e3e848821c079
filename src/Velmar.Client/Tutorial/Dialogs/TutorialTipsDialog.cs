using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>A few pages of pictures that explain one thing; each page is a title and a picture.</summary>
public sealed class TutorialTipsDialogModel(Sprite?[] tipsTitles, Sprite?[] tipsImages) : DialogModelBase
{
    readonly ReactiveProperty<int> currentPage = new(0);

    public Sprite?[] TipsTitles => tipsTitles;
    public Sprite?[] TipsImages => tipsImages;
    public ReadOnlyReactiveProperty<int> CurrentPage => currentPage;
    public int Quantity => tipsTitles.Length;

    /// <summary>Unbounded: the buttons keep the page in range.</summary>
    public void Increase() => currentPage.Value++;

    public void Decrease() => currentPage.Value--;
}

/// <summary>Shows a <see cref="TutorialTipsDialogModel"/>; only the last page can be closed.</summary>
public sealed class TutorialTipsDialogPresenter
    : DialogPresenterBase<TutorialTipsDialogPresenter, TutorialTipsDialogModel>
{
    const float ButtonWidth = 240;

    readonly RectNode blank;
    readonly ButtonComponent close;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent nextButton;
    readonly Image tipsTitle;
    readonly Image tipsImage;

    public TutorialTipsDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<TutorialText>(TutorialText.TutorialTipsTitle),
                body: Column(SpriteImage(out tipsTitle, ImageFit.Contain), SpriteImage(out tipsImage, ImageFit.Contain))
                    .Gap(Theme.Unit * 2)
                    .Aligned(Anchor.Center),
                footer: Row(
                    Box().Size(width: ButtonWidth, height: Theme.SmallestTarget).As(out blank),
                    NegativeButton(out previousButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out nextButton, TextOf<CommonText>(CommonText.Next)),
                    PositiveButton(out close, TextOf<CommonText>(CommonText.Close))
                )
            )
        );

    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Close);
        previousButton.OnClick.Subscribe(this, model.Decrease);
        nextButton.OnClick.Subscribe(this, model.Increase);
        model
            .CurrentPage.Subscribe(page =>
            {
                (tipsTitle.Sprite, tipsImage.Sprite) = (model.TipsTitles[page], model.TipsImages[page]);
                tipsTitle.SetNativeSize();
                tipsImage.SetNativeSize();
                var isPaged = model.Quantity > 1;
                blank.SetActive(isPaged && page == 0);
                previousButton.Node.SetActive(page != 0 && isPaged);
                nextButton.Node.SetActive(page < model.Quantity - 1);
                close.Node.SetActive(page >= model.Quantity - 1);
            })
            .AddTo(this);
    }
}
