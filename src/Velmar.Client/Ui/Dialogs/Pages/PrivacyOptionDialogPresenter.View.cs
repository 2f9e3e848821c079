namespace Velmar.Dialogs;

public sealed partial class PrivacyOptionDialogPresenter
{
    readonly ButtonComponent skip;

    public PrivacyOptionDialogPresenter()
    {
        // The page is a question and its two answers: the dialog is only as tall as they are, and a longer page
        // from the server scrolls. The answers are the page's own, side by side and of one weight, as neither is the
        // game's to press on the player; putting the page off is a lesser key still, not the main action.
        webViewDialogPresenter = new(
            DialogSize.Large,
            pageHeight: 284,
            leads: true,
            otherButtons: NegativeButton(out skip, TextOf<CommonText>("SkipPage"))
        );
        Build(webViewDialogPresenter.Node);
    }
}
