/*
 * Shows a web page in a medium dialog with title and close button, its well at most 360 high.
 */
namespace Velmar.Dialogs;

public sealed class MediumWebViewDialogPresenter()
    : PageDialogPresenter<MediumWebViewDialogPresenter>(new(DialogSize.Medium, pageHeight: 360));
