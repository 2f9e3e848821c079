namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeConfirmDialogPresenter
{
    readonly PulvoPointExchangeOutcome outcome;
    readonly ButtonComponent executeButton;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeConfirmDialogPresenter() =>
        Build(
            PulvoPointExchangeOutcome.Frame(
                TextOf<PulvoText>("ExchangeConfirmTitle"),
                TextOf<PulvoText>("ExchangeConfirmBody"),
                out outcome,
                CancelOrGo(out closeButton, out executeButton, TextOf<PulvoText>("PointExchange"))
            )
        );
}
