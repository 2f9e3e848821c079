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
    readonly Color riseColor;
    readonly Color fallColor;

    public ChangeMark()
        : this(RiseColor, FallColor) { }

    /// <summary>A mark whose arrows and labels take other colours than the usual rise and fall.</summary>
    public ChangeMark(Color riseColor, Color fallColor)
    {
        (this.riseColor, this.fallColor) = (riseColor, fallColor);
        Build(
            Box(
                    Glyph(Glyphs.ArrowUp, riseColor, Side).Hidden().As(out upArrow),
                    Glyph(Glyphs.ArrowDown, fallColor, Side).Hidden().As(out downArrow)
                )
                .Square(Side)
        );
    }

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
            label.Color =
                change > 0 ? riseColor
                : change < 0 ? fallColor
                : Color.White;
    }
}
