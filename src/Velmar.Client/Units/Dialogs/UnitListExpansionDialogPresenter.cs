namespace Velmar.Dialogs;

public sealed class UnitListExpansionDialogPresenter
    : DialogPresenterBase<UnitListExpansionDialogPresenter, UnitListExpansionDialogModel>
{
    readonly Label body;
    readonly RectNode limitRow;
    readonly Label beforeLimit;
    readonly Label afterLimit;
    readonly Label nowStoreItemCount;
    readonly RectNode heldRow;
    readonly RectNode spendRow;
    readonly Label beforeStoreItemCount;
    readonly Label afterStoreItemCount;
    readonly ButtonComponent okButton;
    readonly ButtonComponent buyStoreItemButton;
    readonly ButtonComponent cancelButton;

    public UnitListExpansionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Message(Paragraph(out body)),
                        BeforeAfterRow("", out beforeLimit, out afterLimit).As(out limitRow),
                        // The stones before and after, where there are enough; else only those held.
                        BeforeAfterRow(
                                TextOf<CommonText>(CommonText.PaidStoreCoinName),
                                out beforeStoreItemCount,
                                out afterStoreItemCount
                            )
                            .As(out spendRow),
                        StatRow(TextOf<CommonText>(CommonText.PaidStoreCoinName), out nowStoreItemCount).As(out heldRow)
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
        (body.Text, limitRow.Children[0].Require<Label>().Text) = (model.DialogBody, model.DialogTitle);
        (beforeLimit.Text, afterLimit.Text, nowStoreItemCount.Text) = (
            Formats.Count(model.BeforeLimit),
            Formats.Count(model.AfterLimit),
            Formats.Count(model.NowStoreItemCount)
        );
        (beforeStoreItemCount.Text, afterStoreItemCount.Text) = (
            Formats.Count(model.NowStoreItemCount),
            Formats.Count(model.NowStoreItemCount - model.UseStoreItemCount)
        );
        (spendRow.IsActive, heldRow.IsActive) = (model.CanExecute, !model.CanExecute);
        (okButton.Node.IsActive, buyStoreItemButton.Node.IsActive) = (model.CanExecute, !model.CanExecute);
        okButton.OnClick.Subscribe(this, model.Execute);
        buyStoreItemButton.OnClick.Subscribe(this, model.BuyStoreItem);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
