/*
 * Shows a slanted gauge at one fixed value. Two panes of the same cut shape lie on each other: a
 * raised one as the track, and an amber one inside a clipped box as the filling. The controller
 * gets that box and the amber pane, and OnStart gives it the value once.
 */
namespace Velmar.Test;

/// <summary>The header's slanted stamina gauge at the scene's value, passed on unchanged.</summary>
public sealed class HeaderGaugeTester : RectComponent
{
    readonly ParallelogramGaugeController controller;
    public int point = 45;
    public int maxPoint = 120;

    public HeaderGaugeTester()
    {
        // Locals suffice, as only the controller needs these nodes. The layout assigns them before
        // the argument of With is evaluated, so the controller must stay after Screen in the
        // chain.
        RectNode mask,
            gauge;
        Build(
            TesterFrame
                .Screen(
                    "Header gauge",
                    "The stamina gauge empties along its slanted edge",
                    Column(
                            Box(
                                    Pane(new(new Contour.CutCorners(0, 16, 0, 16), Theme.Raised)).Fill(),
                                    Box(
                                            Pane(new(new Contour.CutCorners(0, 16, 0, 16), Theme.Amber))
                                                .Fill()
                                                .As(out gauge)
                                        )
                                        .Fill()
                                        .Clipped()
                                        .As(out mask)
                                )
                                .Size(420, 36)
                        )
                        .Aligned(Anchor.TopLeft)
                )
                .With(controller = new ParallelogramGaugeController(mask, gauge))
        );
    }

    /// <summary>
    /// With the defaults, 45 of 120 is 37.5 percent.
    /// </summary>
    protected override void OnStart() => controller.UpdateGauge(point, maxPoint);
}
