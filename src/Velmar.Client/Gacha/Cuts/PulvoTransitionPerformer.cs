namespace Velmar.Pulvo;

/// <summary>Fades the whole screen to white or black and back.</summary>
public sealed partial class PulvoTransitionPerformer : RectComponent
{
    readonly Subject<Unit> nextActionTimingSubject = new();
    readonly Subject<Unit> completeAnimationSubject = new();
    Sequence? animationSequence;

    public enum TransitionType
    {
        White,
        Black,
    }

    /// <summary>The screen is covered: the time to change what lies behind.</summary>
    public Observable<Unit> OnNextActionTiming => nextActionTimingSubject;

    public Observable<Unit> OnCompleteAnimation => completeAnimationSubject;

    public void Initialize() => Reset();

    /// <summary>Clear and out of the way: a cover that is not running is not drawn at all.</summary>
    public void Reset()
    {
        animationSequence?.Kill();
        bgGroup.Alpha = 0;
        bgGroup.Node.IsActive = false;
    }

    public void Run(
        float preTransitionTime,
        TransitionType transitionType,
        bool isFadeOutOnly,
        float transitionWaitTime
    )
    {
        Reset();
        whiteBgImage.Node.IsActive = transitionType == TransitionType.White;
        blackBgImage.Node.IsActive = transitionType == TransitionType.Black;
        animationSequence = new Sequence()
            .OnStart(() => bgGroup.Node.IsActive = true)
            .Append(bgGroup.FadeTo(1, isFadeOutOnly ? 0 : preTransitionTime))
            .AppendCallback(() => nextActionTimingSubject.OnNext(Unit.Default))
            .AppendInterval(transitionWaitTime)
            .Append(bgGroup.FadeTo(0, preTransitionTime))
            .OnComplete(() =>
            {
                completeAnimationSubject.OnNext(Unit.Default);
                Reset();
            })
            .SetLink(this);
    }
}
