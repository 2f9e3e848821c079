namespace Velmar.Dialogs;

/// <summary>Says how many of a kind are held against the limit, and offers to make room or raise it.</summary>
public sealed partial class InventoryLimitDialogPresenter
    : DialogPresenterBase<InventoryLimitDialogPresenter, InventoryLimitDialogModel>
{
    readonly Label heldCaption;
    readonly Label reason;
    readonly Label haveCount;
    readonly Label limitCount;
    readonly ButtonComponent adjustmentButton;
    readonly ButtonComponent extentionButton;
    readonly ButtonComponent close;

    protected override void Run()
    {
        (heldCaption.Text, haveCount.Text, limitCount.Text) = (
            model.HeldCaption,
            model.HaveCount.ToString("D3"),
            model.LimitCount.ToString("D3")
        );
        // The dialog comes up when the holdings are full; it says so rather than leave the player to work it out.
        reason.Text = model.FullReason;
        reason.Node.IsActive = model.IsFull;
        adjustmentButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.AdjustMent()));
        extentionButton.OnClick.Subscribe(this, model.Extention);
        close.OnClick.Subscribe(this, model.Close);
    }
}
