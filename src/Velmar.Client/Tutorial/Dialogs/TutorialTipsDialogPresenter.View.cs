/*
 * Lays out the tips dialog, a title picture above a tip picture with paging buttons in the footer,
 * and stores the controls that Run later fills and subscribes to.
 */
namespace Velmar.Tutorials;

public sealed partial class TutorialTipsDialogPresenter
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
}
