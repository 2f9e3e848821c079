/*
 * Steps the darkening through two runs with a reset between them and logs both of its signals into
 * one list, so that their order and their number per run are checked together.
 */
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The darkening tells its two moments from its clip, in order, once a run.</summary>
public sealed class DarkeningTransitionTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_screen_is_dark_before_it_clears_and_a_reset_run_tells_both_again()
    {
        var darkening = game.Spawn(new DarkeningTransitionPerformer());
        var told = new List<string>();
        darkening.OnNextActionTiming.Subscribe(_ => told.Add("dark"));
        darkening.OnCompleteAnimation.Subscribe(_ => told.Add("clear"));
        darkening.Initialize();
        game.Step();

        darkening.Run();
        game.StepSeconds(0.3f);
        // Both moments fall after 0.3 and by 1.8 seconds of the run.
        Assert.Empty(told);
        game.StepSeconds(1.5f);
        Assert.Equal(["dark", "clear"], told);

        darkening.Reset();
        game.Step();
        darkening.Run();
        game.StepSeconds(2);
        // The list is not cleared between runs.
        Assert.Equal(["dark", "clear", "dark", "clear"], told);
    }
}
