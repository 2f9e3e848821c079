/*
 * Copies the name and both point counts from the model, which supplies the later count ready-made,
 * and lets the close key close the dialog.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangePeriodEndNotificationDialogPresenter
    : DialogPresenterBase<
        PulvoPointExchangePeriodEndNotificationDialogPresenter,
        PulvoPointExchangePeriodEndNotificationDialogModel
    >
{
    protected override void Run()
    {
        pulvoNameText.Text = model.PulvoName;
        currentPulvoPointText.Text = Formats.Count(model.CurrentPulvoPoint);
        afterPeriodEndPulvoPointText.Text = Formats.Count(model.AfterPeriodEndPulvoPoint);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
