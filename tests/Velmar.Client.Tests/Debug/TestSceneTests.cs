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

    /// <summary>Both renderings arrive on the scene's pose and settle into its loop, so the first press is the first fade.</summary>
    [Fact]
    public void The_pose_tester_loads_the_pilot_on_its_first_pose()
    {
        var tester = new SkeletonFadeTester { motionId = 104 };
        game.Show(((RectNode)tester.Node).Fill());
        game.StepSeconds(2);

        var poses = Scenes
            .FindAll<Velmar.Skeletons.SkeletonPresenter>()
            .Select(figure => figure.GetInstantiateObject()?.GetCurrent(0))
            .OfType<TrackEntry>()
            .Select(entry => (entry.Animation.Name, entry.Loops));
        Assert.Equal([("104_body_loop", true), ("104_body_loop", true)], poses);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The poses run 101 to 108 and then 101 again.</summary>
    [Fact]
    public void The_pose_tester_goes_from_the_last_pose_back_to_the_first()
    {
        var tester = new SkeletonFadeTester { motionId = 107 };
        game.Show(((RectNode)tester.Node).Fill());
        game.StepSeconds(2);
        var next = tester.Node.Subtree().First(node => node.Name == "button");
        game.Tap(next);
        Assert.Equal(108, tester.motionId);
        game.Tap(next);
        Assert.Equal(101, tester.motionId);
        Assert.Empty(game.TakeErrors());
    }
}
