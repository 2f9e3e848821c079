namespace Velmar;

/// <summary>Hangar doors that close over the screen before a battle, and open on it.</summary>
public sealed partial class BattleSceneLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    TaskCompletionSource? taskCompletionSource;
    readonly Subject<Unit> completePlayInAnimationSubject = new();
    readonly Subject<Unit> completePlayOutAnimationSubject = new();
    readonly Animator animator;

    // The engine's animator names its parameters by their text.
    const string InProperty = "PlayIn";
    const string OutProperty = "PlayOut";
    const string ResetState = "Reset";

    readonly Image emblem;

    /// <summary>Made when the doors have closed, and completed when they have opened: the battle waits for that.</summary>
    public TaskCompletionSource? TaskCompletionSource => taskCompletionSource;

    public void ResetAnimation() => animator.Play(ResetState);

    public async Task PlayIn()
    {
        emblem.Sprite = Logos.Find(Logos.Emblem);
        Node.IsActive = true;
        await Play(InProperty, completePlayInAnimationSubject);
        taskCompletionSource = new();
    }

    public async Task PlayOut()
    {
        await Play(OutProperty, completePlayOutAnimationSubject);
        Node.IsActive = false;
        taskCompletionSource?.TrySetResult();
    }

    /// <summary>Drops the emblem while the doors are open; the next <see cref="PlayIn"/> finds it again.</summary>
    public void LetGoOfEmblem()
    {
        if (!Node.IsActive)
            emblem.Sprite = null;
    }

    public void OnCompletePlayInAnimation() => completePlayInAnimationSubject.OnNext(Unit.Default);

    public void OnCompletePlayOutAnimation() => completePlayOutAnimationSubject.OnNext(Unit.Default);

    /// <summary>An error may drop the overlay, and then no event would end the wait.</summary>
    protected override void OnDisable()
    {
        OnCompletePlayInAnimation();
        OnCompletePlayOutAnimation();
    }

    async Task Play(string parameter, Observable<Unit> end)
    {
        if (!IsActiveAndEnabled)
            return;
        animator.SetBool(parameter, true);
        await end.FirstAsync();
        animator.SetBool(parameter, false);
    }
}
