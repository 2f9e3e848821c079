/*
 * Gives one ScrollListComponent five lines and then three, and checks that rows are reused rather
 * than rebuilt or dropped. The single test shows the list inside a started game, sets the data
 * twice, steps the game and then compares the row count, which rows are active, and what the first
 * two display. Shown reads a row back from its child nodes, so the checks rest on what the row
 * displays and not on the line it was given.
 */
using Scenario.Scripts;
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The backlog's rows: made when first needed, kept for a longer list later.</summary>
public sealed class BacklogListTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_shorter_backlog_hides_the_rows_it_no_longer_fills_and_a_row_shows_only_what_its_line_has()
    {
        var list = new ScrollListComponent();
        game.Show(list.Node.Fill());
        var made = 0;
        list.Initialize(
            () => new MenuLogItemPresenter(),
            row =>
            {
                // Counts row set-ups across both calls of SetDataList. Five after lists of five
                // and three means the second call set up no row of its own.
                made++;
                ((MenuLogItemPresenter)row).Initialize(new LogIconModel(), null, null);
            }
        );
        // Odd lines have a speaker and the first a voice.
        static ScenarioLogItem Line(int number) =>
            new(number % 2 == 1 ? $"Speaker {number}" : "")
            {
                Text = $"Line {number}",
                VoicePath = number == 1 ? "voice_1" : "",
            };

        list.SetDataList([.. Enumerable.Range(1, 5).Select(Line)]);
        list.SetDataList([.. Enumerable.Range(1, 3).Select(Line)]);
        game.Step();

        Assert.Equal(5, made);
        Assert.Equal([true, true, true, false, false], list.ContentsInfos.Select(row => row.Node.IsActive));
        Assert.Equal(
            [("Line 1", true, true, 1f), ("Line 2", false, false, 0f)],
            list.ContentsInfos.Take(2).Select(row => Shown(row.Node))
        );
    }

    /// <summary>The row's text, whether its name and voice are offered, and how opaque the voice button is.</summary>
    static (string?, bool, bool, float) Shown(Node row)
    {
        var labels = row.FindAllInChildren<Label>(includeInactive: true).ToArray();
        var voice = row.FindAllInChildren<ButtonComponent>(includeInactive: true).Single();
        return (
            labels.Single(label => label.Node.Name == "contentText").Text,
            labels.Single(label => label.Node.Name == "nameText").Node.IsActiveInHierarchy,
            voice.IsInteractable,
            voice.Node.Get<CanvasGroup>()!.Alpha
        );
    }
}
