/*
 * Lays out the rename dialog: a message, a text field with a hint, and the buttons to cancel or
 * save, which Run in the other part connects to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class DeckRenameDialogPresenter
{
    readonly Label body;
    readonly TextInput input;
    readonly ButtonComponent execute;
    readonly ButtonComponent cancel;

    public DeckRenameDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DeckText>("RenameTitle"),
                body: Message(Paragraph(out body), TextField(out input, TextOf<DeckText>("RenameHint"))),
                footer: CancelOrGo(out cancel, out execute, TextOf<DeckText>("RenameSave"))
            )
        );
}
