namespace Velmar.ResourceLoading;

/// <summary>The overlay's two download gauges, and whether they show.</summary>
public sealed class ResourceLoadingModel
{
    readonly ReactiveProperty<bool> isActive = new();
    readonly ReactiveProperty<bool> isFileCountActive = new();

    public ReadOnlyReactiveProperty<GaugeModel> Gauge { get; } = CreateGauge();

    public ReadOnlyReactiveProperty<GaugeModel> FileCountGauge { get; } = CreateGauge();

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public ReadOnlyReactiveProperty<bool> IsFileCountActive => isFileCountActive;

    public void SetActive(bool value, bool fileCount) => (isActive.Value, isFileCountActive.Value) = (value, fileCount);

    static ReactiveProperty<GaugeModel> CreateGauge()
    {
        var gauge = new GaugeModel { PercentSign = false };
        gauge.Initialize(0, 0, 1);
        return new(gauge);
    }
}
