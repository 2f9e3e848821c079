namespace Velmar.Common;

/// <summary>Gives an animator's clips something to call, and passes on the names that they call it with.</summary>
public sealed class AnimatorController(Animator animator) : Component
{
    readonly Subject<string> animationEventSubject = new();

    public Animator Animator => animator;

    public void OnAnimationEvent(string eventName) => animationEventSubject.OnNext(eventName);

    public Observable<string> OnAnimationEventAsObservable() => animationEventSubject;
}
