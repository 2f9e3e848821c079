/*
 * Shows a web page in a large dialog with a title but no close button, its well at most 560 high.
 */
namespace Velmar.Dialogs;

public sealed class NoButtonBigWebViewDialogPresenter()
    : PageDialogPresenter<NoButtonBigWebViewDialogPresenter>(new(DialogSize.Large, pageHeight: 560, hasClose: false));
