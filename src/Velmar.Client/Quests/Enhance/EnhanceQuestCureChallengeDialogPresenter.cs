/*
 * Writes the model's figures into the refill dialog once and wires its three buttons. Cancel
 * closes the dialog directly, while the other two only raise the model's subjects, whose listeners
 * in EnhanceQuestCureService close it and carry on.
 */
using Velmar.Dialogs;

namespace Velmar.EnhanceQuests;

/// <summary>Asks whether to refill a category's battles of the day for stones.</summary>
public sealed partial class EnhanceQuestCureChallengeDialogPresenter
    : DialogPresenterBase<EnhanceQuestCureChallengeDialogPresenter, EnhanceQuestCureChallengeDialogModel>
{
    protected override void Run()
    {
        var count = EnhanceQuestCureChallengeDialogModel.Count;
        cureValue.Text = count(model.CureValue);
        consumeCount.Text = count(model.ConsumeStoneCount);
        beforeStoneCount.Text = count(model.BeforeStoneCount);
        afterStoneCount.Text = count(model.AfterStoneCount);
        // With a daily limit of 3 this pair reads 0 and 3, because the model fixes the before
        // figure at zero.
        beforeStamina.Text = count(model.BeforeChallengeCount);
        afterStamina.Text = count(model.AfterChallengeCount);
        beforeCurableCount.Text = count(model.BeforeCurableCount);
        afterCurableCount.Text = count(model.AfterCurableCount);
        confirmMessage.Text = model.ConfirmMessage;
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
        recoverButton.OnClick.Subscribe(this, () => Scope.Current.Start(model.Recover));
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
