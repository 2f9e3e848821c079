/*
 * Splits a message into runs, stretches of text that no line break may divide. Prepare lists the
 * tags, Disassemble walks the text and stores the runs with their font sizes, and CreateText
 * measures them and puts in the breaks. GetTextInfo stops before measuring and reports only where
 * the tags lie, while Replace goes all the way. The steps pass their results on through shared
 * fields, so each call starts with Clear, and one formatter cannot serve two calls at once.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>A text, and where its tags lie.</summary>
sealed class TextData
{
    public string Text { get; set; } = "";
    public List<RichTextInfo> RichTextInfo { get; } = [];
}

/// <summary>The characters of one tag.</summary>
readonly record struct RichTextInfo(int Start, int Length);

/// <summary>Cuts a message into the runs that Japanese line-breaking keeps together, and breaks lines between them.</summary>
sealed partial class TextFormatter
{
    static readonly HashSet<char> HeadHyphenations =
    [
        .. ",)）]｝、〕〉》」』】〙〗〟’”｠»ゝゞーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇷ゚ㇺㇻㇼㇽㇾㇿ々〻‐゠–〜～？！?!‼⁇⁈⁉・:;/。.>＞",
    ];
    static readonly HashSet<char> TailHyphenations = [.. "(（[｛〔〈《「『【〘〖〝‘“｟«<＜"];
    static readonly HashSet<char> Alphanumericses =
    [
        .. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789",
    ];

    [GeneratedRegex("<size=.*?>")]
    private static partial Regex SizeStartTagRegex { get; }

    [GeneratedRegex("</size>")]
    private static partial Regex SizeEndTagRegex { get; }

    [GeneratedRegex("(<color=.*?>|</color>|<b>|</b>|<i>|</i>)")]
    private static partial Regex NonSizeTagRegex { get; }

    [GeneratedRegex("(<size=.*?>|</size>|<color=.*?>|</color>|<b>|</b>|<i>|</i>)")]
    private static partial Regex AllTagRegex { get; }

    /// <summary>
    /// Stands for the character after the end; it is in none of the sets, so it holds no run open.
    /// </summary>
    const char EmptyChar = '\0';
    static readonly Tag EmptyTag = default;

    readonly List<Tag> tags = [];
    readonly List<Unit> units = new(100);
    readonly Stack<int> sizes = [];
    readonly StringBuilder builder = new(100);
    readonly TextGraphic textForCalculation;
    /// <summary>
    /// Widths by font size, kept across calls, since each measurement overwrites the label.
    /// </summary>
    readonly Dictionary<int, float> fontSizeAndSpaceWidths = [];
    readonly Dictionary<int, float> fontSizeAndHangingCharacterWidths = [];

    /// <summary>The label stops wrapping by itself, and <see cref="Replace"/> overwrites it to measure.</summary>
    public TextFormatter(TextGraphic text) => (textForCalculation, text.Fit) = (text, TextFit.Overflow);

    enum TagType
    {
        /// <summary>
        /// Has to stay the zero value: EmptyTag is a default Tag, and tags made from it without a
        /// type must leave the size alone in Apply.
        /// </summary>
        None,
        SizePush,
        SizePop,
    }

    /// <summary>Whether a line must not begin with it.</summary>
    public static bool IsHeadHypenation(char chara) => HeadHyphenations.Contains(chara);

    /// <summary>Whether a line must not end with it.</summary>
    public static bool IsTailHypenation(char chara) => TailHyphenations.Contains(chara);

    public static bool IsAlphanumeric(char chara) => Alphanumericses.Contains(chara);

    /// <param name="width">Not needed to find the runs.</param>
    public void GetTextInfo(string text, int fontSize, float width, TextData scenarioText)
    {
        // Comes before the test for an empty text, so that an empty message leaves no tags of the
        // previous one.
        scenarioText.RichTextInfo.Clear();
        if (text == "")
            return;
        // Nothing from here on measures, so the label keeps the text that ScenarioText.Begin has
        // just given it.
        Clear();
        Prepare(text);
        Disassemble(text, fontSize);
        scenarioText.Text = text;
        scenarioText.RichTextInfo.AddRange(tags.Select(tag => new RichTextInfo(tag.startIndex, tag.Length)));
    }

    /// <summary>The text with a line break wherever the next run would not fit.</summary>
    public string Replace(string text, int fontSize, float width)
    {
        if (text == "")
            return text;
        Clear();
        Prepare(text);
        Disassemble(text, fontSize);
        return CreateText(text, width);
    }

    void Clear()
    {
        tags.Clear();
        units.Clear();
        sizes.Clear();
        builder.Clear();
    }

    /// <summary>Finds the tags, in the order they stand; only size tags carry a number.</summary>
    void Prepare(string text)
    {
        if (!text.Contains('<'))
            return;
        if (text.Contains("<s", StringComparison.Ordinal))
            foreach (Match match in SizeStartTagRegex.Matches(text))
                tags.Add(new(TagType.SizePush, match.Value[6..^1].ToInt(), match.Index, match.Length));
        if (text.Contains("</s", StringComparison.Ordinal))
            foreach (Match match in SizeEndTagRegex.Matches(text))
                tags.Add(EmptyTag with { type = TagType.SizePop, startIndex = match.Index, Length = match.Length });
        foreach (Match match in NonSizeTagRegex.Matches(text))
            tags.Add(EmptyTag with { startIndex = match.Index, Length = match.Length });
        // The tags were gathered kind by kind, but Disassemble steps through them with a single
        // index and needs them in text order.
        tags.Sort((one, other) => one.startIndex.CompareTo(other.startIndex));
    }

    /// <summary>
    /// Closes a run wherever a break is allowed after the current character. "ab cd" gives "ab", "
    /// " and "cd", because two alphanumerics in a row stay together. "かな。か" gives "かな。" and "か",
    /// because "。" must not begin a line.
    /// </summary>
    void Disassemble(string text, int fontSize)
    {
        sizes.Push(fontSize);
        var (start, nextTag, holdsHead, holdsTail) = (0, 0, false, false);
        for (var index = 0; index < text.Length; index++)
        {
            if (TagAt(index) is { } tag)
            {
                // Jumps to the tag's last character and closes the run there, before Apply, so the
                // run keeps the size that held ahead of the tag.
                index += tag.Length - 1;
                Close(index);
                Apply(tag);
                nextTag++;
                continue;
            }
            if (index == 0)
                continue;

            // Looks past a tag that follows directly: in "ab<b>cd", "b" is compared with "c".
            var nextIndex = index + 1 + (TagAt(index + 1)?.Length ?? 0);
            var (current, next) = (text[index], nextIndex < text.Length ? text[nextIndex] : EmptyChar);
            if (holdsHead)
            {
                // Holds on until a character that must not begin a line is followed by one that
                // may, so "な。」" stays whole.
                holdsHead = !IsHeadHypenation(current) || IsHeadHypenation(next);
                if (!holdsHead)
                    Close(index);
            }
            else if (holdsTail)
                holdsTail = IsTailHypenation(next);
            else if (current == '\n')
                Close(index);
            else if (IsHeadHypenation(next))
                holdsHead = true;
            else if (IsTailHypenation(current))
            {
                // An opening bracket ends the run before it and begins the next: "か(な" gives "か"
                // and "(な". The hold keeps several brackets in a row together.
                Close(index - 1);
                holdsTail = IsTailHypenation(next);
            }
            else if (!IsAlphanumeric(current) || !IsAlphanumeric(next))
                Close(index);
        }
        // Takes what is still open, such as a text of one character or a closing "(".
        Close(text.Length - 1);

        Tag? TagAt(int index) => nextTag < tags.Count && tags[nextTag].startIndex == index ? tags[nextTag] : null;

        void Close(int last)
        {
            // Skips an empty run, as when the last character has already closed one.
            if (start <= last)
                units.Add(new(sizes.Peek(), start, last));
            start = last + 1;
        }
    }

    void Apply(Tag tag)
    {
        // The first entry is the message's own size and is never popped, so a surplus "</size>"
        // does nothing and Peek always finds a size.
        if (tag.type == TagType.SizePush)
            sizes.Push(tag.size);
        else if (tag.type == TagType.SizePop && sizes.Count > 1)
            sizes.Pop();
    }

    string CreateText(string text, float width)
    {
        var lineWidth = 0f;
        foreach (var (size, start, last) in units)
        {
            var run = text[start..(last + 1)];
            // A line break of the message starts the count afresh. A space only adds its width and
            // never causes a break itself.
            if (run == "\n")
                lineWidth = 0;
            else if (run == " ")
                lineWidth += GetSpaceWidth(size);
            else
            {
                var runWidth = CalculateTextWidth(size, run);
                lineWidth += runWidth;
                // A final "。" or "、" may stick out by less than the width of one "、". With a width
                // of 100 and a mark of 20, a line of 115 stays and one of 120 breaks.
                var hangs = run[^1] is '。' or '、' && lineWidth < width + GetHangingCharacterWidth(size);
                if (lineWidth > width && !hangs)
                {
                    // The break goes before the run, which then opens the new line: at a width of
                    // 100, runs of 60 and 50 make 110, so the second moves down and the count
                    // restarts at 50.
                    builder.Append('\n');
                    lineWidth = runWidth;
                }
            }
            builder.Append(run);
        }
        return builder.ToString();
    }

    /// <summary>
    /// Leaves the label with the measured text and size; neither is restored.
    /// </summary>
    float GetTextWidth(string text, int fontSize)
    {
        (textForCalculation.FontSize, textForCalculation.Text) = (fontSize, text);
        return textForCalculation.PreferredWidth;
    }

    /// <summary>
    /// Tags take no room, and the run's size comes from its unit instead.
    /// </summary>
    float CalculateTextWidth(int fontSize, string text) => GetTextWidth(AllTagRegex.Replace(text, ""), fontSize);

    /// <summary>
    /// The space is what "m m" measures beyond "mm".
    /// </summary>
    float GetSpaceWidth(int fontSize) =>
        fontSizeAndSpaceWidths.TryGetValue(fontSize, out var width)
            ? width
            : fontSizeAndSpaceWidths[fontSize] = GetTextWidth("m m", fontSize) - GetTextWidth("mm", fontSize);

    float GetHangingCharacterWidth(int fontSize) =>
        fontSizeAndHangingCharacterWidths.TryGetValue(fontSize, out var width)
            ? width
            : fontSizeAndHangingCharacterWidths[fontSize] = GetTextWidth("、", fontSize);

    [SuppressMessage("Style", "IDE1006", Justification = "The names that the markup records have elsewhere.")]
    readonly record struct Tag(TagType type, int size, int startIndex, int Length);

    readonly record struct Unit(int FontSize, int StartIndex, int LastIndex);
}
