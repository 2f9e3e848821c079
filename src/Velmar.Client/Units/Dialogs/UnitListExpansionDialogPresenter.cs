namespace Velmar.Dialogs;

public sealed class UnitListExpansionDialogPresenter
    : DialogPresenterBase<UnitListExpansionDialogPresenter, UnitListExpansionDialogModel>
{
    readonly UnitListExpansionFigures figures;
    readonly Label nowStoreItemCount;
    readonly RectNode heldRow;
    readonly ButtonComponent okButton;
    readonly ButtonComponent buyStoreItemButton;
    readonly ButtonComponent cancelButton;

    public UnitListExpansionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Embed(out figures),
                        // The stones before and after, where there are enough; else only those held.
                        StatRow(TextOf<CommonText>(CommonText.PaidStoreCoinName), out nowStoreItemCount)
                            .As(out heldRow)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<CommonText>(CommonText.Ok)),
                    PositiveButton(out buyStoreItemButton, TextOf<UnitsText>("BuyStones"))
                )
            )
        );

    protected override void Run()
    {
        figures.Show(
            model.DialogBody,
            model.DialogTitle,
            (model.BeforeLimit, model.AfterLimit),
            (model.NowStoreItemCount, model.NowStoreItemCount - model.UseStoreItemCount),
            spends: model.CanExecute
        );
        nowStoreItemCount.Text = Formats.Count(model.NowStoreItemCount);
        heldRow.IsActive = !model.CanExecute;
        (okButton.Node.IsActive, buyStoreItemButton.Node.IsActive) = (model.CanExecute, !model.CanExecute);
        okButton.OnClick.Subscribe(this, model.Execute);
        buyStoreItemButton.OnClick.Subscribe(this, model.BuyStoreItem);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
