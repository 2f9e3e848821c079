using Velmar.Defines;
using Velmar.Tests;

namespace Velmar.Client.Tests.Debug;

public sealed class TestSceneTests : PackServingTests
{
    /// <summary>Opened with nothing of the start-up behind it, it registers the texts that its overlays read.</summary>
    [Fact]
    public void The_loading_test_registers_the_texts_as_it_starts()
    {
        ExternalTextLoader.Reset();
        var tester = new LoadingTest();
        game.Show(((RectNode)tester.Node).Fill());
        game.StepUntil(() => ExternalTextLoader.PairCount > 0, limitSeconds: 30);
    }

    /// <summary>Presses stack up users of the overlay; one right-button release ends them all, and only one after them.</summary>
    [Fact]
    public void One_release_ends_every_overlay_shown_before_it_and_a_release_before_ends_nothing()
    {
        var tester = new LoadingTest();
        game.Show(((RectNode)tester.Node).Fill());
        game.StepSeconds(2);
        var load = tester.Node.Subtree().First(node => node.Name == "loadButton");

        Input.PressSecondary();
        Input.ReleaseSecondary();
        game.Step();
        game.Tap(load);
        game.Tap(load);
        game.StepSeconds(1);
        var isShownAfterEarlyRelease = LoadingManager.Instance.IsLoading;
        Input.PressSecondary();
        game.Step();
        Input.ReleaseSecondary();
        game.StepSeconds(1);

        Assert.Equal((true, false), (isShownAfterEarlyRelease, LoadingManager.Instance.IsLoading));
    }
}
