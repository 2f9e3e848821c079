/*
 * Shows what a spend takes, the stones held before and after it, and their paid and free split.
 * The constructor builds the rows, and Show copies the figures from the model and ties the notice
 * button to it.
 */
namespace Velmar.Dialogs;

/// <summary>The rows of a question that spends stones, and its button to the purchase notice.</summary>
public sealed class StoneSpendFigures : RectComponent
{
    readonly Label consumeStoneCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    public StoneSpendFigures() =>
        Build(
            Column([
                    StoneConsumptionRow(out consumeStoneCount),
                    .. StonesHeldRows(
                        out beforeStoneCount,
                        out afterStoneCount,
                        out stoneCountDetail,
                        out specifiedCommercialTransactionsLawButton
                    ),
                ])
                .Gap(12)
        );

    /// <summary>
    /// Besides writing texts, each call subscribes to the button.
    /// </summary>
    public void Show(StoneSpendDialogModel spend)
    {
        // Taking 5 from 12 shows 5, 12 and 7; nothing is clamped, so taking 5 from 3 shows -2
        // after.
        consumeStoneCount.Text = Formats.Count(spend.ConsumeStoneCount);
        (beforeStoneCount.Text, afterStoneCount.Text) = (
            Formats.Count(spend.BeforeStoneCount),
            Formats.Count(spend.AfterStoneCount)
        );
        stoneCountDetail.Text = spend.StoneCountDetail;
        // The click only raises the model's event and does not itself close the dialog.
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, spend.OnClickSpecifiedCommercialCode);
    }
}
