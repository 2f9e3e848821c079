/*
 * Makes the given page body's node the dialog's whole content, and keeps the body for Run.
 */
namespace Velmar.Dialogs;

public abstract partial class PageDialogPresenter<TPresenter>
{
    protected PageDialogPresenter(WebViewDialogPresenter page) => Build((webViewDialogPresenter = page).Node);
}
