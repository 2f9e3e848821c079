/*
 * Shows a web page in an extra large dialog with a close button but no title, its well at most 534
 * high.
 */
namespace Velmar.Dialogs;

public sealed class NoTitleExtraBigWebViewDialogPresenter()
    : PageDialogPresenter<NoTitleExtraBigWebViewDialogPresenter>(
        new(DialogSize.ExtraLarge, pageHeight: 534, hasTitle: false)
    );
