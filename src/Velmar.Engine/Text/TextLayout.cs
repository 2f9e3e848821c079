using System.Buffers;
using System.Text;

namespace Velmar.Engine;

/// <summary>Everything that decides which glyphs a text has and how wide they are.</summary>
readonly record struct TextSource(
    string Text,
    float Size,
    bool IsBold,
    bool HasMarkup,
    float LetterSpacing,
    float LineSpacing
);

/// <summary>A text turned into glyphs, and those broken into lines.</summary>
sealed class TextLayout
{
    /// <summary>Where the baseline lies, in ems below the middle of a line, so that capitals look centred.</summary>
    const float BaselineDrop = 0.34f;
    const float Slack = 0.01f;

    static readonly SearchValues<char> neverFirst = SearchValues.Create(
        ",.!?:;)]、。，．・：；？！ー）」』】〕…ゃゅょっャュョッ"
    );
    static readonly SearchValues<char> neverLast = SearchValues.Create("([（「『【〔");

    readonly List<Line> lines = [];
    float wrapWidth = float.NaN;
    bool wasBalanced;
    bool cutsWord;

    public TextLayout(TextSource source)
    {
        Source = source;
        var characters = source.HasMarkup
            ? Markup.Parse(source.Text, source.Size)
            : source.Text.EnumerateRunes().Select(character => (character, new TextStyle(source.Size)));
        Cells = [.. characters.Select(styled => CreateCell(styled.Item1, styled.Item2))];
        Wrap(float.PositiveInfinity);
        NaturalWidth = Size.X;
    }

    public TextSource Source { get; }

    /// <summary>One for each character shown, spaces and line breaks included.</summary>
    public Cell[] Cells { get; }

    public ReadOnlyList<Line> Lines => new(lines);

    /// <summary>The width with no wrapping.</summary>
    public float NaturalWidth { get; }

    /// <summary>The size as last wrapped.</summary>
    public Vector2 Size { get; private set; }

    const float LeastShareOfLongText = 0.8f;
    const float LeastShareOfLongerSentence = 0.5f;

    /// <summary>
    /// Breaks the text into lines no wider than the width. Balanced, the lines are as many as that width needs but as
    /// even as they can be made, so that no last word stands alone under a full line; three lines or more stay at least
    /// four fifths of the width, and two sentences on two lines part where the one ends.
    /// </summary>
    public TextLayout Wrap(float width, bool isBalanced = false)
    {
        if (width == wrapWidth && isBalanced == wasBalanced)
            return this;
        (wrapWidth, wasBalanced) = (width, isBalanced);
        Break(width);
        if (!isBalanced || lines.Count < 2 || !float.IsFinite(width) || cutsWord)
            return this;
        if (lines.Count == 2 && SentenceBreak(width) is int sentence)
        {
            (Size, cutsWord) = (Vector2.Zero, false);
            lines.Clear();
            AddLine(0, sentence, 0);
            AddLine(sentence, Cells.Length, 0);
            return this;
        }
        // The narrowest width that keeps the count of lines and cuts no word, to within a unit. Lines of a paragraph
        // of three or more keep most of the width: evened to the last, they stand as a narrow column in their box.
        var count = lines.Count;
        var (narrow, wide) = (count < 3 ? width / count : width * LeastShareOfLongText, width);
        while (wide - narrow > 1)
        {
            var middle = (narrow + wide) / 2;
            Break(middle);
            (narrow, wide) = lines.Count > count || cutsWord ? (middle, wide) : (narrow, middle);
        }
        Break(wide);
        return this;
    }

    /// <summary>
    /// Where two sentences that fill two lines part, when each fits a line and neither is much the shorter: evened
    /// by width instead, their lines broke inside a sentence, a name split across them.
    /// </summary>
    int? SentenceBreak(float width)
    {
        if (HangOf(0) > 0 || Cells.Any(cell => cell.Character.Value == '\n'))
            return null;
        int? best = null;
        var bestLonger = float.PositiveInfinity;
        for (var index = 1; index < Cells.Length; index++)
        {
            if (!MayBreakBefore(index) || !EndsSentence(index))
                continue;
            var (first, second) = (WidthOf(0, index), WidthOf(index, Cells.Length));
            var (shorter, longer) = (MathF.Min(first, second), MathF.Max(first, second));
            if (longer <= width + Slack && shorter >= longer * LeastShareOfLongerSentence && longer < bestLonger)
                (best, bestLonger) = (index, longer);
        }
        return best;
    }

