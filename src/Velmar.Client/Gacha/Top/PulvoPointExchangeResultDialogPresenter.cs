using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeResultDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeResultDialogPresenter, PulvoPointExchangeResultDialogModel>
{
    protected override void Run()
    {
        outcome.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
