namespace Velmar.Dialogs;

public sealed partial class BackToTitleDialogPresenter
{
    public BackToTitleDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<CommonText>("BackToTitleTitle"),
                body: Message(Paragraph(TextOf<CommonText>("BackToTitleBody"), TextLook.Body)),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<CommonText>(CommonText.Ok))
                )
            )
        );
}
