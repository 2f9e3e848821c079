using Stowmere;
using Velmar.Common;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Scroll;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

public sealed class PulvoPointExchangeResultDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeResultDialogPresenter, PulvoPointExchangeResultDialogModel>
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
                out contentNameText,
                out contentSubNameText,
                out currentPulvoPointText,
                out resultPulvoPointText,
                out contentPresenter,
                Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        PulvoPointExchangeOutcome.Show(
            (contentNameText, contentSubNameText, currentPulvoPointText, resultPulvoPointText, contentPresenter),
            (model.ContentName, model.ContentSubName, model.CurrentPulvoPoint, model.ResultPulvoPoint),
            model.ContentModel
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
