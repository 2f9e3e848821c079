using Velmar.Contents;
using Velmar.UnitList;

namespace Velmar.Dialogs;

public sealed class InventoryLimitDialogPresenter
    : DialogPresenterBase<InventoryLimitDialogPresenter, InventoryLimitDialogModel>
{
    readonly Label heldCaption;
    readonly Label reason;
    readonly Label haveCount;
    readonly Label limitCount;
    readonly ButtonComponent adjustmentButton;
    readonly ButtonComponent extentionButton;
    readonly ButtonComponent close;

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

    protected override void Run()
    {
        (heldCaption.Text, haveCount.Text, limitCount.Text) = (
            model.HeldCaption,
            Formats.Count(model.HaveCount),
            Formats.Count(model.LimitCount)
        );
        // The dialog comes up when the holdings are full; it says so rather than leave the player to work it out.
        reason.Text = model.FullReason;
        reason.Node.IsActive = model.IsFull;
        adjustmentButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.AdjustMent()));
        extentionButton.OnClick.Subscribe(this, model.Extention);
        close.OnClick.Subscribe(this, model.Close);
    }
}
