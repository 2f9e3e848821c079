namespace Velmar.UserProfiles;

public abstract partial class ProfileTextInputDialogPresenter<TPresenter, TModel>
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly TextInput inputField;
    readonly Label message;
    readonly Label title;

    protected ProfileTextInputDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                Message(Paragraph(out message), TextField(out inputField, "")),
                footer: CancelOrGo(out cancelButton, out executeButton, TextOf<CommonText>(CommonText.Ok))
            )
        );
}
