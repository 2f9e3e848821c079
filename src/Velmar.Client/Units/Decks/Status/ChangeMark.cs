namespace Velmar.Decks;

/// <summary>The arrow beside a value that has risen or fallen. It keeps its place while there is nothing to show.</summary>
public sealed class ChangeMark : RectComponent
{
    const float Side = 18;

    /// <summary>A value that has risen, or a rank that has improved.</summary>
    public static readonly Color RiseColor = Color.FromBytes(240, 80, 16);

    /// <summary>A value that has fallen, or a rank that has worsened.</summary>
    public static readonly Color FallColor = Color.FromBytes(1, 125, 229);

    readonly RectNode upArrow;
    readonly RectNode downArrow;

    public ChangeMark() =>
        Build(
            Box(
                    Glyph(Glyphs.ArrowUp, RiseColor, Side).Hidden().As(out upArrow),
                    Glyph(Glyphs.ArrowDown, FallColor, Side).Hidden().As(out downArrow)
                )
                .Square(Side)
        );

    public static Color ColorOf(float change) =>
        change switch
        {
            > 0 => RiseColor,
            < 0 => FallColor,
            _ => Color.White,
        };

    /// <summary>Points the arrow by the sign of the change, and colours the labels to match.</summary>
    public void Show(float change, params ReadOnlySpan<Graphic> labels)
    {
        (upArrow.IsActive, downArrow.IsActive) = (change > 0, change < 0);
        foreach (var label in labels)
            label.Color = ColorOf(change);
    }
}
