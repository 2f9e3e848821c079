using Performances;
using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of passive skills rising together: a beat after it starts the unit's picture gathers light, its
/// heart beats and the ring bursts. Its clip plays on the trigger "Play" and calls <see cref="OnEndAnimaiton"/> at its
/// end; "Reset" puts it back in its first pose, which tells nothing.
/// </summary>
public sealed partial class PassiveSkillEnhancementPerformer : Performer
{
    /// <summary>Seconds between the steps of a run: before the light, then the heartbeat, then the burst.</summary>
    const double PlayDelay = 0.3,
        HeartbeatDelay = 0.36,
        DiffusionDelay = 3.58;

    readonly Subject<Unit> completeAnimationSubject = new();
    ISound? seSound;
    bool isSkip = true;
    int runs;

    /// <summary>Fires when the presentation has run to its end, or been skipped.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => completeAnimationSubject;

    public void Initialize() => Anim.SetTrigger("Reset");

    /// <summary>The unit pictured, on every picture of the presentation.</summary>
    public void SetData(Sprite? sprite)
    {
        foreach (var image in arvImages)
            image.Sprite = sprite;
    }

    public void Run() => Start(Play);

    async Task Play()
    {
        isSkip = false;
        var run = ++runs;
        await Wait.Seconds(PlayDelay, DestroyToken);
        // A reset before the light came ends the run here: shown now, it would stand over the result that the reset
        // has already shown.
        if (IsCut(run))
            return;
        Anim.SetTrigger("Play");
        seSound = SoundManager.IsNotNull ? SoundManager.Instance.GetSeSound() : null;
        await Wait.Seconds(HeartbeatDelay, DestroyToken);
        if (IsCut(run))
            return;
        seSound?.Play("SeUnit_Strengthening_Heartbeat");
        await Wait.Seconds(DiffusionDelay, DestroyToken);
        if (IsCut(run))
            return;
        seSound?.Play("SeUnit_Strengthening_Diffusion");
    }

    /// <summary>The run was reset, or another run has begun since.</summary>
    bool IsCut(int run) => isSkip || run != runs;

    /// <summary>Puts the presentation back in its first pose; its sound stops at once.</summary>
    public void Reset()
    {
        isSkip = true;
        seSound?.Stop();
        Anim.SetTrigger("Reset");
    }

    /// <summary>Ends the presentation at once, as its end would.</summary>
    public void Skip() => OnEndAnimaiton();

    public void OnEndAnimaiton()
    {
        completeAnimationSubject.OnNext(default);
        Reset();
    }
}
