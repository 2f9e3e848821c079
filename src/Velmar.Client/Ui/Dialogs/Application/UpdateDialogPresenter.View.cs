namespace Velmar.Dialogs;

public sealed partial class UpdateDialogPresenter
{
    public UpdateDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<CommonText>("UpdateTitle"),
                body: Message(Paragraph(out body, TextLook.Body)),
                footer: Row(PositiveButton(out buttonComponent, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}
