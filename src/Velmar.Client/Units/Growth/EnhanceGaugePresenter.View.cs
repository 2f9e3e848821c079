/*
 * Stacks two bars in one track, the base bar first and the plan's bar after it, and leaves their
 * fill and visibility to the subscriptions made in Initialize.
 */
namespace Velmar.ArvGrowing;

public sealed partial class EnhanceGaugePresenter
{
    /// <summary>
    /// Both shapes are readonly fields, so they have to be assigned within this constructor.
    /// </summary>
    public EnhanceGaugePresenter() =>
        Build(
            Pane(
                    Surface.Track,
                    Of(
                            baseGaugeImage = new(new(Contour.Rectangle, Color.Lerp(Theme.Cyan, Color.White, 0.55f))),
                            "BaseGauge"
                        )
                        .Fill(),
                    Of(
                            gaugeImage = new(
                                new(Contour.Rectangle, Color.Lerp(Theme.Amber, Color.White, 0.25f), Theme.Amber)
                            ),
                            "Gauge"
                        )
                        .Fill()
                )
                .Size(height: Theme.Unit)
        );
}
