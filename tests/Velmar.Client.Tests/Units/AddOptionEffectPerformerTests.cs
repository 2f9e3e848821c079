using Velmar.ArvGrowing;

namespace Velmar.Client.Tests.Units;

/// <summary>
/// A draw's presentation: the names come in one after another once the light has gathered, the prompt follows them,
/// and only once it asks for a tap does a tap or the back key close it.
/// </summary>
public sealed class AddOptionEffectPerformerTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly AndroidBackKeyManager keys;
    readonly AddOptionEffectPerformer performer;
    int completions;

    public AddOptionEffectPerformerTests()
    {
        keys = game.Spawn(new AndroidBackKeyManager());
        performer = game.Spawn(new AddOptionEffectPerformer());
        performer.Initialize();
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => completions++);
    }

    public void Dispose() => game.Dispose();

    Label[] Lines() =>
        [
            .. performer
                .Node.FindAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy && label.Text.StartsWith('■')),
        ];

    [Fact]
    public void Each_name_is_a_line_of_its_own_and_none_is_left_from_a_longer_draw()
    {
        performer.SetData(["Attack +6%", "Speed +3", "HP +120"]);
        performer.SetData(["Attack +6%", "Speed +3"]);
        performer.Run();
        performer.SkipMainEffect();
        game.Step();

        Assert.Equal(["■ Attack +6%", "■ Speed +3"], Lines().Select(label => label.Text));
    }

    [Fact]
    public void The_key_is_the_presentations_from_its_start_and_goes_on_to_the_screen_while_no_tap_is_asked_for()
    {
        Assert.True(game.Run(keys.BackKeyAction!()));

        performer.SetData(["Attack +6%"]);
        performer.Run();
        game.StepSeconds(5);
        Assert.False(game.Run(keys.BackKeyAction!()));
        game.StepSeconds(0.3f);
        Assert.Equal(1, completions);
        Assert.True(game.Run(keys.BackKeyAction!()));
    }

    [Theory]
    // Three lines start 0.07 s apart; the prompt moves at 0.91 s and the tap is taken from 1.21 s.
    [InlineData(3, 1.21f)]
    // With nothing drawn the prompt still comes, 0.7 s in, and the tap is taken at 1 s.
    [InlineData(0, 1.0f)]
    public void The_lines_slide_in_one_after_another_and_the_tap_is_taken_after_the_prompt(int count, float tapTime)
    {
        performer.SetData([.. Enumerable.Range(1, count).Select(index => $"Effect {index}")]);
        performer.Run();
        game.StepSeconds(3.5f);
        Assert.All(Lines(), line => Assert.Equal(0, line.Color.A));

        game.StepSeconds(0.1f);
        // The first line is on its way, the last has not started.
        if (count > 0)
            Assert.True(Lines()[0].Color.A > Lines()[^1].Color.A);
        // While the lines come in the key goes on to the screen.
        Assert.True(game.Run(keys.BackKeyAction!()));

        game.StepSeconds(tapTime - 0.1f + 0.05f);
        Assert.All(Lines(), line => Assert.Equal((0, 1f), (line.Node.AnchoredPosition.X, line.Color.A)));
        // Once the tap is asked for, the back key closes the presentation and is used up.
        Assert.False(game.Run(keys.BackKeyAction!()));
        game.StepSeconds(0.3f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_touch_during_the_light_brings_the_names_in_at_once()
    {
        performer.SetData(["Attack +6%"]);
        performer.Run();
        game.StepSeconds(0.5f);

        performer.SkipMainEffect();
        game.StepSeconds(0.4f);

        Assert.Equal(1, Lines().Single().Color.A);
        Assert.Equal(0, completions);
    }
}
