using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed class PulvoPointExchangeResultDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeResultDialogPresenter, PulvoPointExchangeResultDialogModel>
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

    protected override void Run()
    {
        outcome.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
