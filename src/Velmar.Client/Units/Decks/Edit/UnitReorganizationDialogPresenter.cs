/*
 * Passes each click on the two buttons, built in the other half of this class, to the model's
 * streams; the subscriptions last until the dialog is destroyed.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitReorganizationDialogPresenter
    : DialogPresenterBase<UnitReorganizationDialogPresenter, UnitReorganizationDialogModel>
{
    readonly CompositeDisposable disposable = new();

    protected override void Run()
    {
        confirmReorganize.OnClick.Subscribe(_ => model.OnClickContinue()).AddTo(disposable);
        cancelReorganize.OnClick.Subscribe(_ => model.OnClickCancel()).AddTo(disposable);
    }

    protected override void OnDestroy()
    {
        disposable.Clear();
        base.OnDestroy();
    }
}
