using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Laid-out glyphs as Skia draws them: one blob for each stretch of one colour.</summary>
sealed class TextRuns : IDisposable
{
    const float ItalicSlant = -0.2f;

    readonly List<(SKTextBlob Blob, Color? Color, float? Alpha)> runs = [];

    /// <param name="alignment">0 for lines that start at the left, 1 for those that end at the right.</param>
    public TextRuns(TextLayout layout, float alignment, int visibleCount)
    {
        using var builder = new SKTextBlobBuilder();
        TextStyle? building = null;
        foreach (var line in layout.Lines)
        {
            var (indent, end) = ((layout.Size.X - line.Width) * alignment, Math.Min(line.End, visibleCount));
            for (int start = line.Start, next; start < end; start = next)
            {
                var (style, font) = (layout.Cells[start].Style, layout.Cells[start].Glyph.Font);
                next = start + 1;
                while (next < end && layout.Cells[next].Style == style && layout.Cells[next].Glyph.Font == font)
                    next++;
                if (building is { } earlier && (earlier.Color, earlier.Alpha) != (style.Color, style.Alpha))
                    Finish(builder, earlier);
                building = style;

                var face = font.AtSize(style.Size);
                face.SkewX = style.IsItalic ? ItalicSlant : 0;
                // Written straight into the builder's buffers: a label that types itself out makes runs often.
                var run = builder.AllocateHorizontalRun(face, next - start, line.Baseline);
                var glyphs = run.Glyphs;
                var positions = run.Positions;
                for (var index = start; index < next; index++)
                {
                    glyphs[index - start] = layout.Cells[index].Glyph.Id;
                    positions[index - start] = indent + layout.Cells[index].X;
                }
            }
        }
        if (building is { } last)
            Finish(builder, last);
    }

    public ReadOnlyList<(SKTextBlob Blob, Color? Color, float? Alpha)> All => new(runs);

    public void Dispose() => runs.ForEach(run => run.Blob.Dispose());

    void Finish(SKTextBlobBuilder builder, TextStyle style)
    {
        if (builder.Build() is { } blob)
            runs.Add((blob, style.Color, style.Alpha));
    }
}
