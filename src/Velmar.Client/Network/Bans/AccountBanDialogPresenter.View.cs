/*
 * Builds the layout of the ban dialog in the constructor, whose out arguments fill the readonly
 * labels and buttons that Run later writes to and subscribes to.
 */
namespace Velmar.Dialogs;

public sealed partial class AccountBanDialogPresenter
{
    public AccountBanDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>("AccountBanTitle"),
                body: Message(
                    Paragraph(out body, TextLook.Body),
                    StatRow(TextOf<TopText>("AccountBanUntil"), out time)
                ),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out forum, TextOf<TopText>(TopText.Forum))
                )
            )
        );
}
