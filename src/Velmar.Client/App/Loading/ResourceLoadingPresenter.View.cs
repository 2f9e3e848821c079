namespace Velmar.ResourceLoading;

public sealed partial class ResourceLoadingPresenter
{
    readonly GaugePresenter gaugePresenter;
    readonly GaugePresenter fileCountGaugePresenter;
    readonly GaugePresenter makingGaugePresenter;

    public ResourceLoadingPresenter() =>
        Build(
            Box(
                Column(
                        PercentGaugeRow(TextOf<CommonText>("Downloading"), out gaugePresenter, Theme.Amber),
                        PercentGaugeRow(TextOf<CommonText>("MakingPack"), out makingGaugePresenter, Theme.Amber),
                        GaugeRow(TextOf<CommonText>("DownloadedFiles"), out fileCountGaugePresenter, Theme.Cyan)
                    )
                    .Gap(2 * Theme.Unit)
                    .Padded(new(Theme.Margin, 20))
                    .On(Surface.Hud)
                    .Size(width: 760)
                    .At(Anchor.Bottom, y: 3 * Theme.Margin)
            )
        );
}
