namespace Velmar.ResourceLoading;

/// <summary>
/// The overlay's two download gauges, and whether they show; or, in place of the first, how much of its pack a server
/// that is still making it has made.
/// </summary>
[ReadOnlyViews]
public sealed partial class ResourceLoadingModel
{
    readonly ReactiveProperty<GaugeModel> gauge = CreateGauge();
    readonly ReactiveProperty<GaugeModel> fileCountGauge = CreateGauge();
    readonly ReactiveProperty<bool> isActive = new();
    readonly ReactiveProperty<bool> isFileCountActive = new();
    readonly ReactiveProperty<GaugeModel> makingGauge = CreateGauge();
    readonly ReactiveProperty<bool> isMakingActive = new();

    public void SetActive(bool value, bool fileCount, bool making = false) =>
        (isActive.Value, isFileCountActive.Value, isMakingActive.Value) = (value, fileCount, making);

    static ReactiveProperty<GaugeModel> CreateGauge()
    {
        var gauge = new GaugeModel { PercentSign = false };
        gauge.Initialize(0, 0, 1);
        return new(gauge);
    }
}
