/*
 * Checks text from its markup to its editing: tags and scripts, line breaking, labels and input
 * fields. The first tests need no game, as they call the parsers or lay out a string and compare
 * the slices of it that each line covers. The later ones show a label or field in a test game,
 * drive it by taps, keys and steps, and read back its geometry, pixels or value. Widths are
 * measured from sample strings rather than written as numbers, so that the cases do not hang on
 * the metrics of a font.
 */
namespace Velmar.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// A tag with a bad value, such as a size of NaN or 1e9, stays in the text as written. Names
    /// match in any case, and closing tags need not nest: size may close after color has.
    /// </summary>
    [Theory]
    [InlineData("<color=#F00><size=20>a</COLOR>b</size><br>c", "ab\nc")]
    [InlineData("<link=HelpTitleId=12><b><i>a</i></b></link><alpha=#80>b", "ab")]
    [InlineData("<<b></b>b>", "<b>")]
    [InlineData("1 < 2 > 0 <>", "1 < 2 > 0 <>")]
    [InlineData("<color=nope>a</color>", "<color=nope>a</color>")]
    [InlineData("<size=NaN><size=1e9><size=><b", "<size=NaN><size=1e9><size=><b")]
    public void TagsAreTakenOutAndMalformedOnesAreShown(string text, string shown)
    {
        Assert.Equal(shown, Markup.Strip(text));
        // Escaping must undo itself for each of these texts, including those whose tags would
        // otherwise be taken out.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    /// <summary>
    /// The result is an index in UTF-16 units, or -1 where nothing is foreign. Stars, arrows, curly
    /// quotes and accented Latin letters pass, while the ideographic stop and the full-width plus
    /// do not.
    /// </summary>
    [Theory]
    [InlineData("Power 8,898 × 2 ★★★ — Café naïve, “quoted” → 14%", -1)]
    [InlineData("", -1)]
    [InlineData("Items: アイテム不足です", 7)]
    [InlineData("Grade 優", 6)]
    [InlineData("Stop。", 4)]
    [InlineData("＋500", 0)]
    [InlineData("Привет", 0)]
    [InlineData("한국어", 0)]
    [InlineData("Boss 𠀋", 5)]
    public void EnglishTextTellsTheFirstLetterOfAnotherScript(string text, int foreign) =>
        Assert.Equal(foreign, EnglishText.IndexOfForeign(text));

    /// <summary>
    /// Slices keep the space or newline that ends a line, so an empty line shows as a lone newline.
    /// In the last case three characters fit, but breaking after the third would put the stop first
    /// on the next line, so う moves down with it.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb", "aaa bbb |ccc")]
    [InlineData("aaaaaaa", "aaa", "aaa|aaa|a")]
    [InlineData("a\n\nb", "aaa", "a\n|\n|b")]
    [InlineData("あいう。えお", "あいう", "あい|う。え|お")]
    public void LinesBreakAtSpacesAndBetweenIdeographsButNotBeforePunctuation(string text, string roomFor, string lines)
    {
        // The room is the natural width of a sample laid out in the same style, which makes it
        // just wide enough for that sample.
        var layout = Lay(text).Wrap(Lay(roomFor).NaturalWidth);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));

        static TextLayout Lay(string text) => new(new(text, 20, false, true, 0, 1));
    }

    [Theory]
    // The last word no longer stands alone; the lines are as many as before.
    [InlineData("aaa bbb ccc ddd", "aaa bbb ccc", "aaa bbb |ccc ddd")]
    [InlineData("aaa bbb ccc ddd eee", "aaa bbb ccc ddd", "aaa bbb |ccc ddd eee")]
    // Two sentences part where the first ends, rather than where the lines would be even; not for a short one.
    [InlineData("aaaa bbbb cc. Ddd eee.", "aaaa bbbb cc. D", "aaaa bbbb cc. |Ddd eee.")]
    [InlineData("aa. Bbb ccc ddd", "aa. Bbb ccc", "aa. Bbb |ccc ddd")]
    // A stop before a figure, as in a level, ends no sentence.
    [InlineData("aaaa bbbb Lv. 88 cccc", "aaaa bbbb Lv. 88", "aaaa bbbb |Lv. 88 cccc")]
    // One line stays as it is, and so does a text whose words must be cut.
    [InlineData("aaa bbb", "aaa bbb", "aaa bbb")]
    [InlineData("aaaaaaa a", "aaa", "aaa|aaa|a a")]
    public void BalancedLinesAreEvenButNoMoreThanTheWidthNeeds(string text, string roomFor, string lines)
    {
        // Plain wrapping fills the first line, giving "aaa bbb ccc |ddd" for the first case;
        // balancing moves ccc down and still needs two lines.
        var layout = Lay(text).Wrap(Lay(roomFor).NaturalWidth, isBalanced: true);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
        // Asked again for the same width, unbalanced, it breaks as it always did.
        Assert.Equal(
            string.Join(
                '|',
                Lay(text).Wrap(Lay(roomFor).NaturalWidth).Lines.Select(line => text[line.Start..line.End])
            ),
            string.Join('|', layout.Wrap(Lay(roomFor).NaturalWidth).Lines.Select(line => text[line.Start..line.End]))
        );

        static TextLayout Lay(string text) => new(new(text, 20, false, true, 0, 1));
    }

    [Fact]
    public void ABalancedParagraphOfThreeLinesKeepsMostOfItsWidthAndNoLoneLastWord()
    {
        // Gives 52 different words of two letters, from aa and ab to za and zb.
        string[] words =
        [
            .. "abcdefghijklmnopqrstuvwxyz".SelectMany(first => "ab".Select(second => $"{first}{second}")),
        ];
        var text = string.Join(' ', words[..41]);
        // With room for about twenty words a line, 41 words would fill two lines and leave about
        // one word for the third.
        var width = new TextLayout(new(string.Join(' ', words[..20]), 20, false, true, 0, 1)).NaturalWidth;
        var layout = new TextLayout(new(text, 20, false, true, 0, 1)).Wrap(width, isBalanced: true);
        Assert.Equal(3, layout.Lines.Count);
        // Evened to the last, the lines would stand at two thirds of the width; they keep four fifths, less a word.
        Assert.All(
            layout.Lines.SkipLast(1),
            line => Assert.True(line.Width >= width * 0.75f, $"{line.Width} of {width}")
        );
        // A space left after trimming proves that the last line holds at least two words;
        // untrimmed, a trailing space could pass for one.
        Assert.Contains(' ', text[layout.Lines[^1].Start..layout.Lines[^1].End].Trim());
    }

    [Fact]
    public void AWrappedItemOfAListHangsUnderItsTextAndTheNextItemStartsAtTheEdge()
    {
        const string Text = "• aaa bbb\n• ccc";
        var layout = new TextLayout(new(Text, 20, false, false, 0, 1));
        // The advance of the bullet and its space together is the indent expected of a wrapped
        // line.
        var bullet = layout.Cells[0].Advance + layout.Cells[1].Advance;
        // One unit less than the widest line makes the first item wrap, while the shorter second
        // one still fits.
        layout.Wrap(layout.NaturalWidth - 1);
        Assert.Equal(["• aaa ", "bbb\n", "• ccc"], layout.Lines.Select(line => Text[line.Start..line.End]));
        Assert.Equal(
            [0, bullet, 0],
            layout.Lines.Select(line => layout.Cells[line.Start].X),
            (expected, actual) => MathF.Abs(expected - actual) < 0.01f
        );
    }

    [Fact]
    public void ALabelShrinksBeforeItOverflowsAndReportsGlyphsThatNoFontHas()
    {
        using var game = new TestGame();
        var label = new Label { Text = "Combat 戦闘力" };
        game.Show(Of(label));
        // The label starts at its preferred width. At 0.8 of that it can still shrink to fit, at
        // 0.6 it no longer can.
        Assert.Equal(label.PreferredWidth, label.Node.Rect.Width);
        label.Node.Width = label.PreferredWidth * 0.8f;
        Assert.False(label.Overflows);
        label.Node.Width = label.PreferredWidth * 0.6f;
        Assert.True(label.Overflows);

        // A character outside the fonts is reported once when drawn, by its code point rather than
        // by its two UTF-16 halves.
        label.Text = "\U0001F600";
        game.Step();
        Assert.Contains("U+1F600", Assert.Single(game.TakeErrors()).Message);
    }

    /// <summary>
    /// Only two of the three squares are revealed, yet the third must have its place already, or
    /// centred text would shift as it appears. Its centre therefore samples the black background.
    /// </summary>
    [Fact]
    public void RevealedCharactersAndLinksStandWhereTheWholeTextPutsThem()
    {
        using var game = new TestGame();
        var label = new RichLabel
        {
            Text = "■<link=id=1><color=red>■</color></link>■",
            Alignment = Anchor.Center,
            VisibleCount = 2,
        };
        game.Show(Of(label).Size(400, 100));
        var centres = Enumerable
            .Range(0, 3)
            .Select(index => label.Node.LocalToScreen(label.CharacterRect(index).Center))
            .ToArray();
        using var picture = Screen.Capture();
        Assert.Equal(
            ["FFFFFF", "FF0000", "000000"],
            centres.Select(point => picture[(int)point.X, (int)point.Y].ToHex())
        );
        // The link covers the middle square alone, and is looked up by the same screen points as
        // the pixels.
        Assert.Equal([null, "id=1", null], centres.Select(label.LinkAt));
    }

    [Fact]
    public void AFieldEditsByCharacterComposesAndKeepsTheBackKeyWhileFocused()
    {
        using var game = new TestGame();
        var label = new Label();
        var view = Of(label).Fill().Holding(Box().As(out var caret), Box().As(out var selection));
        var field = new TextInput(label, caret, selection) { MaxLength = 6 };
        game.Show(Box(view).Size(300, 48).Touchable().With(field));
        game.Tap(field.Node);

        // The direction override, the zero-width space and the newline are dropped, leaving a, b
        // and the emoji. Backspace takes the emoji whole, though it is two UTF-16 units, and Left
        // puts the caret between a and b.
        Input.EnterText("a\u202E\u200Bb\n\U0001F600");
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Left);
        Input.Compose("にほ");
        game.Step();
        // Text being composed shows in the label at the caret but is not yet part of the value.
        Assert.Equal(("ab", "aにほb"), (field.Value, label.Text));

        // The committed text replaces the composition, giving a日本b. Home with shift selects a日本
        // for the copy, and End drops the selection, so the paste is added after b. That would
        // make seven characters, of which MaxLength keeps six.
        Input.EnterText("日本");
        Input.PressKey(Key.Home, withShift: true);
        Input.PressKey(Key.Copy);
        Input.PressKey(Key.End);
        Input.PressKey(Key.Paste);
        Input.PressKey(Key.Back);
        game.Step();
        // The back key only ends the editing: the field uses it up, so the rest of the game does
        // not see it pressed.
        Assert.Equal(("a日本ba日", false, false), (field.Value, field.IsFocused, Input.WasPressed(Key.Back)));
    }

    [Fact]
    public void AFieldThatComesIntoViewUnfocusedShowsNoCaretAndATapPutsItAfterTheText()
    {
        using var game = new TestGame();
        var label = new Label();
        var view = Of(label).Fill().Holding(Box().Size(width: 2).As(out var caret), Box().As(out var selection));
        var field = new TextInput(label, caret, selection);
        var holder = Box(Box(view).Size(300, 48).Touchable().With(field));
        holder.IsActive = false;
        game.Show(holder);

        // Built and given its value while hidden, as a panel's fields are, so that no update of its own has run yet.
        field.Value = "30";
        holder.IsActive = true;
        // No step comes between showing the holder and this check, so the caret must be hidden by
        // the activation itself.
        Assert.False(caret.IsActive);

        game.Tap(field.Node);
        Assert.True(field.IsFocused);
        Assert.True(caret.IsActive);
        // Character 1 is the last of "30", so the caret must stand at its right edge, give or take
        // half a unit.
        Assert.True(caret.LocalPosition.X >= label.CharacterRect(1).Right - 0.5f, $"caret at {caret.LocalPosition.X}");
    }
}
