using Velmar.Dialogs;

namespace Velmar.Tops;

public sealed class AppTrackingTransparencyDialogPresenter
    : AppTrackingDialogPresenter<AppTrackingTransparencyDialogPresenter, AppTrackingTransparencyDialogModel>
{
    protected override void Run() => Bind(model.AppTrackingTransparency, model.TrackingDetail);
}
