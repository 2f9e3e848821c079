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
        cureValue.Text = Formats.Count(model.CureValue);
        consumeCount.Text = Formats.Count(model.ConsumeStoneCount);
        beforeStoneCount.Text = Formats.Count(model.BeforeStoneCount);
        afterStoneCount.Text = Formats.Count(model.AfterStoneCount);
        beforeStamina.Text = Formats.Count(model.BeforeChallengeCount);
        afterStamina.Text = Formats.Count(model.AfterChallengeCount);
        beforeCurableCount.Text = Formats.Count(model.BeforeCurableCount);
        afterCurableCount.Text = Formats.Count(model.AfterCurableCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
        recoverButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Recover()));
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
