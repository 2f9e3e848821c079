/*
 * Fills the result dialog from its model and connects the close button. IsOnlyPaid selects both
 * the message and the wording beside the stone totals, in step with the way the model counts them.
 */
namespace Velmar.Dialogs;

public sealed partial class DungeonCountResetResultDialogPresenter
    : DialogPresenterBase<DungeonCountResetResultDialogPresenter, DungeonCountResetResultDialogModel>
{
    readonly Label message;
    readonly Label beforeChallengeCount;
    readonly Label afterChallengeCount;
    readonly Label beforeRemainCureCount;
    readonly Label afterRemainCureCount;
    readonly TextGraphic havingText;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        message.Text = GetText<DungeonText>(
            model.IsOnlyPaid ? "DungeonCountResetCompletedByPaidStone" : "DungeonCountResetCompletedByStone"
        );
        // Must agree with the totals below: holding 5 paid and 20 free stones, the model gives 5
        // afterwards when IsOnlyPaid is true, otherwise 25.
        havingText.Text = GetText<StaminaCureText>(model.IsOnlyPaid ? "PaidStoneHaving" : "Having");
        beforeChallengeCount.Text = Formats.Count(model.BeforeValue);
        afterChallengeCount.Text = Formats.Count(model.AfterValue);
        beforeRemainCureCount.Text = Formats.Count(model.BeforeRemainCureCount);
        afterRemainCureCount.Text = Formats.Count(model.AfterRemainCureCount);
        // The model works backwards from the stones held now, so 25 left after a price of 10 shows
        // 35 before.
        beforeStoneCount.Text = Formats.Count(model.BeforeStoneCount);
        afterStoneCount.Text = Formats.Count(model.AfterStoneCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
