/*
 * Builds the result dialog with its title and message still unwritten, because both need the cured
 * target's name from the model in Run.
 */
namespace Velmar.Dialogs;

public sealed partial class StoneCureResultDialogPresenter
{
    public StoneCureResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out dialogTitle,
                body: Column(Paragraph(out message, TextLook.Body), Embed(out figures)).Gap(20),
                footer: CloseFooter(out closeButton)
            )
        );
}
