using Performances;
using Velmar.Sounds;

namespace Velmar.CharacterGrowing;

/// <summary>
/// The presentation of a link level raised, for Arvs and pilots alike: two rings close around the unit and turn, the
/// light bursts under the band. Its clip plays on the trigger "Play" and calls
/// <see cref="OnEndAnimaiton"/> at its end; "Reset" puts it back in its first pose, which raises nothing.
/// </summary>
public sealed partial class LinkLvGrowingPerformer : Performer
{
    readonly Subject<Unit> completeAnimationSubject = new();
    bool isSkip = true;
    ISound? seSound;

    /// <summary>Fires when the presentation has run to its end, or been skipped.</summary>
    public Observable<Unit> OnCompleteAnimationAsObservable => completeAnimationSubject;

    public void Initialize() => Anim.SetTrigger("Reset");

    /// <summary>The unit pictured; an empty picture leaves the last one.</summary>
    public void SetData(Sprite? sprite)
    {
        if (sprite is not null)
            characterImage.Sprite = sprite;
    }

    public void Run()
    {
        isSkip = false;
        Anim.SetTrigger("Play");
        // Without the sound service the run is silent.
        seSound = SoundManager.IsNotNull ? SoundManager.Instance.GetSeSound() : null;
    }

    /// <summary>Puts the presentation back in its first pose; the sounds that it has yet to play are dropped.</summary>
    public void Reset()
    {
        isSkip = true;
        Anim.SetTrigger("Reset");
    }

    /// <summary>Ends the presentation at once, as its end would.</summary>
    public void Skip()
    {
        if (!isSkip)
            OnEndAnimaiton();
    }

    public void OnEndAnimaiton()
    {
        completeAnimationSubject.OnNext(default);
        Reset();
    }

    public void PlayRingRotation() => PlaySe("SeUnit_Strengthening_RingRotation");

    public void PlayDiffusion() => PlaySe("SeUnit_Strengthening_Diffusion");

    /// <summary>On the one channel taken for the run.</summary>
    void PlaySe(string cue)
    {
        if (!isSkip)
            seSound?.Play(cue);
    }
}
