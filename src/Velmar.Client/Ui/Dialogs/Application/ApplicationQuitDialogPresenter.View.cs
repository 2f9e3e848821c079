namespace Velmar.Dialogs;

public sealed partial class ApplicationQuitDialogPresenter
{
    public ApplicationQuitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<CommonText>("QuitTitle"),
                body: Message(Paragraph(TextOf<CommonText>("QuitBody"), TextLook.Body)),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out quitButton, TextOf<CommonText>("Quit"))
                )
            )
        );
}
