/*
 * Builds the marker's nodes at construction and hands out `marker` and `canvasGroup`, which the
 * rest of the class spins and fades as it shows, follows and hides a target.
 */
namespace Velmar.Battles;

public sealed partial class BattleUiTarget
{
    /// <summary>
    /// The arrow is a sibling of `marker`, not its child, so the endless spin turns the ring and
    /// its four ticks while the arrow stays upright.
    /// </summary>
    public BattleUiTarget()
    {
        var arrow = new Contour.Path("M12 22 6 12H18Z");
        Build(
            Box(
                    Box(
                            Pane(new(Contour.Ellipse, Color.White.WithAlpha(0), Border: Theme.Amber, BorderWidth: 3))
                                .Fill(),
                            Pane(
                                    new(
                                        new Contour.Path("M11 0H13V6H11ZM11 18H13V24H11ZM0 11H6V13H0ZM18 11H24V13H18Z"),
                                        Theme.Amber
                                    )
                                )
                                .Fill()
                        )
                        .Square(56)
                        .As(out marker),
                    Glyph(arrow, Theme.Amber, 20).At(Anchor.Top, 0, 22)
                )
                .Size(56, 56)
                .With(out canvasGroup)
        );
    }
}
