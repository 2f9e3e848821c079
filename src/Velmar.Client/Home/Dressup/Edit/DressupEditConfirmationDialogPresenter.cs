/*
 * Wires the dialog's buttons to its model and fills the before and after views, where Initialize
 * must hand over the setting models before Run is called on the view.
 */
using Velmar.Dialogs;

namespace Velmar.DressupEdit;

/// <summary>Asks whether to keep the new settings.</summary>
public sealed partial class DressupEditConfirmationDialogPresenter
    : DialogPresenterBase<DressupEditConfirmationDialogPresenter, DressupEditConfirmationDialogModel>
{
    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        beforeView.Initialize(model.BeforeSettingViewModels);
        beforeView.Run();
        afterView.Initialize(model.AfterSettingViewModels);
        afterView.Run();
    }
}
