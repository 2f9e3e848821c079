using Velmar.Scenarios;
using TextAreaController = Velmar.Scenarios.TextAreaController;
using TextAreaModel = Velmar.Scenarios.TextAreaModel;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioMenuTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>Opening the menu lets the auto-play mark finish its turn; closing it does not set it turning again.</summary>
    [Fact]
    public void The_auto_play_mark_rests_once_the_menu_has_opened_and_closed()
    {
        var controller = new TextAreaController(new ScenarioSettingData());
        var sound = new SoundModel(controller);
        var commands = new Scenario.Scripts.Commands.CommandController([]);
        var skip = new MenuSkipModel(commands, [], [], "", "", "", "", "", "", "", "", null!, sound);
        var menu = new MenuModel(
            skip,
            new LogIconModel(),
            new TextAreaModel("Jo", controller, null, null),
            controller,
            sound,
            null!,
            null!,
            isAutoPlaying: true,
            enableMenu: true,
            enableSkip: true,
            enableBack: true
        );
        var presenter = game.Spawn(new MenuPresenter());
        presenter.Initialize(menu);
        var mark = presenter.Node.FindAllInChildren<AutoRotatePerformer>(includeInactive: true).Single().Node;
        game.StepSeconds(0.5f);

        menu.ChangeMenuView();
        game.StepSeconds(1);
        menu.ChangeMenuView();
        game.StepSeconds(3);
        var rested = mark.LocalEulerAngles;
        game.StepSeconds(0.5f);

        Assert.True(menu.IsAutoPlaying.CurrentValue);
        Assert.Equal(rested, mark.LocalEulerAngles);
    }

    /// <summary>
    /// A script of numbered lines: "n:name" or "n:name label" puts a command on line n, every other line is a filler.
    /// </summary>
    static List<Scenario.Scripts.Commands.CommandData> Lines(int count, string marks)
    {
        var placed = marks
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(mark => mark.Split(':'))
            .ToDictionary(parts => int.Parse(parts[0]), parts => ToTag(parts[1]));
        var text = string.Concat(
            Enumerable.Range(0, count).Select(line => placed.TryGetValue(line, out var tag) ? $"[{tag}]" : "[filler]")
        );
        return new Scenario.Scripts.TextParser().Parse(text);

        // "goto=label=x" is the line [goto label=x].
        static string ToTag(string mark) =>
            mark.IndexOf('=') is var at and >= 0 ? $"{mark[..at]} {mark[(at + 1)..]}" : mark;
    }

    [Theory]
    [InlineData("20:movie", 20, "movie")]
    [InlineData("15:selection 20:movie", 15, "selection")]
    [InlineData("12:goto=label=x 14:selection 30:gotoLabel=label=x 33:skip", 33, "skip")]
    // A label behind the goto sends the search to the start; meeting the goto again ends it with nothing found.
    [InlineData("12:goto=label=x 5:gotoLabel=label=x", 0, null)]
    [InlineData("40:subroutineStart=label=s 45:movie 50:subroutineEnd", 40, "movie")]
    [InlineData("40:asyncStart=label=a 45:filler 50:asyncEnd 52:selection", 52, "selection")]
    // A call line is not followed into the block that it calls.
    [InlineData("2:subroutineStart=label=s 3:movie 4:subroutineEnd 12:subroutine=label=s", 0, null)]
    [InlineData("", 0, null)]
    public void A_skip_lands_on_the_next_movie_choice_or_skip_line_looking_into_defined_blocks(
        string marks,
        int index,
        string? name
    )
    {
        var commands = new Scenario.Scripts.Commands.CommandController(Lines(60, marks));
        commands.Jump(10);
        var skip = new MenuSkipModel(
            commands,
            ["movie", "selection"],
            ["movie"],
            "goto",
            "gotoLabel",
            "subroutineStart",
            "subroutineEnd",
            "subroutine",
            "asyncStart",
            "asyncEnd",
            "async",
            null!,
            null!
        );

        Assert.Equal((index, name), skip.GetSkipData());
        Assert.Equal(index > 0, skip.IsSkipForSkipCommand());
    }
}