    /// <summary>
    /// Whether the last mark before the spaces ahead of a cell closes a sentence, and the cell, a capital, opens the
    /// next: the stop of "Lv. 8" ends none.
    /// </summary>
    bool EndsSentence(int index)
    {
        var before = index - 1;
        while (before > 0 && Rune.IsWhiteSpace(Cells[before].Character))
            before--;
        return before < index - 1
            && Cells[before].Character.Value is '.' or '!' or '?'
            && Rune.IsUpper(Cells[index].Character);
    }

    /// <summary>How wide the cells of a range stand on a line of their own, without the spaces at its end.</summary>
    float WidthOf(int start, int end)
    {
        var (x, width) = (0f, 0f);
        foreach (var cell in Cells.AsSpan(start..end))
        {
            x += cell.Advance;
            if (!Rune.IsWhiteSpace(cell.Character))
                width = x;
        }
        return width;
    }

    void Break(float width)
    {
        (Size, cutsWord) = (Vector2.Zero, false);
        lines.Clear();
        var (start, lastBreak, indent, hang) = (0, 0, 0f, HangOf(0));
        var used = indent;
        for (var index = 0; index < Cells.Length; index++)
        {
            if (index > start && MayBreakBefore(index))
                lastBreak = index;
            used += Cells[index].Advance;
            var isFull = index > start && used > width + Slack && !Rune.IsWhiteSpace(Cells[index].Character);
            if (!isFull && Cells[index].Character.Value != '\n')
                continue;
            // A word longer than the line is cut where it meets the edge.
            cutsWord |= isFull && lastBreak <= start;
            var end =
                !isFull ? index + 1
                : lastBreak > start ? lastBreak
                : index;
            AddLine(start, end, indent);
            // A line that was full goes on with its paragraph, under the bullet's text; a break starts a paragraph.
            (indent, hang) = isFull ? (hang, hang) : (0, HangOf(end));
            (start, index, used) = (end, end - 1, indent);
        }
        AddLine(start, Cells.Length, indent);
    }

    /// <summary>
    /// How far the wrapped lines of a paragraph that begins at a cell stand in: past the bullet and its space, for a
    /// paragraph that is an item of a list, so that the bullet hangs out to the left of them.
    /// </summary>
    float HangOf(int start) =>
        start + 1 < Cells.Length && Cells[start].Character.Value == '•' && Cells[start + 1].Character.Value == ' '
            ? Cells[start].Advance + Cells[start + 1].Advance
            : 0;

    static bool IsIdeographic(Rune character) => character.Value >= 0x2E80;

    Cell CreateCell(Rune character, TextStyle style)
    {
        var font = Source.IsBold || style.IsBold ? Font.Bold : Font.Regular;
        var glyph = font.Find(Rune.IsControl(character) ? new(' ') : character);
        return new(
            character,
            style,
            glyph,
            character.Value is '\n' or '\r' ? 0 : glyph.Advance * style.Size + Source.LetterSpacing
        );
    }

    bool MayBreakBefore(int index)
    {
        var (before, after) = (Cells[index - 1].Character, Cells[index].Character);
        if (Rune.IsWhiteSpace(after) || (after.IsBmp && neverFirst.Contains((char)after.Value)))
            return false;
        if (before.IsBmp && neverLast.Contains((char)before.Value))
            return false;
        return before.Value is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    void AddLine(int start, int end, float indent)
    {
        var (x, width, size) = (indent, 0f, start == end ? Source.Size : 0);
        foreach (ref var cell in Cells.AsSpan(start..end))
        {
            (cell.X, x, size) = (x, x + cell.Advance, MathF.Max(size, cell.Style.Size));
            if (!Rune.IsWhiteSpace(cell.Character))
                width = x;
        }
        var height = size * Source.LineSpacing;
        lines.Add(new(start, end, width, Size.Y, height, Size.Y + height / 2 + size * BaselineDrop));
        Size = new(MathF.Max(Size.X, width), Size.Y + height);
    }

    /// <summary>A character, and how far from the start of its line it stands.</summary>
    public record struct Cell(Rune Character, TextStyle Style, Glyph Glyph, float Advance, float X = 0);

    /// <summary>A range of cells. Its heights are measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline);
}
