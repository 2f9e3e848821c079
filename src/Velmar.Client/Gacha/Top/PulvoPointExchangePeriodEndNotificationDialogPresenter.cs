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
        pulvoPoints.Show(model.CurrentPulvoPoint, model.AfterPeriodEndPulvoPoint);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
