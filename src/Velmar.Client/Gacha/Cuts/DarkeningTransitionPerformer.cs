using Performances;

namespace Velmar.Pulvo;

/// <summary>
/// Darkens the screen and clears it again; its clip says when the screen is dark enough to change what lies behind,
/// and when it has cleared.
/// </summary>
public sealed partial class DarkeningTransitionPerformer : Performer
{
    readonly Subject<Unit> nextActionTimingSubject = new();
    readonly Subject<Unit> completeAnimationSubject = new();

    /// <summary>The screen is dark: the time to change what lies behind.</summary>
    public Observable<Unit> OnNextActionTiming => nextActionTimingSubject;

    public Observable<Unit> OnCompleteAnimation => completeAnimationSubject;

    public void Initialize() => Reset();

    public void Reset() => Anim.SetTrigger("Reset");

    public void Run() => Anim.SetTrigger("PlayIn");

    public void OnNextActionTimingAtAnimator() => nextActionTimingSubject.OnNext(Unit.Default);

    public void OnCompleteTimingAtAnimator() => completeAnimationSubject.OnNext(Unit.Default);
}
