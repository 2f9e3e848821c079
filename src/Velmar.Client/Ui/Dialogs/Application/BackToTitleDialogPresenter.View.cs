/*
 * Builds the small question about leaving for the title screen, and through out arguments hands
 * its two buttons to the fields that Run uses.
 */
namespace Velmar.Dialogs;

public sealed partial class BackToTitleDialogPresenter
{
    public BackToTitleDialogPresenter() =>
        Build(
            Question(
                DialogSize.Small,
                TextOf<CommonText>("BackToTitleTitle"),
                TextOf<CommonText>("BackToTitleBody"),
                NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                PositiveButton(out okButton, TextOf<CommonText>("BackToTitle"))
            )
        );
}
