namespace Velmar.Dialogs;

public sealed partial class UnitListDialogPresenter : DialogPresenterBase<UnitListDialogPresenter, UnitListDialogModel>
{
    protected override void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
        close.OnClick.Subscribe(this, model.Close);
    }
}
