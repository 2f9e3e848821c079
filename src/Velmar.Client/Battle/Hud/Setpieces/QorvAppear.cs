using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>The first stage of a Qorv's entrance: a warning that something vast comes.</summary>
public sealed partial class QorvAppearIntroPerformer : RectComponent
{
    public bool IsPlaying { get; private set; }

    public async Task Play()
    {
        IsPlaying = true;
        await qorvAppearIntroAnimation.RunAsync();
        IsPlaying = false;
    }
}

/// <summary>The second stage of a Qorv's entrance: its name across the screen.</summary>
public sealed partial class QorvAppearMainPerformer : RectComponent
{
    public bool IsPlaying { get; private set; }

    public QorvAppearMainAnimation Animation => qorvAppearMainAnimation;

    public async Task Play(string qorvName)
    {
        IsPlaying = true;
        qorvAppearMainAnimation.SetData(qorvName);
        await qorvAppearMainAnimation.RunAsync();
        IsPlaying = false;
    }
}

/// <summary>What both stages of a Qorv's entrance share: one clip, played in on a trigger, that says when it has run.</summary>
public abstract class QorvAppearAnimation : RectComponent
{
    public const string PlayIn = "PlayIn";

    public string animationSoundCueSheet = "SeBattle";

    // Never disposed: disposing completes it, and a run still waiting would fault in place of being cancelled when the
    // view goes. The run's wait is given up with the view's destruction.
    readonly Subject<Unit> completeAnimationSubject = new();

    Animator animator = null!;

    public async Task RunAsync()
    {
        Node.IsActive = true;
        var completed = completeAnimationSubject.FirstAsync(DestroyToken);
        animator.SetTrigger(PlayIn);
        await completed;
        Node.IsActive = false;
    }

    /// <summary>
    /// Gives the built view its animator, hidden until the trigger plays the clip in and hidden again after it, and
    /// hides the view until it is run.
    /// </summary>
    private protected void Animate(AnimationClip hidden, AnimationClip playIn)
    {
        animator = Node.Add(
            new Animator(
                new(
                    new AnimatorState(hidden),
                    new AnimatorState(playIn).When(Condition.Trigger(PlayIn)),
                    new AnimatorState("Done", hidden).After(PlayIn)
                )
            )
            {
                KeepsStateWhenDisabled = true,
            }
        );
        Node.IsActive = false;
    }

    /// <summary>Animation event: the clip has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);

    /// <summary>Animation event: a sound of the clip.</summary>
    public void PlayKeySE(string key)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(key, cueSheet: animationSoundCueSheet);
    }
}

public sealed partial class QorvAppearIntroAnimation : QorvAppearAnimation;

public sealed partial class QorvAppearMainAnimation : QorvAppearAnimation
{
    public string QorvName => textQorvName.Text;

    public void SetData(string qorvName) => textQorvName.Text = qorvName;
}
