using Stowmere;
using Velmar.Dialogs;
using Velmar.Stamina;

namespace Velmar.EnhanceQuests;

/// <summary>Asks whether to refill a category's battles of the day for stones.</summary>
public sealed partial class EnhanceQuestCureChallengeDialogPresenter
    : DialogPresenterBase<EnhanceQuestCureChallengeDialogPresenter, EnhanceQuestCureChallengeDialogModel>
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label consumeCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly Label beforeCurableCount;
    readonly Label afterCurableCount;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent recoverButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        cureValue.Text = $"{model.CureValue:N0}";
        consumeCount.Text = $"{model.ConsumeStoneCount:N0}";
        beforeStoneCount.Text = $"{model.BeforeStoneCount:N0}";
        afterStoneCount.Text = $"{model.AfterStoneCount:N0}";
        beforeStamina.Text = $"{model.BeforeChallengeCount:N0}";
        afterStamina.Text = $"{model.AfterChallengeCount:N0}";
        beforeCurableCount.Text = $"{model.BeforeCurableCount:N0}";
        afterCurableCount.Text = $"{model.AfterCurableCount:N0}";
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
        recoverButton.OnClick.Subscribe(this, () => model.Recover().Forget());
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
