using Stowmere;

namespace Velmar.Dialogs;

public sealed partial class DungeonFailureCountResetConfirmationDialogPresenter
    : DialogPresenterBase<
        DungeonFailureCountResetConfirmationDialogPresenter,
        DungeonFailureCountResetConfirmationDialogModel
    >
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label beforeTodayChallengeCount;
    readonly Label afterTodayChallengeCount;
    readonly Label beforeTodayCurePossibleCount;
    readonly Label afterTodayCurePossibleCount;
    readonly StoneSpendFigures stones;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        cureValue.Text = Formats.Count(model.CureValue);
        (beforeTodayChallengeCount.Text, afterTodayChallengeCount.Text) = (
            Formats.Count(model.BeforeTodayChallengeCount),
            Formats.Count(model.AfterTodayChallengeCount)
        );
        (beforeTodayCurePossibleCount.Text, afterTodayCurePossibleCount.Text) = (
            Formats.Count(model.BeforeTodayCurePossibleCount),
            Formats.Count(model.AfterTodayCurePossibleCount)
        );
        stones.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Execute);
    }
}
