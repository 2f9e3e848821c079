/*
 * Turns the state and events of a SkeletonModel into a figure on screen. Initialize must come
 * before Run, which subscribes to the model; a skeleton or picture that arrives then replaces what
 * was there. Body, eye and mouth animations all come back through the model's OnStartAnimation to
 * StartAnimation, even those that the blink and mouth timers here ask for. The end of a body
 * animation goes the other way, through EndAnimation on the model.
 */
using static Velmar.Skeletons.SkeletonModel;

namespace Velmar.Skeletons;

/// <summary>Shows a 2D character: plays its body, and makes it blink and talk.</summary>
public sealed partial class SkeletonPresenter : RectComponent
{
    static readonly TimeSpan blinkInterval = TimeSpan.FromSeconds(2);
    static readonly TimeSpan mouthInterval = TimeSpan.FromMilliseconds(150);

    SkeletonModel model = null!;
    /// <summary>
    /// Null until a skeleton arrives and again once it is removed; blinking, talking and
    /// StartAnimation do nothing while it is null.
    /// </summary>
    SkeletonGraphic? instantiateObject;
    IDisposable? eyeAnimationDisposable;
    IDisposable? mouseAnimationDisposable;

    public void Initialize(SkeletonModel character) => model = character;

    public SkeletonGraphic? GetInstantiateObject() => instantiateObject;

    public void Run()
    {
        model.Position.Subscribe(position => Node.AnchoredPosition = position).AddTo(this);
        model.Scale.Subscribe(scale => Node.LocalScale = new(scale, 1)).AddTo(this);
        model.OnStartAnimation.Subscribe(StartAnimation).AddTo(this);
        // Comes before the eye, mouth and face subscriptions: a skeleton that is already loaded is
        // then in place when their current values arrive, which are ignored without one.
        model.Skeleton.WhereNotNull().Subscribe(ShowSkeleton).AddTo(this);
        model.Sprite.WhereNotNull().Subscribe(ShowPicture).AddTo(this);
        model.EnableEyeAnimation.Subscribe(SetBlinking).AddTo(this);
        model.EnableMouseAnimation.Subscribe(SetTalking).AddTo(this);
        model.Face.Subscribe(_ => RestartFace()).AddTo(this);
    }

    /// <summary>
    /// The timers are not tied to this component by AddTo, so they have to be stopped by hand.
    /// </summary>
    protected override void OnDestroy() => StopTimers();

    void ShowPicture(Sprite picture)
    {
        RemoveSkeleton();
        (image.Sprite, image.Node.IsActive) = (picture, true);
    }

    void ShowSkeleton(Skeleton skeleton)
    {
        RemoveSkeleton();
        image.Node.IsActive = false;
        instantiateObject = skeleton.Instantiate(Node).Require<SkeletonGraphic>();
        // Plays what the model has recorded, which covers a start that came before the skeleton
        // did. It bypasses the model's own Play, so OnStartAnimation is not raised.
        Play(model.AnimationData);
        instantiateObject
            .Completed.Where(entry => entry.Track == BodyTrack)
            .Subscribe(_ => SettleBody())
            .AddTo(instantiateObject);
    }

    void RemoveSkeleton()
    {
        StopTimers();
        instantiateObject?.Node.Destroy();
        instantiateObject = null;
    }

    void SettleBody()
    {
        // With "201_body" recorded, this looks for "201_body_loop". The loop is set on the figure
        // alone, so the model's record keeps the name "201_body".
        var loop = string.Format(BodyLoopAnimationNameFormat, model.AnimationData.Animation);
        if (instantiateObject?.Skeleton?.FindAnimation(loop) is not null)
            instantiateObject.SetAnimation(BodyTrack, loop, loops: true);
        model.EndAnimation();
    }

    /// <summary>A hidden character finishes its body animation at once, since someone may be waiting for the end.</summary>
    void StartAnimation(SkeletonAnimationData data)
    {
        // Advancing by the full duration brings the animation to its end, from where Completed
        // leads to SettleBody and the model's EndAnimation. Eye and mouth tracks are left alone.
        if (instantiateObject is { } figure && Play(data) is { Track: BodyTrack } entry && !figure.IsActiveAndEnabled)
            figure.Advance(entry.Animation.Duration);
    }

    /// <summary>A body animation that the skeleton lacks ends at once; any other is ignored.</summary>
    TrackEntry? Play(SkeletonAnimationData data)
    {
        if (instantiateObject!.Skeleton!.FindAnimation(data.Animation) is not null)
            return instantiateObject.SetAnimation(data.TrackIndex, data.Animation, data.IsLoop);
        if (data.TrackIndex == BodyTrack)
            model.EndAnimation();
        return null;
    }

    void SetBlinking(bool blinks)
    {
        if (instantiateObject is null)
            return;
        eyeAnimationDisposable?.Dispose();
        eyeAnimationDisposable = blinks ? Repeat(blinkInterval, model.PlayEyeAnimation) : null;
        // The timer's first tick comes after two seconds, so the first blink is played here.
        if (blinks)
            model.PlayEyeAnimation();
    }

    void SetTalking(bool talks)
    {
        if (instantiateObject is null)
            return;
        mouseAnimationDisposable?.Dispose();
        // The mouth goes middle, open, closed at 150, 300 and 450 ms, then over again. Ticks while
        // the figure is hidden are not counted, so the cycle resumes at the step where it paused.
        mouseAnimationDisposable = talks
            ? Repeat(mouthInterval, model.PlayMouseMiddle, model.PlayMouseOpen, model.PlayMouseClose)
            : null;
        model.PlayMouseClose();
    }

    /// <summary>A silent character closes the new face's mouth at once: it would keep the mouth of the face before.</summary>
    void RestartFace()
    {
        // A timer field is null when its animation is off, so it tells what to restart. Restarting
        // plays the new face at once instead of at the next tick.
        if (eyeAnimationDisposable is not null)
            SetBlinking(true);
        if (mouseAnimationDisposable is not null)
            SetTalking(true);
        else if (instantiateObject is not null)
            model.PlayMouseClose();
    }

    /// <summary>Takes the steps in turn, one each interval for which the figure is shown.</summary>
    IDisposable Repeat(TimeSpan interval, params Action[] steps) =>
        Observable
            .Interval(interval)
            .Where(_ => instantiateObject is { IsActiveAndEnabled: true })
            .Index()
            .Subscribe(count => steps[count % steps.Length]());

    void StopTimers()
    {
        eyeAnimationDisposable?.Dispose();
        mouseAnimationDisposable?.Dispose();
        eyeAnimationDisposable = mouseAnimationDisposable = null;
    }
}
