namespace Velmar.Dialogs;

/// <summary>
/// Asks whether to buy back the day's challenges for stones: the challenges and the buy-backs left, each before and
/// after, over the stones that it takes.
/// </summary>
public abstract partial class ChallengeCureDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ChallengeCureDialogPresenter<TPresenter, TModel>
    where TModel : ChallengeCureDialogModel
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label beforeChallengeCount;
    readonly Label afterChallengeCount;
    readonly Label beforeCurableCount;
    readonly Label afterCurableCount;
    readonly StoneSpendFigures stones;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        cureValue.Text = Formats.Count(model.CureValue);
        (beforeChallengeCount.Text, afterChallengeCount.Text) = (
            Formats.Count(model.Challenges.Before),
            Formats.Count(model.Challenges.After)
        );
        (beforeCurableCount.Text, afterCurableCount.Text) = (
            Formats.Count(model.CuresLeft.Before),
            Formats.Count(model.CuresLeft.After)
        );
        stones.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Decide);
    }
}
