/*
 * Builds the medium question layout with an alert line below the body; cancel comes before ok, and
 * both captions are left for Run to write.
 */
namespace Velmar.Dialogs;

public sealed partial class TwoButtonAlertDialogPresenter
{
    public TwoButtonAlertDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Medium,
                out title,
                out body,
                Row(
                    ModelButton(ButtonLook.Negative, out cancelButton, out cancelText),
                    ModelButton(ButtonLook.Positive, out okButton, out okText)
                ),
                under: AlertLine(out alertText)
            )
        );
}
