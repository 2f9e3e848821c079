namespace Velmar.Dialogs;

public sealed partial class UnitReorganizationDialogPresenter
    : DialogPresenterBase<UnitReorganizationDialogPresenter, UnitReorganizationDialogModel>
{
    protected override void Run()
    {
        confirmReorganize.OnClick.Subscribe(this, model.OnClickContinue);
        cancelReorganize.OnClick.Subscribe(this, model.OnClickCancel);
    }
}
