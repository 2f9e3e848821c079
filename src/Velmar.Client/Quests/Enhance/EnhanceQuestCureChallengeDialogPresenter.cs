using Stowmere;
using Velmar.Dialogs;

namespace Velmar.EnhanceQuests;

/// <summary>Asks whether to refill a category's battles of the day for stones.</summary>
public sealed partial class EnhanceQuestCureChallengeDialogPresenter
    : DialogPresenterBase<EnhanceQuestCureChallengeDialogPresenter, EnhanceQuestCureChallengeDialogModel>
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly Label beforeCurableCount;
    readonly Label afterCurableCount;
    readonly StoneSpendFigures stones;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent recoverButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        cureValue.Text = Formats.Count(model.CureValue);
        (beforeStamina.Text, afterStamina.Text) = (
            Formats.Count(model.BeforeChallengeCount),
            Formats.Count(model.AfterChallengeCount)
        );
        (beforeCurableCount.Text, afterCurableCount.Text) = (
            Formats.Count(model.BeforeCurableCount),
            Formats.Count(model.AfterCurableCount)
        );
        stones.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
        recoverButton.OnClick.Subscribe(this, () => model.Recover().Forget());
    }
}
