/*
 * Connects the finished layout to its model: the button closes the dialog through the model, and
 * the embedded presenter receives the account.
 */
using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>Says that a flow is done, and for which account.</summary>
public abstract partial class TransferCompletionPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : TransferCompletionPresenter<TPresenter, TModel>
    where TModel : TransferCompletionModel
{
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        // The account is handed over before the embedded presenter runs.
        transferInfoPresenter.Initialize(model.TransferInfoModel);
        transferInfoPresenter.Run();
    }
}
