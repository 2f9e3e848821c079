namespace Velmar.ArvGrowing;

/// <summary>
/// The experience bar of a growth plan: the bar that follows the plan over a base bar that keeps where the unit stands.
/// The base bar gives way once the plan crosses a level, and is full while the plan sits at the level cap.
/// </summary>
public sealed partial class EnhanceGaugePresenter : RectComponent
{
    readonly Shape baseGaugeImage;
    readonly Shape gaugeImage;
    readonly SerialDisposable binding = new();
    float startRatio;
    bool isLevelMax;

    public void Initialize(GaugeModel gaugeModel, Observable<bool> isLevelMaxChanges)
    {
        gaugeModel.Performer.SetIsRepeatAll(true);
        binding.Disposable = Disposable.Combine(
            gaugeModel.Performer.ViewRatio.Subscribe(ratio =>
            {
                gaugeImage.FillAmount = ratio < gaugeModel.TotalMaxRatio ? Fraction(ratio) : 1;
                var start = gaugeModel.Performer.StartRatio.CurrentValue;
                baseGaugeImage.Node.IsActive = (int)ratio - (int)start < 1;
            }),
            gaugeModel.Performer.StartRatio.Subscribe(start =>
            {
                startRatio = Fraction(start);
                UpdateBaseGauge();
                baseGaugeImage.Node.IsActive = true;
            }),
            isLevelMaxChanges.Subscribe(isMax =>
            {
                isLevelMax = isMax;
                UpdateBaseGauge();
            })
        );
    }

    protected override void OnDestroy() => binding.Dispose();

    void UpdateBaseGauge() => baseGaugeImage.FillAmount = isLevelMax ? 1 : startRatio;

    static float Fraction(float ratio) => ratio - (int)ratio;
}
