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

/// <summary>What both stages of a Qorv's entrance do alike: one clip, played in on a trigger, that says when it has run.</summary>
static class QorvAppearClip
{
    public const string PlayIn = "PlayIn";

    /// <summary>
    /// The built view's animator, hidden until the trigger plays the clip in and hidden again after it; the view is
    /// hidden until it is run.
    /// </summary>
    public static Animator Animate(Node view, AnimationClip hidden, AnimationClip playIn)
    {
        var animator = view.Add(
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
        view.IsActive = false;
        return animator;
    }

    public static async Task Run(Node view, Animator animator, Subject<Unit> completed, CancellationToken token)
    {
        view.IsActive = true;
        var completion = completed.FirstAsync(token);
        animator.SetTrigger(PlayIn);
        await completion;
        view.IsActive = false;
    }

    public static void PlayKeySE(string key, string cueSheet)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(key, cueSheet: cueSheet);
    }
}

/// <summary>A stage of a Qorv's entrance, run to the end of its clip.</summary>
public interface IQorvAppearAnimation
{
    Task RunAsync();
}

public sealed partial class QorvAppearIntroAnimation : RectComponent, IQorvAppearAnimation
{
    public Task RunAsync() => QorvAppearClip.Run(Node, animator, completeAnimationSubject, DestroyToken);

    /// <summary>Animation event: the clip has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);

    /// <summary>Animation event: a sound of the clip.</summary>
    public void PlayKeySE(string key) => QorvAppearClip.PlayKeySE(key, animationSoundCueSheet);
}

public sealed partial class QorvAppearMainAnimation : RectComponent, IQorvAppearAnimation
{
    public const string PlayIn = QorvAppearClip.PlayIn;

    public string QorvName => textQorvName.Text;

    public void SetData(string qorvName) => textQorvName.Text = qorvName;

    public Task RunAsync() => QorvAppearClip.Run(Node, animator, completeAnimationSubject, DestroyToken);

    /// <summary>Animation event: the clip has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);

    /// <summary>Animation event: a sound of the clip.</summary>
    public void PlayKeySE(string key) => QorvAppearClip.PlayKeySE(key, animationSoundCueSheet);
}
