namespace Velmar.Dialogs;

public sealed partial class ThreeButtonDialogPresenter
{
    public ThreeButtonDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Message(Paragraph(out body, TextLook.Body)),
                footer: Row(
                    ModelButton(ButtonLook.Negative, out leftButton, TextOf<CommonText>(CommonText.Cancel)),
                    ModelButton(ButtonLook.Negative, out centerButton, TextOf<CommonText>(CommonText.No)),
                    ModelButton(ButtonLook.Positive, out rightButton, TextOf<CommonText>(CommonText.Yes))
                )
            )
        );
}
