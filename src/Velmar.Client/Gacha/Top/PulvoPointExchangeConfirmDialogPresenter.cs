using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed class PulvoPointExchangeConfirmDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeConfirmDialogPresenter, PulvoPointExchangeConfirmDialogModel>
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

    protected override void Run()
    {
        outcome.Show(model);
        // The content's own detail would open under this dialog: it closes first.
        model.ContentModel.OnOpenDetail.Subscribe(this, model.CloseInstant);
        executeButton.OnClick.Subscribe(this, model.Execute);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
