namespace Velmar.Dialogs;

public sealed partial class UnitListConvertResultDialogPresenter
    : DialogPresenterBase<UnitListConvertResultDialogPresenter, UnitListConvertResultDialogModel>
{
    protected override void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        cautionText.Text = GetText<UnitsText>("ConvertOverItemDone");
        caution.IsActive = model.IsShowCaution;
        close.OnClick.Subscribe(this, model.Close);
        iconListPresenter.Run();
    }
}
