/*
 * Stacks a white and a black fill in one canvas group, so one alpha fades whichever of them Run
 * leaves active.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoTransitionPerformer
{
    readonly CanvasGroup bgGroup;
    readonly Shape whiteBgImage = new() { Color = Color.White };
    readonly Shape blackBgImage = new() { Color = Color.Black };

    public PulvoTransitionPerformer() =>
        Build(Box(Of(whiteBgImage).Fill(), Of(blackBgImage).Fill()).Fill().With(out bgGroup).Named(nameof(bgGroup)));
}
