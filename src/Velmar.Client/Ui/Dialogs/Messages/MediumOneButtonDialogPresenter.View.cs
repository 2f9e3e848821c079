/*
 * Builds the large notice layout and hands its labels and both button faces to the fields Run
 * uses.
 */
namespace Velmar.Dialogs;

public sealed partial class MediumOneButtonDialogPresenter
{
    public MediumOneButtonDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Large,
                out title,
                out body,
                MessageDialogs.NoticeKeys(out positiveButton, out negativeButton)
            )
        );
}
