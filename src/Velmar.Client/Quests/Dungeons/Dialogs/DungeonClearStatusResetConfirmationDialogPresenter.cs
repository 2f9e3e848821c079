/*
 * Binds the reset confirmation's controls to its model. The constructor has already filled the
 * fields, so Run only copies the model's figures, picks the free or paid body and connects the
 * buttons. The figures are copied once and do not follow later changes in the stones held.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonClearStatusResetConfirmationDialogPresenter
    : DialogPresenterBase<
        DungeonClearStatusResetConfirmationDialogPresenter,
        DungeonClearStatusResetConfirmationDialogModel
    >
{
    readonly Label confirmMessage;
    readonly Label consumeStoneCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    /// <summary>
    /// Exactly one of these two bodies is active, chosen by IsPaidClearStatusReset.
    /// </summary>
    readonly RectNode FreeNode;
    readonly RectNode PaidNode;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        consumeStoneCount.Text = Formats.Count(model.ConsumeStoneCount);
        beforeStoneCount.Text = Formats.Count(model.BeforeStoneCount);
        afterStoneCount.Text = Formats.Count(model.AfterStoneCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        (FreeNode.IsActive, PaidNode.IsActive) = (!model.IsPaidClearStatusReset, model.IsPaidClearStatusReset);
        closeButton.OnClick.Subscribe(this, model.Close);
        // Execute only raises OnExecute; the reset itself is left to whoever subscribes to it.
        decideButton.OnClick.Subscribe(this, model.Execute);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
