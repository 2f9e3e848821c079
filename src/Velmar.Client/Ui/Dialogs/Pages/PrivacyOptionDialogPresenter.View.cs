namespace Velmar.Dialogs;

public sealed partial class PrivacyOptionDialogPresenter
{
    readonly ButtonComponent skip;

    public PrivacyOptionDialogPresenter()
    {
        // The page is a question and its two answers: the dialog is only as tall as they are, and a longer page
        // from the server scrolls.
        webViewDialogPresenter = new(
            DialogSize.Large,
            pageHeight: 284,
            otherButtons: NegativeButton(out skip, TextOf<CommonText>("SkipPage"))
        );
        Build(webViewDialogPresenter.Node);
    }
}
