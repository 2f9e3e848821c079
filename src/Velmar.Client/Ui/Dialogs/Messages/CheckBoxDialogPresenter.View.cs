/*
 * Lays out the check box dialog and fills the presenter's readonly fields through out arguments,
 * leaving captions empty for Run to set.
 */
namespace Velmar.Dialogs;

public sealed partial class CheckBoxDialogPresenter
{
    public CheckBoxDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Paragraph(out body, TextLook.Body),
                    Row(CheckBox(out checkBox, "")).Aligned(Anchor.Center)
                ),
                footer: Row(
                    CaptionButton(ButtonLook.Negative, out cancelButton, out cancelText, ""),
                    CaptionButton(ButtonLook.Positive, out okButton, out okText, "")
                )
            )
        );
        // The check box gives out no label of its own, so its caption is searched for below its
        // node.
        checkBoxText = checkBox.Node.FindInChildren<TextGraphic>()!;
    }
}
