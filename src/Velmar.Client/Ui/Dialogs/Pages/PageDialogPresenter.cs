namespace Velmar.Dialogs;

/// <summary>A dialog that is a web page in one of several layouts.</summary>
public abstract class PageDialogPresenter<TPresenter> : DialogPresenterBase<TPresenter, WebViewDialogModel>
    where TPresenter : PageDialogPresenter<TPresenter>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;

    protected PageDialogPresenter(WebViewDialogPresenter page) => Build((webViewDialogPresenter = page).Node);

    protected override void Run() => webViewDialogPresenter.Run(model, Performer);
}
