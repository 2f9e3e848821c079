namespace Velmar.Dialogs;

/// <summary>Shows the page of privacy options, with a button to skip it.</summary>
public sealed partial class PrivacyOptionDialogPresenter
    : DialogPresenterBase<PrivacyOptionDialogPresenter, PrivacyOptionDialogModel>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;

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
