/*
 * Lays out the help dialog as a picture, its text and a row of dots above the paging buttons, and
 * gives Build a performer that fades it. The out arguments fill the readonly fields that Run binds
 * to the model.
 */
namespace Velmar.Dialogs.SubTutorials;

public sealed partial class SubTutorialDialogPresenter
{
    /// <summary>
    /// Sets the width of both the picture and the text, so they change together.
    /// </summary>
    const float PictureWidth = 720;
    const float PictureHeight = 300;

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
                footer: PagingFooter(out pages)
            ),
            new SubTutorialDialogPerformer()
        );
}
