/*
 * Builds the news page's dialog around a large web view dialog that carries the back button, and
 * sets both fields that Run relies on.
 */
namespace Velmar.Dialogs;

public sealed partial class InfoDetailDialogPresenter
{
    readonly ButtonComponent backButton;

    public InfoDetailDialogPresenter()
    {
        var back = NegativeButton(out backButton, TextOf<InfoText>("Back"));
        webViewDialogPresenter = new(
            DialogSize.Large,
            pageHeight: 534,
            hasTitle: false,
            hasClose: true,
            leads: false,
            back
        );
        Build(webViewDialogPresenter.Node);
    }
}
