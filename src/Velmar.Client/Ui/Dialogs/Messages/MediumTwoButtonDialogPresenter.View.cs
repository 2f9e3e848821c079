/*
 * Builds the large question layout with cancel before ok; the buttons are given no captions here,
 * so Run has to write both.
 */
namespace Velmar.Dialogs;

public sealed partial class MediumTwoButtonDialogPresenter
{
    public MediumTwoButtonDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Large,
                out title,
                out body,
                Row(
                    ModelButton(ButtonLook.Negative, out cancelButton, out cancelText),
                    ModelButton(ButtonLook.Positive, out okButton, out okText)
                )
            )
        );
}
