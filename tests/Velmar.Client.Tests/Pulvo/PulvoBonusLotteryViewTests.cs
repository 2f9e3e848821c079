/*
 * Opens the step-up bonus dialog on three pages of 1, 12 and 2 rows, pages through it by the
 * model's own actions, and reads the page number, the scroll area and its bar from the nodes after
 * each move.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The pages of a step-up's bonuses, as the dialog pages through them.</summary>
public sealed class PulvoBonusLotteryViewTests : OverlayTest
{
    [Fact]
    public void Pages_are_numbered_bare_wrap_round_and_scroll_only_when_taller_than_the_list()
    {
        // A short first page, a long second one, and a third.
        int[] rows = [1, 12, 2];
        var dialog = new PulvoBonusLotteryDialogModel(
            [0, 1, 2],
            (id, _) => [.. Enumerable.Range(0, rows[id]).Select(row => ($"Bonus {row}", "10%"))],
            isNormal: false
        );
        game.Run(PulvoBonusLotteryDialogPresenter.Create(dialog));
        var area = dialogs
            .Node.FindAllInChildren<ScrollArea>(includeInactive: true)
            .Single(scroll => scroll.Node.Name == "scrollRect");
        var bar = area.Node.Parent!.FindAllInChildren<Scrollbar>(includeInactive: true).Single();
        List<(string, bool, bool)> seen = [];

        // Each state is recorded before its action runs, so five entries cover the opening page
        // and four moves: 1, 2, 3, on round to 1, and back to 3. The empty last action is there
        // only so that the fifth state is recorded.
        foreach (var page in new[] { dialog.Next, dialog.Next, dialog.Next, dialog.Previous, () => { } })
        {
            seen.Add((Text("stepNumber"), area.Enabled, bar.Node.IsActive));
            page();
            Settle();
        }

        Assert.Equal(
            [("1", false, false), ("2", true, true), ("3", false, false), ("1", false, false), ("3", false, false)],
            seen
        );
    }

    string Text(string name) =>
        dialogs.Node.FindAllInChildren<Label>(includeInactive: true).First(label => label.Node.Name == name).Text;
}
