namespace Performances;

/// <summary>
/// A view whose motion lies in animator clips, whose events call back into it. The performer holds its animators
/// itself and hands them to these helpers.
/// </summary>
public abstract class PerformerBase : RectComponent
{
    /// <summary>Gives the built view an animator, which carries on where it was after being hidden.</summary>
    private protected Animator AddAnimator(AnimatorState first, params IEnumerable<AnimatorState> others) =>
        AddAnimator(new AnimatorLayer("BaseLayer", [first, .. others]));

    /// <inheritdoc cref="AddAnimator(AnimatorState, IEnumerable{AnimatorState})"/>
    private protected Animator AddAnimator(params IReadOnlyList<AnimatorLayer> layers) =>
        Node.Add(new Animator(new(layers)) { KeepsStateWhenDisabled = true });

    /// <summary>An animator for a node of its own, which plays the clip on the trigger of the clip's name.</summary>
    private protected static Animator OneShot(AnimationClip clip) =>
        new(new(clip.Before("Stay"), new AnimatorState(clip).When(Condition.Trigger(clip.Name))));

    /// <summary>The current state of the animator's first layer has played to its end.</summary>
    private protected static bool PlayedThrough(Animator animator) => animator.GetState().NormalizedTime >= 1;

    /// <summary>Sets a trigger, and returns the stream on which its clip will answer.</summary>
    private protected static Observable<Unit> Ask(Animator animator, string trigger, Observable<Unit> answer)
    {
        animator.SetTrigger(trigger);
        return answer;
    }

    /// <summary>Signals after this call has returned, so that the caller has had time to subscribe.</summary>
    private protected async Task SignalNextFrame(Subject<Unit> signal)
    {
        await Wait.NextFrame(DestroyToken);
        signal.OnNext(Unit.Default);
    }

    /// <summary>Ends with the next signal, or is cancelled with the view.</summary>
    private protected Task Next(Observable<Unit> signal) => signal.FirstAsync(DestroyToken);
}
