/*
 * Lays out the header's gauge: caption and number over a bar, a plus button beside them, and the
 * detail popup. The constructor fills the fields through out parameters, and Initialize, Run and
 * UpdatePointGauge work on them afterwards.
 */
namespace Velmar;

public sealed partial class StaminaStatusPresenter
{
    readonly ButtonComponent buttonComponent;
    readonly Label pointText;
    readonly Shape pointGauge;
    readonly ButtonComponent recoveryButton;
    readonly StaminaDetailPopupPresenter detailPopupPresenter;

    /// <summary>
    /// The press area covers the caption, number and bar but not the plus button, so a tap on the
    /// plus does not ask for the popup.
    /// </summary>
    public StaminaStatusPresenter() =>
        Build(
            Row(
                    Column(
                            Row(
                                Line(TextOf<CommonText>("HeaderStamina"), TextLook.SmallCaption).Grow(),
                                Line(out pointText, TextLook.SmallButton)
                            ),
                            Gauge(out pointGauge, Theme.Green)
                        )
                        .Gap(2)
                        .Aligned(Anchor.Center)
                        .Size(176, Theme.SmallestTarget)
                        .Pressable(out buttonComponent),
                    PlusButton(out recoveryButton),
                    Embed(out detailPopupPresenter).At(Anchor.TopLeft, 0, -Theme.HeaderHeight)
                )
                .Gap(4)
                .Aligned(Anchor.Center)
        );
}
