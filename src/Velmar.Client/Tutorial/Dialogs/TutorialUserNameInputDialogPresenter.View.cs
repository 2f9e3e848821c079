namespace Velmar.Tutorials;

public sealed partial class TutorialUserNameInputDialogPresenter
{
    readonly ButtonComponent executeButton;
    readonly TextInput userNameInputField;
    readonly Label message;
    readonly Label refusal;

    public TutorialUserNameInputDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TutorialText>(TutorialText.TutorialUserNameInputTitle),
                body: Message(
                    Paragraph(out message),
                    Column(
                            TextField(
                                out userNameInputField,
                                TextOf<UserProfileText>(UserProfileText.UserNameInputDialogTitle)
                            ),
                            Line(out refusal, TextLook.Caption).Aligned(Anchor.Center)
                        )
                        .Gap(8)
                ),
                footer: Row(PositiveButton(out executeButton, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}
