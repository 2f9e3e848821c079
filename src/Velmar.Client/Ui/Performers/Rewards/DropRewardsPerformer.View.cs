namespace Performances;

public sealed partial class DropRewardsPerformer
{
    readonly ScrollArea scrollRect;

    public DropRewardsPerformer()
    {
        Build(
            Scrolling(
                out scrollRect,
                Grid(new(104), columns: null).Set<GridLayout>(grid => grid.Spacing = new(18, 32)).Padded(new(14, 32))
            )
        );
        rows = scrollRect.Content.Get<GridLayout>()!;
    }
}
