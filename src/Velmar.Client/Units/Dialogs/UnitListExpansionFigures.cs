namespace Velmar.Dialogs;

/// <summary>
/// What the question and the result of a holding limit's expansion both show: what it says, the limit before and
/// after, and the stones before and after.
/// </summary>
public sealed class UnitListExpansionFigures : RectComponent
{
    readonly Label body;
    readonly Label limitCaption;
    readonly Label beforeLimit;
    readonly Label afterLimit;
    readonly RectNode spendRow;
    readonly BeforeAfter storeItems;

    public UnitListExpansionFigures() =>
        Build(
            Column(
                    Message(Paragraph(out body)),
                    BeforeAfterRow(out limitCaption, out beforeLimit, out afterLimit),
                    BeforeAfterRow(TextOf<CommonText>(CommonText.PaidStoreCoinName), out storeItems).As(out spendRow)
                )
                .Gap(Theme.Unit)
        );

    /// <param name="spends">Whether the stones' row is shown; where they are too few, the dialog shows those held instead.</param>
    public void Show(
        string message,
        string limit,
        (int Before, int After) limits,
        (int Before, int After) stones,
        bool spends = true
    )
    {
        (body.Text, limitCaption.Text) = (message, limit);
        (beforeLimit.Text, afterLimit.Text) = (Formats.Count(limits.Before), Formats.Count(limits.After));
        storeItems.Show(stones.Before, stones.After);
        spendRow.IsActive = spends;
    }
}
