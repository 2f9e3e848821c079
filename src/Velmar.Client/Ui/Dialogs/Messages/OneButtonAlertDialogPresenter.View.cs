/*
 * Builds the medium notice layout with an alert line below the body, whose label Run fills from
 * AlertText.
 */
namespace Velmar.Dialogs;

public sealed partial class OneButtonAlertDialogPresenter
{
    public OneButtonAlertDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Medium,
                out title,
                out body,
                MessageDialogs.NoticeKeys(out positiveButton, out negativeButton),
                under: AlertLine(out alertText)
            )
        );
}
