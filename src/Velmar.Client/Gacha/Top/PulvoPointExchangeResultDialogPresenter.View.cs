/*
 * Builds the result on the same frame as the confirmation, so content and points keep their places
 * between the two dialogs. Only the title, the message and the footer differ, the latter holding a
 * single close key.
 */
using Velmar.Contents;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeResultDialogPresenter
{
    readonly Label contentNameText;
    readonly Label contentSubNameText;
    readonly Label currentPulvoPointText;
    readonly Label resultPulvoPointText;
    readonly ContentPresenter contentPresenter;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeResultDialogPresenter() =>
        Build(
            PulvoPointExchangeOutcome.Frame(
                TextOf<PulvoText>("ExchangeResultTitle"),
                TextOf<PulvoText>("ExchangeDone"),
                out contentPresenter,
                out contentNameText,
                out contentSubNameText,
                out currentPulvoPointText,
                out resultPulvoPointText,
                CloseFooter(out closeButton)
            )
        );
}
