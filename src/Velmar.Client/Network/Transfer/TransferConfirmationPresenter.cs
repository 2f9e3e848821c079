/*
 * Connects both buttons to the model, which closes the dialog with the answer, and fills the
 * embedded account view.
 */
using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>A question, with the account that it concerns.</summary>
public abstract partial class TransferConfirmationPresenter<TPresenter, TModel>
    : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : TransferConfirmationPresenter<TPresenter, TModel>
    where TModel : TransferConfirmationModel
{
    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        // Initialize must precede Run, or the labels would show the component's empty starting
        // model.
        transferInfoPresenter.Initialize(model.TransferInfoModel);
        transferInfoPresenter.Run();
    }
}
