/*
 * Builds the medium notice layout, with both faces of its one button, into the fields that Run
 * uses.
 */
using Velmar.Dialogs;

namespace Velmar;

public sealed partial class OneButtonDialogPresenter
{
    public OneButtonDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Medium,
                out title,
                out body,
                MessageDialogs.NoticeKeys(out positiveButton, out negativeButton)
            )
        );
}
