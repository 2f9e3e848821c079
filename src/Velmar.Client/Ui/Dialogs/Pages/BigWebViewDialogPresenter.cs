/*
 * Shows a web page in a large dialog with title and close button, its well at most 468 high.
 */
namespace Velmar.Dialogs;

public sealed class BigWebViewDialogPresenter()
    : PageDialogPresenter<BigWebViewDialogPresenter>(new(DialogSize.Large, pageHeight: 468));
