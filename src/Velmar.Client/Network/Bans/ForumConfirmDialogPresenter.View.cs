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
                    Row(
                            StatRow(TextOf<TransferText>("PlayerId"), out userId).Grow(),
                            SmallButton(out copyButton, TextOf<TopText>(TopText.UserIdCopy))
                        )
                        .Gap(16)
                        .Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out inquiryButton, TextOf<TopText>("ForumOpen"))
                )
            )
        );
}
