using Velmar.Dialogs;

namespace Velmar.Tops;

public sealed class AppTrackingDescriptionDialogPresenter
    : AppTrackingDialogPresenter<AppTrackingDescriptionDialogPresenter, AppTrackingDescriptionDialogModel>
{
    protected override void Run() => Bind(model.Next, model.Detail);
}
