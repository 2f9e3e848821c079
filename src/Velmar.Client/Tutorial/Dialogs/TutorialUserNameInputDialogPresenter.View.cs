/*
 * Lays out the name dialog, a message above a text field with an OK button in the footer. The out
 * arguments fill the readonly fields that Run then binds to the model.
 */
namespace Velmar.Tutorials;

public sealed partial class TutorialUserNameInputDialogPresenter
{
    readonly ButtonComponent executeButton;
    readonly TextInput userNameInputField;
    readonly Label message;

    public TutorialUserNameInputDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TutorialText>(TutorialText.TutorialUserNameInputTitle),
                body: Message(
                    Paragraph(out message),
                    TextField(out userNameInputField, TextOf<UserProfileText>(UserProfileText.UserNameInputDialogTitle))
                ),
                footer: Row(PositiveButton(out executeButton, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}
