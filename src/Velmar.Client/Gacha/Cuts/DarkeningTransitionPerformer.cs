using Performances;

namespace Velmar.Pulvo;

/// <summary>
/// Darkens the screen and clears it again; its clip says when the screen is dark enough to change what lies behind,
/// and when it has cleared.
/// </summary>
public sealed class DarkeningTransitionPerformer : Performer
{
    readonly Subject<Unit> nextActionTimingSubject = new();
    readonly Subject<Unit> completeAnimationSubject = new();

    public DarkeningTransitionPerformer()
    {
        Build(Box(Pane(Surface.Flat(Theme.Ink)).Fill().As(out var dark)).Fill());
        var playIn = new AnimationClip("PlayIn")
            .Animate(dark, Property.Opacity, (0, 0), (0.4f, 0.85f, Ease.InQuad), (0.9f, 0.85f), (1.4f, 0))
            .Raise(0.45f, nameof(OnNextActionTimingAtAnimator))
            .Raise(1.4f, nameof(OnCompleteTimingAtAnimator));
        Animate(
            playIn.Before("Stay").When(Condition.Trigger("Reset")),
            new AnimatorState(playIn).When(Condition.Trigger("PlayIn"))
        );
    }

    /// <summary>The screen is dark: the time to change what lies behind.</summary>
    public Observable<Unit> OnNextActionTiming => nextActionTimingSubject;

    public Observable<Unit> OnCompleteAnimation => completeAnimationSubject;

    public void Initialize() => Reset();

    public void Reset() => Anim.SetTrigger("Reset");

    public void Run() => Anim.SetTrigger("PlayIn");

    public void OnNextActionTimingAtAnimator() => nextActionTimingSubject.OnNext(Unit.Default);

    public void OnCompleteTimingAtAnimator() => completeAnimationSubject.OnNext(Unit.Default);
}
