using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>What a label does with a text that is too long for its rectangle.</summary>
public enum TextFit
{
    /// <summary>Keeps its lines, and makes them smaller, to a point.</summary>
    Shrink,

    Wrap,

    /// <summary>Runs over the edges on purpose, as text that scrolls under a mask does.</summary>
    Overflow,
}

/// <summary>Text with <see cref="Markup"/>. It is measured as soon as it is set, shown or not.</summary>
public abstract class TextGraphic : Graphic, ILayoutContent
{
    const float SmallestShrink = 0.7f;

    readonly Cached<(int, Vector2), TextRuns> runs = new();
    TextSource source = new("", Size: 22, IsBold: false, HasMarkup: true, LetterSpacing: 0, LineSpacing: 1.3f);
    TextLayout? layout;

    private protected TextGraphic() { }

    /// <summary>Null is taken as empty.</summary>
    [AllowNull]
    public string Text
    {
        get => source.Text;
        set => Change(source with { Text = value ?? "" });
    }

    public float FontSize
    {
        get => source.Size;
        set => Change(source with { Size = value });
    }

    public bool IsBold
    {
        get => source.IsBold;
        set => Change(source with { IsBold = value });
    }

    /// <summary>False for what a player typed: tags are shown as they are, and a missing glyph is nobody's fault.</summary>
    public bool HasMarkup
    {
        get => source.HasMarkup;
        set => Change(source with { HasMarkup = value });
    }

    /// <summary>Draws all of the text in the graphic's colour, the colours of its tags aside.</summary>
    public bool IsMonotone
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Extra canvas units after each character.</summary>
    public float LetterSpacing
    {
        get => source.LetterSpacing;
        set => Change(source with { LetterSpacing = value });
    }

    /// <summary>The height of a line, in font sizes.</summary>
    public float LineSpacing
    {
        get => source.LineSpacing;
        set => Change(source with { LineSpacing = value });
    }

    /// <summary>Where in the rectangle the text lies: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = Anchor.Left;

    public TextFit Fit
    {
        get;
        set
        {
            InvalidateLook();
            SetLayout(ref field, value);
        }
    }

    public Color OutlineColor
    {
        get;
        set => SetLook(ref field, value);
    } = Color.Black;

    public float OutlineWidth
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Only this many characters are drawn, each where it stands in the whole text.</summary>
    public int VisibleCount
    {
        get;
        set => SetLook(ref field, value);
    } = int.MaxValue;

    /// <summary>
    /// Wrapped lines of even length, as many as the width needs, rather than full ones and a short last. Only centred
    /// text is evened: text set against an edge runs to the other, as a reader of a box of words expects.
    /// </summary>
    public bool IsBalanced
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// Evens balanced lines set against an edge too: a title, read at a glance, whose last word must not stand alone
    /// under a full line wherever it is set.
    /// </summary>
    public bool IsBalancedAtEdge
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The characters shown, spaces and line breaks among them but not tags.</summary>
    public int CharacterCount => Glyphs.Cells.Length;

    /// <summary>The text without its tags.</summary>
    public string ShownText => HasMarkup ? Markup.Strip(Text) : Text;

    /// <summary>The width with no wrapping.</summary>
    public float PreferredWidth => Glyphs.NaturalWidth;

    /// <summary>The height at the node's present width.</summary>
    public float PreferredHeight => Lines.Size.Y;

