namespace Velmar.Dialogs;

public sealed partial class UnitListDialogPresenter
    : ClosableDialogPresenter<UnitListDialogPresenter, UnitListDialogModel>
{
    protected override void Run()
    {
        base.Run();
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
    }
}
