/*
 * Fills the notice of a raised holding limit from its model and lets the close button close it.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListExpansionResultDialogPresenter
    : DialogPresenterBase<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>
{
    protected override void Run()
    {
        // The model holds no stone count from before, so it is added up: 50 spent and 20 left show
        // as 70 and 20.
        figures.Show(
            $"You spent {model.UseStoreItemCount} paid stones\nand raised the holding limit for {model.UnitName}.",
            "Holding limit for " + model.UnitName,
            (model.BeforeLimit, model.AfterLimit),
            (model.UseStoreItemCount + model.AfterStoreItemCount, model.AfterStoreItemCount)
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
