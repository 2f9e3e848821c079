namespace Velmar.Dialogs;

/// <summary>Shows the page of privacy options, with a button to skip it.</summary>
public sealed class PrivacyOptionDialogPresenter
    : DialogPresenterBase<PrivacyOptionDialogPresenter, PrivacyOptionDialogModel>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;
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

    protected override void Run()
    {
        skip.OnClick.Subscribe(
            this,
            () =>
            {
                model.OnSkip();
                model.Close();
            }
        );
        webViewDialogPresenter.Run(model, Performer);
    }
}
