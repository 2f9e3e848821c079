namespace Performances;

/// <summary>A performer whose view has one animator, which it keeps here.</summary>
public abstract class Performer : PerformerBase
{
    private protected Animator Anim { get; private set; } = null!;

    private protected bool HasPlayedThrough => PlayedThrough(Anim);

    /// <summary>Gives the built view its animator, which carries on where it was after being hidden.</summary>
    private protected void Animate(AnimatorState first, params IEnumerable<AnimatorState> others) =>
        Anim = AddAnimator(first, others);

    /// <inheritdoc cref="Animate(AnimatorState, IEnumerable{AnimatorState})"/>
    private protected void Animate(params IReadOnlyList<AnimatorLayer> layers) => Anim = AddAnimator(layers);

    /// <summary>Sets a trigger, and returns the stream on which its clip will answer.</summary>
    private protected Observable<Unit> Ask(string trigger, Observable<Unit> answer) => Ask(Anim, trigger, answer);
}
