/*
 * Pins down when the tasks of CustomTimelineSequence's Play and Finish complete: with no path,
 * with a manual end, and with a forced end. The tests that give a path name a timeline that is
 * missing, so the short placeholder plays and one error is logged, which they take before going
 * on. Play is started first, and AllowEnd or ForceEnd is called while its task is still open.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using TestView = Velmar.Client.Tests.Battle.Rules.StatusEffectLooperTests.View;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class CustomTimelineSequenceTests
{
    [Fact]
    public void AnEmptyPathEndsAtOnceAndSoDoesItsFinish()
    {
        using var bench = new RulesBench();
        var sequence = new CustomTimelineSequence();

        Assert.True(sequence.Play(bench.Locator).IsCompleted);
        Assert.True(sequence.Finish().IsCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AManualEndHoldsPastTheTimelinesEndUntilTheCallerLetsItGo(bool force)
    {
        using var bench = new RulesBench();
        var view = TestView.Install(bench.Locator);
        bench.Locator.Node.AddChild(view.Node);
        bench.Step(0);
        var sequence = new CustomTimelineSequence("3D/Timelines/Custom/000/absent") { EndManually = true };

        var play = sequence.Play(bench.Locator);
        Assert.Single(bench.TakeErrors());
        // One second past the placeholder's end, only the manual hold can still keep both tasks
        // open.
        bench.Step((float)Battle3dLayout.PlaceholderSeconds + 1);
        Assert.False(play.IsCompleted);
        Assert.False(sequence.Finish().IsCompleted);
        if (force)
            sequence.ForceEnd();
        else
            sequence.AllowEnd();
        bench.Step(0.1f);

        Assert.True(play.IsCompleted);
        Assert.True(sequence.Finish().IsCompleted);
        // Either way of ending also leaves the director without a timeline.
        Assert.Null(view.Layout!.Director.Timeline);
    }

    [Fact]
    public void AForcedEndCutsThePlayShort()
    {
        using var bench = new RulesBench();
        var view = TestView.Install(bench.Locator);
        bench.Locator.Node.AddChild(view.Node);
        bench.Step(0);
        var sequence = new CustomTimelineSequence("3D/Timelines/Custom/000/absent");

        var play = sequence.Play(bench.Locator);
        Assert.Single(bench.TakeErrors());
        bench.Step(0.1f);
        sequence.ForceEnd();
        // Only 0.15 seconds pass in all, less than the half-second placeholder lasts, so it is the
        // forced end that completes the play.
        bench.Step(0.05f);

        Assert.True(play.IsCompleted);
    }
}
