namespace Velmar.ResourceLoading;

/// <summary>The download gauges along the foot of the overlay.</summary>
public sealed class ResourceLoadingPresenter : RectComponent
{
    readonly GaugePresenter gaugePresenter;
    readonly GaugePresenter fileCountGaugePresenter;
    ResourceLoadingModel resourceLoadingModel = null!;

    public ResourceLoadingPresenter() =>
        Build(
            Box(
                    Column(
                            GaugeRow(TextOf<CommonText>("Downloading"), out gaugePresenter, Theme.Amber),
                            GaugeRow(TextOf<CommonText>("DownloadedFiles"), out fileCountGaugePresenter, Theme.Cyan)
                        )
                        .Gap(2 * Theme.Unit)
                        .Padded(new(Theme.Margin, 20))
                        .On(Surface.Hud)
                        .Size(width: 760)
                        .At(Anchor.Bottom, y: 3 * Theme.Margin)
                )
                .With(new SlowToAppear())
        );

    public void Initialize(ResourceLoadingModel model) => resourceLoadingModel = model;

    public void Run()
    {
        resourceLoadingModel.IsActive.Subscribe(isActive => Node.IsActive = isActive).AddTo(this);
        gaugePresenter.Initialize(resourceLoadingModel.Gauge.CurrentValue);
        resourceLoadingModel
            .IsFileCountActive.Subscribe(isActive => fileCountGaugePresenter.Node.IsActive = isActive)
            .AddTo(this);
        fileCountGaugePresenter.Initialize(resourceLoadingModel.FileCountGauge.CurrentValue);
    }
}
