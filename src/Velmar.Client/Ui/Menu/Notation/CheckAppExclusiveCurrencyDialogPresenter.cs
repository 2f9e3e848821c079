namespace Velmar.Dialogs;

/// <inheritdoc cref="CheckAppExclusiveCurrencyDialogModel"/>
public sealed partial class CheckAppExclusiveCurrencyDialogPresenter
    : ClosableDialogPresenter<CheckAppExclusiveCurrencyDialogPresenter, CheckAppExclusiveCurrencyDialogModel>
{
    protected override void Run()
    {
        base.Run();
        (paid.Text, free.Text, total.Text) = (model.NoneFreeStone, model.FreeStone, model.AllStone);
    }
}
