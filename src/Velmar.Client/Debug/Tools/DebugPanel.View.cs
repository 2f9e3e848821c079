/*
 * Lays the panel out as a sheet along the right edge, over a scrim that closes it when clicked.
 * The constructor assigns the scrim, the close button and the empty column, which OnCreate then
 * wires up and fills with rows.
 */
namespace Velmar.Debugging;

public sealed partial class DebugPanel
{
    const float SheetWidth = 620;

    /// <summary>
    /// At Dialog - 10 the canvas sorts below a test scene's exit button, which is at Dialog - 5.
    /// </summary>
    public DebugPanel() =>
        Build(
            Box(
                    Pane(Surface.DialogScrim).Fill().Pressable(out scrim),
                    Pane(
                            Surface.Dialog,
                            Column(
                                    Row(Line("Debug", TextLook.Title).Grow(), IconButton(out closePanel, Glyphs.Cross))
                                        .Aligned(Anchor.Left),
                                    Scrolling(out var options, Column().Gap(12).As(out sections)).Grow()
                                )
                                .Gap(Theme.Margin)
                                .Fill(new(24, 20))
                        )
                        .Size(width: SheetWidth)
                        .Along(Anchor.Right)
                )
                .With(new Canvas { SortOrder = SortOrder })
                .Named(nameof(DebugPanel))
        );
}
