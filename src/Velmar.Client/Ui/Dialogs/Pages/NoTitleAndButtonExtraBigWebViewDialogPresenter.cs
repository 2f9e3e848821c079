/*
 * Shows a web page in an extra large dialog with neither title nor close button, its well at most
 * 626 high.
 */
namespace Velmar.Dialogs;

public sealed class NoTitleAndButtonExtraBigWebViewDialogPresenter()
    : PageDialogPresenter<NoTitleAndButtonExtraBigWebViewDialogPresenter>(
        new(DialogSize.ExtraLarge, pageHeight: 626, hasTitle: false, hasClose: false)
    );