    /// <summary>Whether the text, wrapped or shrunk as far as it may be, still sticks out of its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            // A line is taller than its glyphs, so a box may be a little lower than the line.
            var needed = Lines.Size * Scale - new Vector2(1, FontSize * (LineSpacing - 1) + 1);
            return Fit != TextFit.Overflow && Text != "" && (needed.X > Size.X || needed.Y > Size.Y);
        }
    }

    private protected TextLayout Lines =>
        Glyphs.Wrap(
            Fit == TextFit.Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity,
            IsBalanced && (IsBalancedAtEdge || Alignment.X == Anchor.Center.X)
        );

    TextLayout Glyphs => layout ??= CreateLayout();

    float Scale =>
        Fit == TextFit.Shrink && PreferredWidth > Size.X + 0.01f
            ? MathF.Max(Size.X / PreferredWidth, SmallestShrink)
            : 1;

    /// <summary>The top-left corner of the text, measured from that of the rectangle.</summary>
    Vector2 Origin => (Size - Lines.Size * Scale) * new Vector2(Alignment.X, 1 - Alignment.Y);

    public float Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The box of a character in the node's space; for the index after the last, the place where the next would go.</summary>
    public Rect CharacterRect(int index)
    {
        var laidOut = Lines;
        var line = laidOut.Lines.Last(line => line.Start <= index);
        var (x, width) =
            index < line.End ? (laidOut.Cells[index].X, laidOut.Cells[index].Advance)
            : line.End > line.Start ? (laidOut.Cells[line.End - 1].X + laidOut.Cells[line.End - 1].Advance, 0)
            : (0, 0);
        var corner =
            Origin + new Vector2((laidOut.Size.X - line.Width) * Alignment.X + x, line.Top + line.Height) * Scale;
        return new(Node.Rect.Left + corner.X, Node.Rect.Top - corner.Y, width * Scale, line.Height * Scale);
    }

    /// <summary>Glyphs reach past their advances and lines, and text that does not fit runs over the rectangle.</summary>
    internal override float Overhang
    {
        get
        {
            var beyond = Text == "" ? Vector2.Zero : Vector2.Max(Lines.Size * Scale - Size, Vector2.Zero);
            return base.Overhang + MathF.Max(beyond.X, beyond.Y) + OutlineWidth + FontSize / 4;
        }
    }

    protected override void OnEnable() => Node.InvalidateLayout();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        runs.Dispose();
    }

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Text == "")
            return;
        var all = runs.Get(
            (Version, Lines.Size),
            this,
            static label => new(label.Lines, label.Alignment.X, label.VisibleCount)
        ).All;
        var (origin, scale) = (Origin, Scale);
        if (scale < 1)
        {
            surface.Save();
            surface.Scale(scale);
            origin /= scale;
        }
        if (OutlineWidth > 0)
            foreach (var (blob, color, alpha) in all)
            {
                var pen = Brush(OutlineColor.WithAlpha(OutlineColor.A * (alpha ?? color?.A ?? 1) * tint.A));
                (pen.Style, pen.StrokeWidth, pen.StrokeJoin) = (
                    SKPaintStyle.Stroke,
                    OutlineWidth * 2,
                    SKStrokeJoin.Round
                );
                surface.DrawText(blob, origin.X, origin.Y, pen);
            }
        foreach (var (blob, color, alpha) in all)
            surface.DrawText(
                blob,
                origin.X,
                origin.Y,
                Brush((IsMonotone ? tint : color ?? tint).WithAlpha((alpha ?? color?.A ?? 1) * tint.A))
            );
        if (scale < 1)
            surface.Restore();
    }

    void Change(TextSource changed)
    {
        if (changed == source)
            return;
        layout = null;
        InvalidateLook();
        SetLayout(ref source, changed);
    }

    TextLayout CreateLayout()
    {
        var created = new TextLayout(source);
        if (HasMarkup && Array.FindIndex(created.Cells, static cell => cell.Glyph.Id == 0) is >= 0 and var missing)
            Log.Error($"No font has U+{created.Cells[missing].Character.Value:X4}, in \"{Text}\".");
        return created;
    }
}

/// <summary>The usual label.</summary>
public class Label : TextGraphic;

/// <summary>A label whose links can be tapped. Widgets that recolour their labels leave this kind alone.</summary>
public class RichLabel : TextGraphic
{
    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var (local, cells) = (Node.ScreenToLocal(screenPoint), Lines.Cells);
        return Enumerable
            .Range(0, cells.Length)
            .Where(index => cells[index].Style.Link is not null && CharacterRect(index).Contains(local))
            .Select(index => cells[index].Style.Link)
            .FirstOrDefault();
    }
}
