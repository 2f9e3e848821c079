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
                Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<PulvoText>("PointExchange"))
                )
            )
        );
}
