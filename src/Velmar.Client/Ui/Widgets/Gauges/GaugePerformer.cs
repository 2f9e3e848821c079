namespace Velmar;

/// <summary>What a gauge shows on its way to the model's value, one segment after another.</summary>
[ReadOnlyViews]
public sealed partial class GaugePerformer
{
    /// <summary>Where the last animation ended.</summary>
    readonly ReactiveProperty<float> beforeRatio = new();
    readonly ReactiveProperty<float> viewRatio = new();

    /// <summary>Where the gauge stood when it was initialised.</summary>
    readonly ReactiveProperty<float> startRatio = new();
    readonly ReactiveProperty<int> viewValue = new();
    readonly ReactiveProperty<GaugeInfo> viewGaugeInfo = new(new(0, 0, 1));
    readonly ReactiveProperty<bool> isPerformance = new();
    readonly Subject<Unit> onGaugeMax = new();
    readonly Subject<Unit> onGaugeMin = new();
    readonly Subject<Unit> onEndGaugeAnimation = new();
    bool isRepeatAll = true;
    bool isRepeatAnimation = true;
    Sequence? sequence;
    GaugeModel? model;

    /// <summary>A segment has filled up.</summary>
    public Observable<Unit> OnGaugeMax => onGaugeMax;

    /// <summary>A segment has run empty.</summary>
    public Observable<Unit> OnGaugeMin => onGaugeMin;

    public Observable<Unit> OnEndGaugeAnimation => onEndGaugeAnimation;

    /// <summary>Shows the model as it stands. An animation still running ends now, with the events of its steps.</summary>
    public void Initialize(GaugeModel gauge)
    {
        model = gauge;
        viewValue.Value = gauge.GaugeValue;
        viewRatio.OnNext(gauge.GaugeRatio);
        beforeRatio.Value = startRatio.Value = gauge.GaugeRatio;
        viewGaugeInfo.Value = gauge.CurrentGaugeInfo;
        var running = sequence;
        sequence = null;
        running?.Complete();
    }

    /// <summary>When false, the whole segments between the first and the last are left out.</summary>
    public void SetIsRepeatAll(bool repeats) => isRepeatAll = repeats;

    /// <summary>When false, a change that crosses a segment's end jumps.</summary>
    public void SetIsRepeatAnimation(bool repeats) => isRepeatAnimation = repeats;

    public void GaugeAnimationSkip() => sequence?.Complete();

    /// <summary>An animation that is still running gives way, from wherever it has got to.</summary>
    internal void Animate()
    {
        if (model is not { } gauge || MathF.Abs(gauge.GaugeRatio - viewRatio.Value) < GaugeModel.Tolerance)
        {
            Finish();
            return;
        }
        isPerformance.Value = true;
        sequence?.Kill();
        sequence = new Sequence().OnComplete(Finish);
        foreach (var (from, to) in Steps(gauge, viewRatio.Value, gauge.GaugeRatio))
        {
            sequence.Append(
                Tween
                    .Between(from, to, MathF.Abs(to - from) * gauge.BaseDuration, ratio => Show(gauge, ratio))
                    .SetEase(Ease.Linear)
            );
            if (to % 1 < GaugeModel.Tolerance)
                sequence.AppendCallback(() => (from < to ? onGaugeMax : onGaugeMin).OnNext(Unit.Default));
        }
    }

    IEnumerable<(float From, float To)> Steps(GaugeModel gauge, float from, float to)
    {
        var (first, last) = (gauge.GetGaugeInfoByRatio(from).Index, gauge.GetGaugeInfoByRatio(to).Index);
        if (first != last && !isRepeatAnimation)
            yield break;
        var (direction, entry, exit) = from < to ? (1, 0, 1) : (-1, 1, 0);
        for (var segment = first; segment != last + direction; segment += direction)
            if (isRepeatAll || segment == first || segment == last)
                yield return (segment == first ? from : segment + entry, segment == last ? to : segment + exit);
    }

    void Show(GaugeModel gauge, float ratio) =>
        (viewRatio.Value, viewValue.Value, viewGaugeInfo.Value) = (
            ratio,
            gauge.GetValueByGaugeRatio(ratio),
            gauge.GetGaugeInfoByRatio(ratio)
        );

    void Finish()
    {
        sequence?.Kill();
        sequence = null;
        if (model is not null)
        {
            viewRatio.Value = beforeRatio.Value = model.GaugeRatio;
            (viewValue.Value, viewGaugeInfo.Value) = (model.GaugeValue, model.CurrentGaugeInfo);
        }
        isPerformance.Value = false;
        onEndGaugeAnimation.OnNext(Unit.Default);
    }
}
