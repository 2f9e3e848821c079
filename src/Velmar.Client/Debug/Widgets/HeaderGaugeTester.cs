namespace Velmar.Test;

/// <summary>The header's slanted stamina gauge at a value that the buttons change, passed on unchanged.</summary>
public sealed class HeaderGaugeTester : RectComponent
{
    readonly ParallelogramGaugeController controller;
    readonly ButtonComponent less;
    readonly ButtonComponent more;
    readonly Label status;
    public int point = 45;
    public int maxPoint = 120;

    public HeaderGaugeTester()
    {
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
                                .Size(420, 36),
                            Row(SmallButton(out less, "−15"), SmallButton(out more, "+15")).Gap(16),
                            TesterFrame.Status(out status)
                        )
                        .Gap(24)
                        .Aligned(Anchor.TopLeft)
                )
                .With(controller = new ParallelogramGaugeController(mask, gauge))
        );
    }

    protected override void OnStart()
    {
        less.OnClick.Subscribe(this, () => Show(point - 15));
        more.OnClick.Subscribe(this, () => Show(point + 15));
        Show(point);
    }

    void Show(int value)
    {
        point = value;
        controller.UpdateGauge(point, maxPoint);
        status.Text = $"{point} of {maxPoint}";
    }
}
