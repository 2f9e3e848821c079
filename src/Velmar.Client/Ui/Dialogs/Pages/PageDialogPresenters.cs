/*
 * Wraps one shared web page body in dialogs that differ only in size, page height, title and close
 * button. Each sealed class passes a configured body to the base constructor, which builds the
 * dialog from its node; Run later hands that body the model and the performer.
 */
namespace Velmar.Dialogs;

/// <summary>A dialog that is a web page in one of several layouts.</summary>
public abstract class PageDialogPresenter<TPresenter> : DialogPresenterBase<TPresenter, WebViewDialogModel>
    where TPresenter : PageDialogPresenter<TPresenter>
{
    readonly WebViewDialogPresenter webViewDialogPresenter;

    /// <summary>
    /// The inner assignment stores the body and yields it, so the node that is built belongs to the
    /// same object that Run drives.
    /// </summary>
    protected PageDialogPresenter(WebViewDialogPresenter page) => Build((webViewDialogPresenter = page).Node);

    protected override void Run() => webViewDialogPresenter.Run(model, Performer);
}

public sealed class MediumWebViewDialogPresenter()
    : PageDialogPresenter<MediumWebViewDialogPresenter>(new(DialogSize.Medium, pageHeight: 360));

public sealed class BigWebViewDialogPresenter()
    : PageDialogPresenter<BigWebViewDialogPresenter>(new(DialogSize.Large, pageHeight: 468));

/// <summary>
/// Without the close button the page may be taller: 560 against 468 at the same dialog size.
/// </summary>
public sealed class NoButtonBigWebViewDialogPresenter()
    : PageDialogPresenter<NoButtonBigWebViewDialogPresenter>(new(DialogSize.Large, pageHeight: 560, hasClose: false));

public sealed class NoTitleExtraBigWebViewDialogPresenter()
    : PageDialogPresenter<NoTitleExtraBigWebViewDialogPresenter>(
        new(DialogSize.ExtraLarge, pageHeight: 534, hasTitle: false)
    );

public sealed class NoTitleAndButtonExtraBigWebViewDialogPresenter()
    : PageDialogPresenter<NoTitleAndButtonExtraBigWebViewDialogPresenter>(
        new(DialogSize.ExtraLarge, pageHeight: 626, hasTitle: false, hasClose: false)
    );
