namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeResultDialogPresenter
{
    readonly PulvoPointExchangeOutcome outcome;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeResultDialogPresenter() =>
        Build(
            PulvoPointExchangeOutcome.Frame(
                TextOf<PulvoText>("ExchangeResultTitle"),
                TextOf<PulvoText>("ExchangeDone"),
                out outcome,
                CloseFooter(out closeButton)
            )
        );
}
