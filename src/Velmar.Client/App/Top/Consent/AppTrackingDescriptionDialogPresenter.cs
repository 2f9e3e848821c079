/*
 * Connects Continue to the model's Next and Details to its Detail, both of which end the dialog
 * through CloseWith.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

public sealed partial class AppTrackingDescriptionDialogPresenter
    : DialogPresenterBase<AppTrackingDescriptionDialogPresenter, AppTrackingDescriptionDialogModel>
{
    protected override void Run()
    {
        nextButton.OnClick.Subscribe(this, model.Next);
        detailButton.OnClick.Subscribe(this, model.Detail);
    }
}
