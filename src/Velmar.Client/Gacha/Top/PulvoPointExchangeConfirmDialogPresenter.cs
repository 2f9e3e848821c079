/*
 * Fills the confirmation from its model and ties its two keys to it; the exchange itself is
 * requested elsewhere, by the flow that queued this dialog.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeConfirmDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeConfirmDialogPresenter, PulvoPointExchangeConfirmDialogModel>
{
    protected override void Run()
    {
        contentNameText.Text = model.ContentName;
        contentSubNameText.Text = model.ContentSubName;
        // The label is active only for a non-empty sub-name, so a content without one shows its
        // name alone.
        contentSubNameText.Node.IsActive = model.ContentSubName != "";
        currentPulvoPointText.Text = Formats.Count(model.CurrentPulvoPoint);
        resultPulvoPointText.Text = Formats.Count(model.ResultPulvoPoint);
        contentPresenter.UpdateContent(model.ContentModel);
        // The content's own detail would open under this dialog: it closes first.
        model.ContentModel.OnOpenDetail.Subscribe(this, model.CloseInstant);
        executeButton.OnClick.Subscribe(this, model.Execute);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
