namespace Velmar.Dialogs;

public sealed partial class DungeonClearStatusResetConfirmationDialogPresenter
    : DialogPresenterBase<
        DungeonClearStatusResetConfirmationDialogPresenter,
        DungeonClearStatusResetConfirmationDialogModel
    >
{
    readonly Label confirmMessage;
    readonly StoneSpendFigures stones;
    readonly RectNode FreeNode;
    readonly RectNode PaidNode;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        stones.Show(model);
        (FreeNode.IsActive, PaidNode.IsActive) = (!model.IsPaidClearStatusReset, model.IsPaidClearStatusReset);
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Execute);
    }
}
