/*
 * Declares the parts of the support dialog and builds its layout around them. The fields are
 * readonly, so the out arguments can fill them only while the constructor runs; Run then writes
 * the ID and subscribes the buttons.
 */
namespace Velmar.Tops;

public sealed partial class ForumConfirmDialogPresenter
{
    readonly Label userId;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent inquiryButton;
    readonly ButtonComponent closeButton;

    public ForumConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>(TopText.Forum),
                body: Message(
                    Paragraph(TextOf<TopText>("ForumBody"), TextLook.Body),
                    PlayerIdRow(out userId, out copyButton)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out inquiryButton, TextOf<TopText>("ForumOpen"))
                )
            )
        );
}
