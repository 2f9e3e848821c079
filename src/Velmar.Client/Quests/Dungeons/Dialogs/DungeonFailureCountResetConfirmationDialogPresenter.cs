/*
 * Fills the confirmation dialog from its model and passes the clicks of its three buttons back to
 * it. The constructor in the class's other part makes the controls, and Run then writes the labels
 * and subscribes the handlers. No price or remaining count is worked out here: the model supplies
 * each number, both before and after.
 */
namespace Velmar.Dialogs;

/// <summary>
/// Asks whether to buy back the day's challenges for stones: the challenges and the buy-backs left, each before and
/// after, over the stones that it takes.
/// </summary>
public sealed partial class DungeonFailureCountResetConfirmationDialogPresenter
    : DialogPresenterBase<
        DungeonFailureCountResetConfirmationDialogPresenter,
        DungeonFailureCountResetConfirmationDialogModel
    >
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label consumeStoneCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label beforeTodayChallengeCount;
    readonly Label afterTodayChallengeCount;
    readonly Label beforeTodayCurePossibleCount;
    readonly Label afterTodayCurePossibleCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    /// <summary>
    /// Reads the model once, so a count that changes there later does not reach its label.
    /// </summary>
    protected override void Run()
    {
        cureValue.Text = Formats.Count(model.CureValue);
        consumeStoneCount.Text = Formats.Count(model.ConsumeStoneCount);
        beforeStoneCount.Text = Formats.Count(model.BeforeStoneCount);
        afterStoneCount.Text = Formats.Count(model.AfterStoneCount);
        beforeTodayChallengeCount.Text = Formats.Count(model.BeforeTodayChallengeCount);
        afterTodayChallengeCount.Text = Formats.Count(model.AfterTodayChallengeCount);
        beforeTodayCurePossibleCount.Text = Formats.Count(model.BeforeTodayCurePossibleCount);
        afterTodayCurePossibleCount.Text = Formats.Count(model.AfterTodayCurePossibleCount);
        // Both texts arrive already worded, so unlike the counts they skip Formats.Count.
        confirmMessage.Text = model.ConfirmMessage;
        stoneCountDetail.Text = model.StoneCountDetail;
        // The method groups bind to the model held at this moment.
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Execute);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
