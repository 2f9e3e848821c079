using Velmar;
using Velmar.Test;

namespace FPA;

/// <summary>
/// Measures what the screen shows, frame by frame, plots its luminance and jumps, and lists the failures of the flash
/// windows. Its buttons flash the screen white or red to set them off.
/// </summary>
public sealed class FlashMeterTester : RectComponent
{
    const float Step = 0.05f;

    readonly FlashMeter meter;

    /// <summary>The percent of luminance that a centimetre of the chart holds: the whole range spans eight.</summary>
    const float LuminancePerCentimeter = 12.5f;

    readonly DataDiagram diagram;
    readonly ButtonComponent flashWhite;
    readonly ButtonComponent flashRed;
    readonly ButtonComponent restart;
    readonly Label values;
    readonly Label counts;
    readonly Label failures;
    readonly Shape flash;
    RectNode? luminanceLine;
    RectNode? jumpLine;
    int flashFrames;

    public FlashMeterTester() =>
        Build(
            TesterFrame
                .Screen(
                    "Flash meter",
                    "Each frame's luminance and how far it jumped; too many jumps within a second fail a window",
                    Row(
                            DiagramView.Build(out diagram, out ButtonComponent _, out DragBar _, 820, 460),
                            Column(
                                    Card(
                                        Heading("This frame"),
                                        Line(out values, TextLook.Caption),
                                        Line(out counts, TextLook.Caption),
                                        Heading("Failures"),
                                        Paragraph(out failures, TextLook.Caption),
                                        Row(
                                                SmallButton(out flashWhite, "Flash white"),
                                                SmallButton(out flashRed, "Flash red")
                                            )
                                            .Gap(12),
                                        SmallButton(out restart, "Start again")
                                    )
                                )
                                .Grow()
                        )
                        .Gap(24),
                    Of(flash = new Shape(new(Contour.Rectangle, Color.White))).Fill().Hidden(),
                    fills: true
                )
                .With(meter = new FlashMeter())
        );

    protected override void OnStart()
    {
        // The lines plot luminance in percent, so the marks read as percentages.
        diagram.CentimeterPerCoordUnitY = 1 / LuminancePerCentimeter;
        // Steps of 20, 50 and 100 percent and their tenths, so that every mark falls on a round percentage.
        diagram.Axis?.MarkIntervalTab = [20, 50, 100];
        diagram.Axis?.RebuildMesh();
        luminanceLine = diagram.AddLine("Luminance", Theme.Amber);
        jumpLine = diagram.AddLine("Jump", Theme.Cyan);
        meter.Measured += Plot;
        meter.Failed += _ => ShowFailures();
        flashWhite.OnClick.Subscribe(this, () => Flash(Color.White));
        flashRed.OnClick.Subscribe(this, () => Flash(new Color(0.9f, 0.05f, 0.05f)));
        restart.OnClick.Subscribe(
            this,
            () =>
            {
                meter.Restart();
                ShowFailures();
            }
        );
        ShowFailures();
    }

    /// <summary>What the window that this frame closes has come to.</summary>
    static readonly Dictionary<AlertState, string> alertWords = new()
    {
        [AlertState.None] = "no alert",
        [AlertState.Warning] = "warning",
        [AlertState.Alert] = "alert",
    };

    void Flash(Color color)
    {
        flash.Color = color;
        flashFrames = 40;
    }

    protected override void OnUpdate()
    {
        // Six frames on, six off: five flashes a second.
        flash.Node.IsActive = flashFrames > 0 && flashFrames-- % 12 >= 6;
    }

    void Plot(SceneRendererParam param, AlertState state)
    {
        if (luminanceLine is not null)
            diagram.InputPoint(luminanceLine, new(Step, param.Luminance));
        if (jumpLine is not null)
            diagram.InputPoint(jumpLine, new(Step, Math.Abs(param.Luminance - param.PrevLuminance)));
        var red = float.IsNaN(param.BrightnessR) ? "–" : Formats.Percent(param.BrightnessR, 0);
        values.Text = $"Luminance {Formats.Percent(param.Luminance, 0)} · red share {red} · {alertWords[state]}";
        counts.Text = $"Warnings counted {param.LuminanceCountWarm} · alerts counted {param.LuminanceCountAlert}";
    }

    void ShowFailures() =>
        failures.Text =
            meter.Records.Count == 0
                ? "None yet."
                : string.Concat(meter.Records.TakeLast(4).Select(record => record.GetLog()));
}
