namespace Velmar.Dialogs.SubTutorials;

public sealed partial class SubTutorialDialogPresenter
{
    const float PictureWidth = 720;
    const float PictureHeight = 300;
    const float ButtonWidth = 240;

    public SubTutorialDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        SpriteImage(out image, ImageFit.Contain).Size(PictureWidth, PictureHeight),
                        Paragraph(out message, TextLook.Body).Size(width: PictureWidth),
                        Embed(out pageIndexListPresenter).Size(height: 14)
                    )
                    .Gap(Theme.Unit * 2)
                    .Aligned(Anchor.Center),
                footer: Row(
                    Box().Size(width: ButtonWidth, height: Theme.SmallestTarget).As(out blank),
                    NegativeButton(out previousButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out nextButton, TextOf<CommonText>(CommonText.Next)),
                    PositiveButton(out close, TextOf<CommonText>(CommonText.Close))
                )
            ),
            new SubTutorialDialogPerformer()
        );
}
