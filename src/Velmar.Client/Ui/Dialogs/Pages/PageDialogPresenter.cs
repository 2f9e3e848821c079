namespace Velmar.Dialogs;

/// <summary>A dialog that is a web page in one of several layouts.</summary>
public abstract partial class PageDialogPresenter<TPresenter> : DialogPresenterBase<TPresenter, WebViewDialogModel>
    where TPresenter : PageDialogPresenter<TPresenter>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;

    protected override void Run() => webViewDialogPresenter.Run(model, Performer);
}
