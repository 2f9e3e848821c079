/*
 * Builds the clipped, touchable strip whose scrollRect.Content receives the icons and scrolls
 * horizontally.
 */
namespace Performances;

public sealed partial class AcquiredRewardIconsPerformer
{
    public AcquiredRewardIconsPerformer()
    {
        scrollRect = new(Row().Gap(12).Padded(new(16, 0)).Along(Anchor.Left), Axis.Horizontal);
        Build(Box(scrollRect.Content).Touchable().Clipped().With(scrollRect));
    }
}
