namespace Velmar.Dialogs;

public sealed class UnitListExpansionResultDialogPresenter
    : DialogPresenterBase<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>
{
    readonly UnitListExpansionFigures figures;
    readonly ButtonComponent closeButton;

    public UnitListExpansionResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Embed(out figures),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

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
