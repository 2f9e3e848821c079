using Stowmere;
using Velmar.Common;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Scroll;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

public sealed class PulvoPointExchangeConfirmDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeConfirmDialogPresenter, PulvoPointExchangeConfirmDialogModel>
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
                out contentNameText,
                out contentSubNameText,
                out currentPulvoPointText,
                out resultPulvoPointText,
                out contentPresenter,
                Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<PulvoText>("PointExchange"))
                )
            )
        );

    protected override void Run()
    {
        PulvoPointExchangeOutcome.Show(
            (contentNameText, contentSubNameText, currentPulvoPointText, resultPulvoPointText, contentPresenter),
            (model.ContentName, model.ContentSubName, model.CurrentPulvoPoint, model.ResultPulvoPoint),
            model.ContentModel
        );
        // The content's own detail would open under this dialog: it closes first.
        model.ContentModel.OnOpenDetail.Subscribe(this, model.CloseInstant);
        executeButton.OnClick.Subscribe(this, model.Execute);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
