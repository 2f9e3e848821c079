/*
 * Lays out the small quit question and fills cancelButton and quitButton through out arguments, so
 * both readonly fields are set before Run subscribes to them.
 */
namespace Velmar.Dialogs;

public sealed partial class ApplicationQuitDialogPresenter
{
    public ApplicationQuitDialogPresenter() =>
        Build(
            Question(
                DialogSize.Small,
                TextOf<CommonText>("QuitTitle"),
                TextOf<CommonText>("QuitBody"),
                NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                PositiveButton(out quitButton, TextOf<CommonText>("Quit"))
            )
        );
}
