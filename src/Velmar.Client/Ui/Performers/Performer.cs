namespace Performances;

/// <summary>A view whose motion lies in its animator's clips, whose events call back into it.</summary>
public abstract class Performer : RectComponent
{
    private protected Animator Anim { get; private set; } = null!;

    private protected bool HasPlayedThrough => Anim.GetState().NormalizedTime >= 1;

    /// <summary>Gives the built view its animator, which carries on where it was after being hidden.</summary>
    private protected void Animate(AnimatorState first, params IEnumerable<AnimatorState> others) =>
        Animate(new AnimatorLayer("BaseLayer", [first, .. others]));

    /// <inheritdoc cref="Animate(AnimatorState, IEnumerable{AnimatorState})"/>
    private protected void Animate(params IReadOnlyList<AnimatorLayer> layers) =>
        Anim = Node.Add(new Animator(new(layers)) { KeepsStateWhenDisabled = true });

    /// <summary>An animator for a node of its own, which plays the clip on the trigger of the clip's name.</summary>
    private protected static Animator OneShot(AnimationClip clip) =>
        new(new(clip.Before("Stay"), new AnimatorState(clip).When(Condition.Trigger(clip.Name))));

    /// <summary>Sets a trigger, and returns the stream on which its clip will answer.</summary>
    private protected Observable<Unit> Ask(string trigger, Observable<Unit> answer)
    {
        Anim.SetTrigger(trigger);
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
