namespace Velmar.Dialogs;

/// <summary>Shows the page of privacy options, with a button to skip it.</summary>
public sealed class PrivacyOptionDialogPresenter
    : DialogPresenterBase<PrivacyOptionDialogPresenter, PrivacyOptionDialogModel>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;
    readonly ButtonComponent skip;

    public PrivacyOptionDialogPresenter()
    {
        webViewDialogPresenter = new(
            DialogSize.Large,
            pageHeight: 468,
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
