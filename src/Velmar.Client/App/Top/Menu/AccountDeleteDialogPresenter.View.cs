/*
 * Lays out the account-deletion dialog: an explanation, a row with the player's ID and its copy
 * button, and a footer to close or to open the page. The constructor fills the fields; the ID
 * label gets its text later, in Run.
 */
namespace Velmar.Tops;

public sealed partial class AccountDeleteDialogPresenter
{
    readonly Label userId;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent accountDeleteButton;
    readonly ButtonComponent closeButton;

    public AccountDeleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>("AccountDeleteTitle"),
                body: Message(
                    Paragraph(TextOf<TopText>("AccountDeleteBody"), TextLook.Body),
                    PlayerIdRow(out userId, out copyButton)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out accountDeleteButton, TextOf<TopText>("ForumOpen"))
                )
            )
        );
}
