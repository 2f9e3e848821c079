/*
 * Builds the confirmation's widgets in the constructor, handing the shared exchange frame a title,
 * a question and a footer with a cancel and a go key. The out arguments assign the readonly fields
 * on the way, so the widgets exist before Run writes texts and subscribes to the keys.
 */
using Velmar.Contents;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeConfirmDialogPresenter
{
    readonly Label contentNameText;
    readonly Label contentSubNameText;
    readonly Label currentPulvoPointText;
    readonly Label resultPulvoPointText;
    readonly ContentPresenter contentPresenter;
    readonly ButtonComponent executeButton;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeConfirmDialogPresenter() =>
        Build(
            PulvoPointExchangeOutcome.Frame(
                TextOf<PulvoText>("ExchangeConfirmTitle"),
                TextOf<PulvoText>("ExchangeConfirmBody"),
                out contentPresenter,
                out contentNameText,
                out contentSubNameText,
                out currentPulvoPointText,
                out resultPulvoPointText,
                CancelOrGo(out closeButton, out executeButton, TextOf<PulvoText>("PointExchange"))
            )
        );
}
