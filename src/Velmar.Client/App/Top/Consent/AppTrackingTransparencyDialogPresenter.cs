/*
 * Connects the two buttons to the model: next starts the model's tracking request through Start,
 * details calls TrackingDetail directly.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

public sealed partial class AppTrackingTransparencyDialogPresenter
    : DialogPresenterBase<AppTrackingTransparencyDialogPresenter, AppTrackingTransparencyDialogModel>
{
    protected override void Run()
    {
        nextButton.OnClick.Subscribe(this, () => Start(model.AppTrackingTransparency));
        detailsButton.OnClick.Subscribe(this, model.TrackingDetail);
    }
}
