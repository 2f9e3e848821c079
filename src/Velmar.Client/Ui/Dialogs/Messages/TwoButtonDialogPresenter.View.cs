/*
 * Builds the dialog's tree in the constructor: a medium frame with title and body, and beneath
 * them a row with cancel first and OK second. The out arguments fill the readonly fields, which
 * only a constructor may do, so Run finds every control in place.
 */
namespace Velmar.Dialogs;

public sealed partial class TwoButtonDialogPresenter
{
    public TwoButtonDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Medium,
                out title,
                out body,
                Row(
                    ModelButton(
                        ButtonLook.Negative,
                        out cancelButton,
                        out cancelText,
                        out cancelDefinedText,
                        TextOf<CommonText>(CommonText.Cancel)
                    ),
                    ModelButton(
                        ButtonLook.Positive,
                        out okButton,
                        out okText,
                        out okDefinedText,
                        TextOf<CommonText>(CommonText.Ok)
                    )
                )
            )
        );
}
