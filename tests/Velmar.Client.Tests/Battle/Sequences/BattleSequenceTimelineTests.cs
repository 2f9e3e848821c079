/*
 * Checks how BattleSequence prepares a director for a timeline, waits for it to stop and waits for
 * a notification on the way. Each test builds its own RulesBench and calls Install before anything
 * else, since the layout and its director are reached through the installed view. The tests then
 * move time with the bench's steps and read the waiting task between them, to see at which moment
 * it ends.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Timelines;
using TestView = Velmar.Client.Tests.Battle.Rules.StatusEffectLooperTests.View;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class BattleSequenceTimelineTests
{
    const string Missing = "3D/Timelines/999/99/timeline_arv999_99_0001_t0070";

    [Fact]
    public void AMissingTimelineNamesItselfAndPlaysTheShortPlaceholderToItsEnd()
    {
        using var bench = new RulesBench();
        var view = Install(bench);
        var label = view.Layout!.TimelinePlaceHolder!;

        var director = bench.Run(BattleSequence.SetupDirector(bench.Locator, Missing, requiresMotionSwap: false))!;
        // Taking the errors here also empties the log, so the last assertion covers only what
        // playing the placeholder reports.
        var logged = bench.TakeErrors();
        Assert.Equal(["Missing timeline: " + Missing], logged.Select(entry => entry.Message));

        Assert.Same(view.Layout.PlaceholderDirector, director);
        Assert.Equal("NOT FOUND: " + Missing, view.Layout.Director.Timeline!.Name);
        Assert.Equal(Missing, label.Text);
        director.Time = 0;
        director.Play();
        var stopped = BattleSequence.WaitUntilStop(director);
        // A tenth of a second beyond the placeholder's length carries the director past its end,
        // so the wait has to be over.
        bench.Step((float)Battle3dLayout.PlaceholderSeconds + 0.1f);
        Assert.True(stopped.IsCompleted);
        Assert.Empty(bench.TakeErrors());
    }

    [Fact]
    public void ADirectorAtItsEndIsStoppedAtOnceAndOneThatDoesNotAdvanceIsNever()
    {
        using var bench = new RulesBench();
        var director = Install(bench).Layout!.Director;
        director.Timeline = new Timeline("Still") { FixedDuration = 1 };

        // Nothing plays this director, so three seconds of steps leave a one-second timeline short
        // of its end and the wait open.
        var held = BattleSequence.WaitUntilStop(director);
        bench.Step(3);
        Assert.False(held.IsCompleted);
        // A time equal to the duration already counts as the end: a new wait completes without a
        // step.
        director.Time = 1;
        Assert.True(BattleSequence.WaitUntilStop(director).IsCompleted);
    }

    [Theory]
    [InlineData(NotificationType.CommandSkillBreakPoint, true)]
    [InlineData(NotificationType.ExSkillSkipStart, false)]
    public void ANotificationWinsOnlyWhenItComesBeforeTheEnd(NotificationType awaited, bool expected)
    {
        using var bench = new RulesBench();
        var layout = Install(bench).Layout!;
        var director = layout.Director;
        director.Timeline = new Timeline("Skill")
        {
            FixedDuration = 2,
            Tracks =
            [
                new NotificationTrack
                {
                    Name = TimelineStrings.NotificationStreamName,
                    Markers = [new NotificationMarker(0.5, NotificationType.CommandSkillBreakPoint)],
                },
            ],
        };
        layout.TimelineNotificationReceiver.Enabled = true;
        director.Time = 0;
        director.Play();

        // The only mark is at 0.5. After one second the wait for the break point is over, with
        // true. The other type has no mark, so its wait is still open at 1 and gives false once
        // the steps reach 2.5, past the end at 2.
        var waited = BattleSequence.WaitForPossibleNotification(bench.Locator, director, awaited);
        bench.Step(1);
        Assert.Equal(expected, waited.IsCompleted);
        bench.Step(1.5f);
        Assert.Equal(expected, bench.Run(waited));
    }

    static TestView Install(RulesBench bench)
    {
        var view = TestView.Install(bench.Locator);
        bench.Locator.Node.AddChild(view.Node);
        return view;
    }
}
