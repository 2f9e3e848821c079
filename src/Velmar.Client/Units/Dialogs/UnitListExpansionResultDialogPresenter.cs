namespace Velmar.Dialogs;

public sealed class UnitListExpansionResultDialogPresenter
    : DialogPresenterBase<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>
{
    readonly Label body;
    readonly RectNode limitRow;
    readonly Label beforeLimit;
    readonly Label afterLimit;
    readonly Label beforeStoreItemCount;
    readonly Label afterStoreItemCount;
    readonly ButtonComponent closeButton;

    public UnitListExpansionResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Message(Paragraph(out body)),
                        BeforeAfterRow("", out beforeLimit, out afterLimit).As(out limitRow),
                        BeforeAfterRow(
                            TextOf<CommonText>(CommonText.PaidStoreCoinName),
                            out beforeStoreItemCount,
                            out afterStoreItemCount
                        )
                    )
                    .Gap(Theme.Unit),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        body.Text = string.Format(GetText<UnitsText>("ExpansionResultBody"), model.UseStoreItemCount, model.UnitName);
        (limitRow.Children[0].Require<Label>().Text, beforeLimit.Text, afterLimit.Text) = (
            string.Format(GetText<UnitsText>("ExpansionLimit"), model.UnitName),
            Formats.Count(model.BeforeLimit),
            Formats.Count(model.AfterLimit)
        );
        (beforeStoreItemCount.Text, afterStoreItemCount.Text) = (
            $"{model.UseStoreItemCount + model.AfterStoreItemCount}",
            Formats.Count(model.AfterStoreItemCount)
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
