/*
 * Puts the boxes in a scrolling grid without a set column count, and keeps its layout in rows,
 * where Run reads how many boxes fill a row.
 */
namespace Performances;

public sealed partial class DropRewardsPerformer
{
    /// <summary>The room between rows of boxes.</summary>
    public const float RowGap = 16;

    public DropRewardsPerformer()
    {
        Build(
            Scrolling(
                out scrollRect,
                Grid(DropRewardContentPerformer.CellSize, columns: null)
                    .Set<GridLayout>(grid => grid.Spacing = new(10, RowGap))
                    .Padded(new(14, 8))
            )
        );
        rows = scrollRect.Content.Get<GridLayout>()!;
    }
}
