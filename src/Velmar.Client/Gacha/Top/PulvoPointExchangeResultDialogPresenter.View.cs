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
                Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
