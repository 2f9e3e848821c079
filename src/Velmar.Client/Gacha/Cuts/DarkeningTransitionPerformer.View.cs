/*
 * Builds an ink pane over the whole area and the clip that darkens and clears it, raising both
 * signals on the way.
 */
namespace Velmar.Pulvo;

public sealed partial class DarkeningTransitionPerformer
{
    public DarkeningTransitionPerformer()
    {
        Build(Box(Pane(Surface.Flat(Theme.Ink)).Fill().As(out var dark)).Fill());
        // Opacity reaches 0.85 at 0.4 s and holds until 0.9 s, so the signal at 0.45 s falls
        // within the hold.
        var playIn = new AnimationClip("PlayIn")
            .Animate(dark, Property.Opacity, (0, 0), (0.4f, 0.85f, Ease.InQuad), (0.9f, 0.85f), (1.4f, 0))
            .Raise(0.45f, nameof(OnNextActionTimingAtAnimator))
            .Raise(1.4f, nameof(OnCompleteTimingAtAnimator));
        Animate(
            playIn.Before("Stay").When(Condition.Trigger("Reset")),
            new AnimatorState(playIn).When(Condition.Trigger("PlayIn"))
        );
    }
}
