/*
 * Ties the close button to the model and shows the model's received presents, handing them to the
 * list before the list runs.
 */
using Velmar.Dialogs;

namespace Velmar.Presents;

/// <summary>The presents received lately.</summary>
public sealed partial class PresentReceiveLogDialogPresenter
    : DialogPresenterBase<PresentReceiveLogDialogPresenter, PresentReceiveLogDialogModel>
{
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        presentReceiveLogItemIconList.Initialize(model.PresentBoxItemListModel);
        presentReceiveLogItemIconList.Run();
    }
}
