/*
 * Lays out the text input dialog and fills the fields that Run later binds to the model. The
 * message and the input start without content, which Run supplies.
 */
namespace Velmar.UserProfiles;

public abstract partial class ProfileTextInputDialogPresenter<TPresenter, TModel>
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly TextInput inputField;
    readonly Label message;

    /// <param name="title">The dialog's fixed title, named in its view.</param>
    protected ProfileTextInputDialogPresenter(Wording title) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                title,
                Message(Paragraph(out message), TextField(out inputField, "")),
                footer: CancelOrGo(out cancelButton, out executeButton, TextOf<CommonText>(CommonText.Ok))
            )
        );
}
