/*
 * Gives cut-ins a shared cycle of triggers and signals. A subclass builds its PlayIn clip and
 * hands it to AnimateCut, which adds a waiting state entered by the Reset trigger and a fading one
 * entered by PlayOut. The clips raise the AtAnimator methods by name, and these pass the moment on
 * to subscribers of the two observables.
 */
using Performances;

namespace Velmar.Pulvo;

/// <summary>A presentation whose clips say when the next step may begin, and when it is over.</summary>
public abstract class CutPerformer : Performer
{
    readonly Subject<Unit> nextActionTimingSubject = new();
    readonly Subject<Unit> completeAnimationSubject = new();

    public Observable<Unit> OnNextActionTiming => nextActionTimingSubject;

    public Observable<Unit> OnCompleteAnimation => completeAnimationSubject;

    public virtual void Reset() => Anim.SetTrigger("Reset");

    public void PlayEndAnimation() => Anim.SetTrigger("PlayOut");

    public void OnNextActionTimingAtAnimator() => nextActionTimingSubject.OnNext(Unit.Default);

    /// <summary>
    /// Raised 0.6 s into the PlayOut state, just after the fade of the whole has ended at 0.5 s.
    /// </summary>
    public virtual void OnCompleteTimingAtAnimator() => completeAnimationSubject.OnNext(Unit.Default);

    /// <summary>The usual states: waiting, coming in by the clip, and fading out.</summary>
    private protected void AnimateCut(AnimationClip playIn, Node whole) =>
        Animate(
            playIn.Before("Stay").When(Condition.Trigger("Reset")),
            new AnimatorState(playIn).When(Condition.Trigger("PlayIn")),
            new AnimatorState(
                playIn
                    .Still("PlayOut", playIn.Length)
                    .FadeOut(whole, 0, 0.5f)
                    .Raise(0.6f, nameof(OnCompleteTimingAtAnimator))
            ).When(Condition.Trigger("PlayOut"))
        );

    private protected void PlaySeAfter(float seconds, PulvoSeType sound) =>
        Tween.After(seconds, () => SeChannel.Play(PulvoSe.GetSe(sound))).SetLink(this);
}
