using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>Shows a <see cref="TutorialTipsDialogModel"/>; only the last page can be closed.</summary>
public sealed class TutorialTipsDialogPresenter
    : DialogPresenterBase<TutorialTipsDialogPresenter, TutorialTipsDialogModel>
{
    readonly PagingButtons pages;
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
                footer: PagingFooter(out pages)
            )
        );

    protected override void Run()
    {
        pages.Close.OnClick.Subscribe(this, model.Close);
        pages.Previous.OnClick.Subscribe(this, model.Decrease);
        pages.Next.OnClick.Subscribe(this, model.Increase);
        model
            .CurrentPage.Subscribe(page =>
            {
                (tipsTitle.Sprite, tipsImage.Sprite) = (model.TipsTitles[page], model.TipsImages[page]);
                tipsTitle.SetNativeSize();
                tipsImage.SetNativeSize();
                pages.Show(page, model.Quantity);
            })
            .AddTo(this);
    }
}
