/*
 * Builds the node tree of the gacha details: the appeal picture centred in a banner-sized box,
 * with the end time on a plate over its lower right corner. The constructor assigns the picture,
 * label and panel that Run later updates from the model.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoDetailsPresenter
{
    readonly Image appeal;
    readonly Label endTime;

    /// <summary>The appeal and its end time, gone with a gacha that has no picture; a make-good hides the whole view.</summary>
    readonly RectNode panel;

    /// <summary>
    /// The root has the fixed BannerSize because BannerFit.Fit scales from it; the panel is a box
    /// inside, so hiding it leaves the root active.
    /// </summary>
    public PulvoDetailsPresenter() =>
        Build(
            Box(
                    Box(
                            SpriteImage(out appeal).At(Anchor.Center),
                            Pane(
                                    Surface.Hud,
                                    Row(
                                            Line(TextOf<PulvoText>("EndTime"), TextLook.Caption),
                                            Line(out endTime, TextLook.Caption)
                                        )
                                        .Gap(6)
                                        .Aligned(Anchor.Center)
                                        .Fill(new(12, 4))
                                )
                                .Size(250, 36)
                                .At(Anchor.BottomRight, -12, 12)
                                .Named("endTimePlate")
                        )
                        .Fill()
                        .As(out panel)
                )
                .Size(BannerFit.BannerSize.X, BannerFit.BannerSize.Y)
        );
}
