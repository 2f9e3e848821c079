/*
 * Lays three gauge rows out in one column at the foot of the overlay, and hands each row's
 * presenter to the field through which Run later gives it a model. The download and making rows
 * stand together because Run shows one in place of the other.
 */
namespace Velmar.ResourceLoading;

public sealed partial class ResourceLoadingPresenter
{
    readonly GaugePresenterRichText gaugePresenter;
    readonly GaugePresenterRichText fileCountGaugePresenter;
    readonly GaugePresenter makingGaugePresenter;

    public ResourceLoadingPresenter() =>
        Build(
            Box(
                Column(
                        RichPercentGaugeRow(TextOf<CommonText>("Downloading"), out gaugePresenter, Theme.Amber),
                        PercentGaugeRow(TextOf<CommonText>("MakingPack"), out makingGaugePresenter, Theme.Amber),
                        RichGaugeRow(TextOf<CommonText>("DownloadedFiles"), out fileCountGaugePresenter, Theme.Cyan)
                    )
                    .Gap(2 * Theme.Unit)
                    .Padded(new(Theme.Margin, 20))
                    .On(Surface.Hud)
                    .Size(width: 760)
                    .At(Anchor.Bottom, y: 3 * Theme.Margin)
            )
        );
}
