/*
 * Shows a completed exchange from its model; the only action left is to close, which lets the
 * waiting flow go on to reopen the list.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeResultDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeResultDialogPresenter, PulvoPointExchangeResultDialogModel>
{
    protected override void Run()
    {
        contentNameText.Text = model.ContentName;
        contentSubNameText.Text = model.ContentSubName;
        // Keeps an empty sub-name's label inactive.
        contentSubNameText.Node.IsActive = model.ContentSubName != "";
        currentPulvoPointText.Text = Formats.Count(model.CurrentPulvoPoint);
        resultPulvoPointText.Text = Formats.Count(model.ResultPulvoPoint);
        contentPresenter.UpdateContent(model.ContentModel);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
