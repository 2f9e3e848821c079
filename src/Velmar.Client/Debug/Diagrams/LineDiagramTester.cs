/*
 * Puts a line diagram, a button that adds lines and a status text on one test screen. The
 * constructor builds the tree and fills the fields through out parameters, with the driver
 * attached to the screen itself. After that the driver feeds the diagram by its own updates, and
 * this class only adds lines and reports the count and the view.
 */
using Velmar;
using Velmar.Test;

namespace FPA;

/// <summary>A diagram that the sample driver fills with sine curves: drag it, zoom it, add and hide lines.</summary>
public sealed class LineDiagramTester : RectComponent
{
    readonly DataDiagram diagram;
    readonly ButtonComponent addLine;
    readonly DrawLine driver;
    readonly Label status;

    /// <summary>
    /// The zoom button and drag bar are discarded because their components find the diagram and
    /// subscribe by themselves when they start.
    /// </summary>
    public LineDiagramTester() =>
        Build(
            TesterFrame
                .Screen(
                    "Line diagram",
                    "Drag to move the view, turn the wheel to zoom (with the right button held, only the height)",
                    Column(
                            Row(
                                    DiagramView.Build(out diagram, out ButtonComponent _, out DragBar _, 960, 420),
                                    Column(
                                            PositiveButton(out addLine, "Add a line"),
                                            Paragraph(
                                                "Click a line's button to hide it; with Ctrl held, to remove it.",
                                                TextLook.Caption
                                            )
                                        )
                                        .Gap(16)
                                        .Grow()
                                )
                                .Gap(24),
                            TesterFrame.Status(out status)
                        )
                        .Gap(16),
                    fills: true
                )
                .With(driver = new DrawLine())
        );

    /// <summary>
    /// The driver's OnStart gives up without a diagram, adding no line and not subscribing to
    /// removals, so the diagram has to be set before that.
    /// </summary>
    protected override void OnCreate() => driver.dataDiagram = diagram;

    protected override void OnStart() =>
        addLine.OnClick.Subscribe(
            this,
            () =>
            {
                driver.AddALine();
                // Once the diagram has an axis, OnUpdate overwrites this text with the longer one.
                status.Text = Formats.Counted(driver.Lines.Count, "line");
            }
        );

    protected override void OnUpdate()
    {
        if (diagram.Axis is not { } axis)
            return;
        var view = axis.ViewRange;
        status.Text =
            $"{Formats.Counted(driver.Lines.Count, "line")} · view from {view.X:0.0} along x, {view.Y:0.0} along y · zoom {view.Width:0.00} x {view.Height:0.00}";
    }
}
