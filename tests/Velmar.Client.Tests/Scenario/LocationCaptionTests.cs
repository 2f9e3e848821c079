using System.Collections;
using Scenario.Scripts;
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The caption that names the place, played as its line plays it.</summary>
public sealed class LocationCaptionTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly LocationChangeModel model = new();
    readonly LocationChangePresenter view = new();

    public LocationCaptionTests()
    {
        game.Show(view.Node);
        view.Initialize(model);
        ScenarioLogger.Clear();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_typed_caption_keeps_its_plate_while_it_types_and_goes_into_the_backlog_with_no_speaker()
    {
        (ScenarioLogger.Name, ScenarioLogger.SpeakerId) = ("Ilse Varrow", "ilse");
        var label = view.Node.FindInChildren<Label>()!;
        List<(int Shown, Vector2 Size)> typing = [];
        Run(
            @"[locationChange name=East_wall\nNight interval=0.1 wait=0.2]",
            () =>
            {
                if (label.VisibleCount is > 0 and < int.MaxValue)
                    typing.Add((label.VisibleCount, label.Node.Rect.Size));
            }
        );

        Assert.Equal(["East_wall\nNight"], ScenarioLogger.GetLogs().Select(entry => entry.Text));
        Assert.Equal(("", ""), (ScenarioLogger.GetLogs()[0].Name, ScenarioLogger.GetLogs()[0].SpeakerId));
        Assert.Equal(("Ilse Varrow", "ilse"), (ScenarioLogger.Name, ScenarioLogger.SpeakerId));
        // One more character about every tenth of a second, on a plate that is the size of the whole caption.
        Assert.InRange(typing.Count, 14 * 5, 16 * 7);
        Assert.Single(typing.Select(each => each.Size).Distinct());
        Assert.Equal(("East_wall\nNight", int.MaxValue), (label.Text, label.VisibleCount));
    }

    /// <summary>The caption stands on the anchor that its line names, centred without one, and at no offset from it.</summary>
    [Theory]
    [InlineData("", 0.5f, 0.5f)]
    [InlineData(" alignment=lowerRight", 1, 0)]
    [InlineData(" alignment=upperLeft", 0, 1)]
    public void A_caption_stands_on_its_anchor(string alignment, float x, float y)
    {
        Run($"[locationChange name=Docks wait=0{alignment}]", () => { });

        var root = (RectNode)view.Node.Subtree().First(node => node.Name == "root");
        var anchor = new Vector2(x, y);
        Assert.Equal((anchor, anchor, anchor), (root.AnchorMin, root.AnchorMax, root.Pivot));
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
    }

    /// <summary>Runs the line and those routines it runs, a step a frame, as the script runner does.</summary>
    void Run(string line, Action eachFrame)
    {
        var running = new Stack<IEnumerator>([model.CommandExecute(new TextParser().Parse(line).Single())]);
        while (running.Count > 0)
        {
            if (!running.Peek().MoveNext())
                running.Pop();
            else if (running.Peek().Current is IEnumerator inner)
                running.Push(inner);
            else
            {
                game.Step();
                eachFrame();
            }
        }
    }
}
