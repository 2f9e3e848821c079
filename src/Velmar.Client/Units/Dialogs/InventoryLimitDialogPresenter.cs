namespace Velmar.Dialogs;

/// <summary>Says how many of a kind are held against the limit, and offers to make room or raise it.</summary>
public sealed partial class InventoryLimitDialogPresenter
    : DialogPresenterBase<InventoryLimitDialogPresenter, InventoryLimitDialogModel>
{
    readonly Label haveCount;
    readonly Label limitCount;
    readonly ButtonComponent adjustmentButton;
    readonly ButtonComponent extentionButton;
    readonly ButtonComponent close;

    protected override void Run()
    {
        (haveCount.Text, limitCount.Text) = (model.HaveCount.ToString("D3"), model.LimitCount.ToString("D3"));
        adjustmentButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.AdjustMent()));
        extentionButton.OnClick.Subscribe(this, model.Extention);
        close.OnClick.Subscribe(this, model.Close);
    }
}
