namespace Velmar.Decks;

/// <summary>The arrow beside a value that has risen or fallen. It keeps its place while there is nothing to show.</summary>
public sealed class ChangeMark : RectComponent
{
    const float Side = 18;

    readonly RectNode upArrow;
    readonly RectNode downArrow;

    public ChangeMark() =>
        Build(
            Box(
                    Glyph(Glyphs.ArrowUp, Theme.Amber, Side).Hidden().As(out upArrow),
                    Glyph(Glyphs.ArrowDown, Theme.Fall, Side).Hidden().As(out downArrow)
                )
                .Square(Side)
        );

    public static Color ColorOf(float change) =>
        change switch
        {
            > 0 => Theme.Amber,
            < 0 => Theme.Fall,
            _ => Theme.Text,
        };

    /// <summary>Points the arrow by the sign of the change, and colours the labels to match.</summary>
    public void Show(float change, params ReadOnlySpan<Graphic> labels)
    {
        (upArrow.IsActive, downArrow.IsActive) = (change > 0, change < 0);
        foreach (var label in labels)
            label.Color = ColorOf(change);
    }
}
