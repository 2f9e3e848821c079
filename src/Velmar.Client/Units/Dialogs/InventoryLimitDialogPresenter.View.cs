namespace Velmar.Dialogs;

public sealed partial class InventoryLimitDialogPresenter
{
    public InventoryLimitDialogPresenter() =>
        Build(
            // Three buttons side by side want the large frame's width.
            RowsDialog(
                DialogSize.Large,
                TextOf<UnitsText>("HoldingLimit"),
                Paragraph(out reason, TextLook.Body),
                [StatRow(out heldCaption, out haveCount), StatRow(TextOf<UnitsText>("HoldingLimit"), out limitCount)],
                Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    NegativeButton(out extentionButton, TextOf<UnitsText>("RaiseLimit")),
                    PositiveButton(out adjustmentButton, TextOf<UnitsText>("MakeRoom"))
                )
            )
        );
}
