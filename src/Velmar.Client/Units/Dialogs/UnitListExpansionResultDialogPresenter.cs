namespace Velmar.Dialogs;

public sealed partial class UnitListExpansionResultDialogPresenter
    : DialogPresenterBase<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>
{
    protected override void Run()
    {
        figures.Show(
            string.Format(GetText<UnitsText>("ExpansionResultBody"), model.UseStoreItemCount, model.UnitName),
            string.Format(GetText<UnitsText>("ExpansionLimit"), model.UnitName),
            (model.BeforeLimit, model.AfterLimit),
            (model.UseStoreItemCount + model.AfterStoreItemCount, model.AfterStoreItemCount)
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
