namespace Velmar.Dialogs;

public sealed partial class PrivacyOptionDialogPresenter
{
    readonly ButtonComponent skip;

    public PrivacyOptionDialogPresenter()
    {
        // The page is a question and its two answers: the dialog is only as tall as they are, and a longer page
        // from the server scrolls. The answers are the page's own; where the page may be put off, that is the way on.
        webViewDialogPresenter = new(
            DialogSize.Large,
            pageHeight: 284,
            leads: true,
            otherButtons: PositiveButton(out skip, TextOf<CommonText>("SkipPage"))
        );
        Build(webViewDialogPresenter.Node);
    }
}
