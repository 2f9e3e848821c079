/*
 * Checks the way from script text to commands and on to the text shown. TextParser and CsvParser
 * turn text into command lists, CommandController moves a cursor over such a list, CommandData
 * reads typed parameters and TextFormatter breaks lines. Many tests are tables of input and
 * expected output, in which Describe flattens a command list to one string, so that names,
 * parameters, order and count are compared at once. The shared game also gathers logged errors,
 * which one test takes and checks.
 */
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Battles;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScriptParserTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A blank line ends a message, while a single break stays inside it. A const tag defines its
    /// first pair alone and only for what follows: with X as 1, {X}0 becomes 10, but {Y} and an
    /// earlier {X} stay as written. A defined name is replaced only after its definition and only
    /// without parameters, so the first [M] and [M x=1] stay commands. A constant from an imported
    /// text reaches the importing script, which is how v becomes 7.
    /// </summary>
    [Theory]
    [InlineData("\n\t// note\n", "")]
    [InlineData("\nOne{ }two\r\nthree\n\n\nFour\\n\n", "text(content=One two\nthree) text(content=Four\n)")]
    [InlineData("Hello// greeting\nWorld\n// note\nAgain", "text(content=Hello\nWorld) text(content=Again)")]
    [InlineData("[a] [b  x=1=2 y= ][]", "a() text(content=) b(x=1=2,y=) ()")]
    [InlineData("[show text=A{]}B]{[}{]}", "show(text=A]B) text(content=[])")]
    [InlineData("{X}[const X=1 Y=2][const Z={X}0]{Z}{Y}[const]", "text(content={X}) text(content=10{Y}) const()")]
    [InlineData("[M][define][M][a][import path=lib][defineEnd][M][M x=1][b v={L}]", "M() a() lib() M(x=1) b(v=7)")]
    public void A_script_becomes_commands(string script, string commands) =>
        Assert.Equal(
            commands,
            Describe(new TextParser().Parse(script, new Dictionary<string, string> { ["lib"] = "\t[const L=7][lib]" }))
        );

    /// <summary>
    /// In order: a tag left open, a stray closing bracket, a definition without its end, one that
    /// contains itself, a repeated parameter, a constant defined twice and a const tag that repeats
    /// a later key.
    /// </summary>
    [Theory]
    [InlineData("[a")]
    [InlineData("a][b]")]
    [InlineData("[define][M][a]")]
    [InlineData("[define][M][M][defineEnd][M]")]
    [InlineData("[a x=1 x=2]")]
    [InlineData("[const A=1][const A=2]")]
    [InlineData("[const A=1 x=1 x=2]")]
    public void A_malformed_script_is_refused(string script) =>
        Assert.ThrowsAny<ArgumentException>(() => new TextParser().Parse(script));

    [Fact]
    public void A_bare_word_is_refused_with_its_error_logged_and_a_missing_import_ends_only_its_own_text()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextParser().Parse("Two words"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextParser().Parse("[const A=1 B]"));
        // The import fails inside M, so b, which follows it there, is dropped, while c in the
        // outer script still comes.
        Assert.Equal(
            "a() c()",
            Describe(new TextParser().Parse("[define][M][a][import path=gone][b][defineEnd][M][c]"))
        );
        // Each refused word logs two entries, the exception and then the part it concerns. The
        // missing import logs one entry that ends with its path, and throws nothing.
        Assert.Collection(
            game.TakeErrors(),
            error => Assert.IsType<ArgumentOutOfRangeException>(error.Exception),
            error => Assert.Equal("Relevant part: words", error.Message),
            error => Assert.IsType<ArgumentOutOfRangeException>(error.Exception),
            error => Assert.Equal("Relevant part: B", error.Message),
            error => Assert.EndsWith("gone", error.Message)
        );
    }

    [Theory]
    [InlineData(5, -1, 0, true)]
    [InlineData(5, 9, 4, false)]
    [InlineData(1, 0, 0, false)]
    public void The_cursor_is_held_inside_its_list(int count, int jump, int index, bool hasNext)
    {
        var controller = new CommandController([
            .. new TextParser().Parse(string.Concat(Enumerable.Repeat("[a]", count))),
        ]);
        // Five commands have indices 0 to 4, so a jump to -1 lands on 0 and one to 9 lands on 4.
        // From the last index MoveNext returns false and leaves the cursor there.
        controller.Jump(jump);
        Assert.Equal((index, hasNext), (controller.CurrentIndex, controller.HasNextCommand()));
        Assert.Equal(hasNext, controller.MoveNext());
        Assert.Equal(hasNext ? index + 1 : index, controller.CurrentIndex);
    }

    /// <summary>
    /// The row with a dash for its id is left out although it holds a message, and the Wait row
    /// gives nothing. Inside quotes a comma and a line break belong to the text, and a doubled
    /// quote is read as one.
    /// </summary>
    [Fact]
    public void A_table_gives_only_its_messages() =>
        Assert.Equal(
            "text(content=Say \"hi\",\nthen go) text(content=Bye)",
            Describe(
                new CsvParser().Parse(
                    "id,command_name,arg_9\r\n-,TextSetMessage,note\n1,TextSetMessage,\"Say \"\"hi\"\",\nthen go\"\n  2,Wait,x\nx,TextSetMessage_WaitTap,Bye"
                )
            )
        );

    [Fact]
    public void Parameters_are_read_by_their_form()
    {
        var command = new TextParser().Parse(
            "[a scale=1,2 position=1,2,3,4 isLoop=true focused=1 sourceArv=Enemy2 targetArv=enemy2 color=#ff000080 defaultColor=ff0000 rect=1,2,3]"
        )[0];

        // The two-number and three-number forms ask for exactly that many values: a position of
        // four is present as a string but fits neither.
        Assert.Equal(
            (false, true, false, true, false, false),
            (
                command.HasScale(),
                command.HasScale2(),
                command.HasScale3(),
                command.HasPositionString(),
                command.HasPosition2(),
                command.HasPosition3()
            )
        );
        Assert.Equal(new Vector2(1, 2), command.GetScale2());
        // The flag forms differ: focused=1 is read as true, while isLoop=true is read as false.
        Assert.Equal((false, true, false), (command.GetIsLoop(), command.GetFocused(), command.HasCanTouch()));
        Assert.Equal((EUnitPosition.Enemy2, EUnitPosition.Player1), (command.GetSourceArv(), command.GetTargetArv()));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), command.GetColor());
        // A colour without its leading # is refused, as are a rect of three numbers and a position
        // of four; a parameter that is absent gives a missing key instead.
        Assert.Throws<ArgumentOutOfRangeException>(() => command.GetDefaultColor());
        Assert.Throws<ArgumentOutOfRangeException>(() => command.GetRect());
        Assert.Throws<ArgumentOutOfRangeException>(() => command.GetPosition3());
        Assert.Throws<KeyNotFoundException>(() => command.GetCanTouch());
    }

    /// <summary>A position is a member's exact name or its number; nothing else names one.</summary>
    [Theory]
    [InlineData("Enemy2", EUnitPosition.Enemy2)]
    [InlineData("5", EUnitPosition.Enemy2)]
    [InlineData("enemy2", EUnitPosition.Player1)]
    [InlineData("Enemy1,Enemy2", EUnitPosition.Player1)]
    [InlineData(" Enemy2", EUnitPosition.Player1)]
    [InlineData("", EUnitPosition.Player1)]
    public void A_position_is_read_by_its_exact_name(string text, EUnitPosition expected) =>
        Assert.Equal(expected, new CommandData("a", "", new() { ["sourceArv"] = text }).GetSourceArv());

    /// <summary>A player's name goes into every placeholder, and a tag in it shows as typed.</summary>
    [Theory]
    [InlineData("Hi @user@, @user@!", true, "Hi <b>Bo</b>, <b>Bo</b>!")]
    [InlineData("Hi there", false, "Hi there")]
    public void The_player_s_name_is_put_in_with_its_tags_shown(string text, bool replaced, string shown)
    {
        Assert.Equal(replaced, text.TryReplacetUserName("<b>Bo</b>", out var newText));
        // Strip takes markup out, so a <b> that is still there afterwards was put in as text and
        // not as a tag.
        Assert.Equal(shown, Velmar.Engine.Markup.Strip(newText));
    }

    /// <summary>With no room at all, every run but a space starts a line.</summary>
    [Theory]
    [InlineData("あいう、えお", "|あい|う、|え|お")]
    [InlineData("「はい」と", "|「は|い」|と")]
    [InlineData("「「A」」b", "|「|「A」」|b")]
    [InlineData("two words 12,345", "|two |words |12,|345")]
    [InlineData("ab<b>cd</b>", "|ab<b>|cd|</b>")]
    [InlineData("</size>a", "|</size>|a")]
    public void Lines_break_only_between_runs(string text, string broken) =>
        Assert.Equal(broken, new TextFormatter(NewLabel()).Replace(text, 30, -100).Replace('\n', '|'));

    /// <summary>
    /// In these rows three characters fill a line. A comma may stand as a fourth, but a closing
    /// bracket may not and takes the character before it down too. A break already in the text
    /// starts the count again.
    /// </summary>
    [Theory]
    [InlineData("あいう、え", "あいう、\nえ")]
    [InlineData("あいう」え", "あい\nう」え")]
    [InlineData("あい\nうえお", "あい\nうえお")]
    public void Only_a_comma_or_a_full_stop_hangs_over_the_edge(string text, string broken) =>
        Assert.Equal(broken, new TextFormatter(NewLabel()).Replace(text, 30, 100));

    static Label NewLabel() => new RectNode().Add(new Label());

    /// <summary>
    /// Writes each command as name(key=value,...) with a space between commands. Nothing is
    /// escaped, so spaces, commas and brackets inside a value appear as they are in the expected
    /// strings.
    /// </summary>
    static string Describe(List<CommandData> commands) =>
        string.Join(
            ' ',
            commands.Select(command =>
                $"{command.Name}({string.Join(',', command.Parameters.Select(pair => $"{pair.Key}={pair.Value}"))})"
            )
        );
}
