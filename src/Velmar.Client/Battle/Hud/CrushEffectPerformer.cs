namespace Velmar.Battles;

/// <summary>
/// A "crush": a burst across the screen whose animation shakes it at the blow and reports its own end. The shake
/// follows battle time.
/// </summary>
public sealed partial class CrushEffectPerformer : RectComponent
{
    public const string BeginTrigger = "Begin";

    /// <summary>The trigger that starts the animation.</summary>
    public static readonly string BeginHash = BeginTrigger;

    readonly Animator anim;
    public float duration = 0.2f;
    public float strength = 50;
    public int vibrato = 100;
    public float randomness = 100;
    readonly Subject<Unit> onRunComplete = new();

    public bool IsShown => rootObject.IsActive;

    /// <summary>Shows the effect until its animation reports the end.</summary>
    public async Task Run()
    {
        rootObject.IsActive = true;
        var ended = onRunComplete.FirstAsync(DestroyToken);
        anim.SetTrigger(BeginTrigger);
        await ended;
        rootObject.IsActive = false;
        anim.ResetTrigger(BeginTrigger);
    }

    /// <summary>Animation event: the effect shakes where it stands, and comes back to rest.</summary>
    public void OnRootShake()
    {
        RootShake.Start(this, duration, strength, vibrato, randomness);
    }

    /// <summary>Animation event: the effect has ended.</summary>
    public void OnRunComplete() => onRunComplete.OnNext(Unit.Default);
}
