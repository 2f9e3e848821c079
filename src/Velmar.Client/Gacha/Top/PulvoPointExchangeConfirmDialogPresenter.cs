using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeConfirmDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeConfirmDialogPresenter, PulvoPointExchangeConfirmDialogModel>
{
    protected override void Run()
    {
        outcome.Show(model);
        // The content's own detail would open under this dialog: it closes first.
        model.ContentModel.OnOpenDetail.Subscribe(this, model.CloseInstant);
        executeButton.OnClick.Subscribe(this, model.Execute);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
