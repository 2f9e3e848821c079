namespace Velmar.Dialogs;

/// <summary>Shows a news page, with a way back to the list.</summary>
public sealed partial class InfoDetailDialogPresenter
    : DialogPresenterBase<InfoDetailDialogPresenter, InfoDetailDialogModel>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;

    protected override void Run()
    {
        webViewDialogPresenter.Run(model, Performer);
        backButton.OnClick.Merge(model.OnBrowser).Take(1).Subscribe(this, Leave);
    }

    void Leave()
    {
        webViewDialogPresenter.DestroyWebViewObject();
        model.Back();
    }
}
