/*
 * Runs a black transition and records, in order, the two notices that the performer gives: one
 * when the screen is covered and one when it has cleared. The subscriptions and Initialize come
 * before Run, and the game's clock is then stepped by hand.
 */
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The white and black covers between the steps of a draw's result.</summary>
public sealed class PulvoTransitionTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A full run has not yet reported the cover after 0.3 seconds, whereas one that only fades out
    /// has done so by 0.05.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, false)]
    [InlineData(true, 0.05f, true)]
    public void A_cover_tells_when_the_screen_is_covered_and_is_gone_once_it_has_cleared(
        bool isFadeOutOnly,
        float soon,
        bool coveredSoon
    )
    {
        var transition = game.Spawn(new PulvoTransitionPerformer());
        var cover = transition.Node.FindAllInChildren<CanvasGroup>(includeInactive: true).Single().Node;
        var images = cover.Children.Select(image => image.Get<Shape>()!).ToArray();
        var told = new List<string>();
        transition.OnNextActionTiming.Subscribe(_ => told.Add("covered"));
        transition.OnCompleteAnimation.Subscribe(_ => told.Add("cleared"));
        transition.Initialize();
        game.Step();
        Assert.False(cover.IsActive);

        transition.Run(0.5f, PulvoTransitionPerformer.TransitionType.Black, isFadeOutOnly, 0.2f);
        game.StepSeconds(soon);
        Assert.True(cover.IsActive);
        Assert.Equal(coveredSoon ? ["covered"] : [], told);
        // The black one of the two backgrounds, under the group that fades them.
        Assert.Equal(
            [(Color.White, false), (Color.Black, true)],
            images.Select(image => (image.Color, image.Node.IsActive))
        );

        game.StepSeconds(1.5f);
        // Checking the whole list shows that neither notice is repeated, also where the first came
        // early.
        Assert.Equal(["covered", "cleared"], told);
        Assert.False(cover.IsActive);
    }
}
