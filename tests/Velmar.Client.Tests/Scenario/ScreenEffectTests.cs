using System.Collections;
using Scenario.Scripts;
using Velmar.Scenarios;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The stage's screen-wide effects, each driven by its line as the script runner drives it.</summary>
public sealed class ScreenEffectTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A filter shown in a new colour turns from the colour it had, faded out, to the new one; hidden, it fades to
    /// the colour its line gives.
    /// </summary>
    [Fact]
    public void A_filter_turns_from_the_colour_it_had_to_the_one_its_line_gives()
    {
        var picture = new Shape(Surface.Flat(Color.White));
        var stage = Of(picture).Fill();
        var view = new FilterPresenter();
        game.Show(stage, view.Node);
        var filter = new FilterModel(new(1334, 750));
        view.Initialize(filter, stage);
        filter.SetActive(true);
        Color Shown() => picture.Material!.GetColor("_FilterColor");

        Run(filter.Update(Line("[filterShow color=#FF0000 duration=0]"), isDisplay: true));
        Assert.Equal(new Color(1, 0, 0, 1), Shown());

        var halfway = new List<Color>();
        Run(filter.Update(Line("[filterShow color=#0000FF duration=1]"), isDisplay: true), () => halfway.Add(Shown()));
        var middle = halfway[halfway.Count / 2];
        Assert.InRange(middle.R, 0.3f, 0.7f);
        Assert.InRange(middle.B, 0.3f, 0.7f);

        Run(filter.Update(Line("[filterHide color=#00FF00 duration=0]"), isDisplay: false));
        Assert.Equal(new Color(0, 1, 0, 0), Shown());
    }

    [Theory]
    [InlineData("[fadeSlideShow direction=left]", "The fade command requires a color parameter or an alpha parameter")]
    [InlineData("[redFlash duration=1]", "The redFlash command requires an alpha parameter")]
    public void A_slide_in_or_a_flash_without_its_strength_is_a_script_error(string line, string message)
    {
        var command = Line(line);
        var error = Assert.Throws<Scenario.Scripts.ScenarioException>(() =>
            command.Name == "redFlash"
                ? new RedFlashModel().Update(command)
                : new Velmar.Scenarios.FadeModel().SlideFade(command, isDisplay: true)
        );

        Assert.Equal(message, error.Message);
    }

    static Scenario.Scripts.Commands.CommandData Line(string line) => new TextParser().Parse(line).Single();

    /// <summary>Runs the routine and those it runs, a step a frame, as the script runner does.</summary>
    void Run(IEnumerator? routine, Action? eachFrame = null)
    {
        var running = new Stack<IEnumerator>();
        if (routine is not null)
            running.Push(routine);
        while (running.Count > 0)
        {
            if (!running.Peek().MoveNext())
                running.Pop();
            else if (running.Peek().Current is IEnumerator inner)
                running.Push(inner);
            else
            {
                game.Step();
                eachFrame?.Invoke();
            }
        }
    }
}
