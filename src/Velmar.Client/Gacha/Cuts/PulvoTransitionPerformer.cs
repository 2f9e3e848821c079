namespace Velmar.Pulvo;

/// <summary>Fades the whole screen to white or black and back.</summary>
public sealed partial class PulvoTransitionPerformer : RectComponent
{
    readonly Subject<Unit> nextActionTimingSubject = new();
    readonly Subject<Unit> completeAnimationSubject = new();
    readonly Shape cover = new() { Color = Color.Clear };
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
        cover.Alpha = 0;
        cover.Node.IsActive = false;
    }

    public void Run(
        float preTransitionTime,
        TransitionType transitionType,
        bool isFadeOutOnly,
        float transitionWaitTime
    )
    {
        Reset();
        cover.Color = (transitionType == TransitionType.White ? Color.White : Color.Black).WithAlpha(0);
        animationSequence = new Sequence()
            .OnStart(() => cover.Node.IsActive = true)
            .Append(cover.FadeTo(1, isFadeOutOnly ? 0 : preTransitionTime))
            .AppendCallback(() => nextActionTimingSubject.OnNext(Unit.Default))
            .AppendInterval(transitionWaitTime)
            .Append(cover.FadeTo(0, preTransitionTime))
            .OnComplete(() =>
            {
                completeAnimationSubject.OnNext(Unit.Default);
                Reset();
            })
            .SetLink(this);
    }
}
