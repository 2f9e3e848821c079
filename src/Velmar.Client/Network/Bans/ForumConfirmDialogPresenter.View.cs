namespace Velmar.Tops;

public sealed partial class ForumConfirmDialogPresenter
{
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
