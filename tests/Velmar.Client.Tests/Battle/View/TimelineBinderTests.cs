/*
 * Checks how TimelineBinder ties the tracks of a timeline to objects and how waits on a timeline
 * end. The binding tests put named tracks on a TrackStage, register names or patterns on a binder,
 * call BindAll and read the result back from the stage's Director. Registering alone binds
 * nothing, so BindAll has to come before the reading. The last two tests need no binder: they wait
 * on receiver components spawned in a TestGame and then notify the receiver or destroy its node.
 */
using System.Text.RegularExpressions;
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Timelines;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.View;

public sealed class TimelineBinderTests
{
    static MarkerTrack Track(string name) => new() { Name = name };

    [Fact]
    public void A_name_binds_only_its_first_track_and_the_second_falls_to_the_patterns()
    {
        // Both tracks carry the same name, so the objects themselves, not their names, tell the
        // two bindings apart.
        var (first, second) = (Track("Camera"), Track("Camera"));
        using var stage = new TrackStage(first, second);
        var (named, patterned) = (new object(), new object());

        new TimelineBinder(stage.Director)
            .RegisterBindingUsingStreamName("Camera", named)
            .RegisterBindingUsingPattern("Cam", patterned)
            .BindAll();

        Assert.Same(named, stage.Director.BindingOf(first));
        Assert.Same(patterned, stage.Director.BindingOf(second));
    }

    [Fact]
    public void Patterns_match_anywhere_in_a_name_in_the_order_they_were_registered()
    {
        // Both patterns match "Effect Collection_P_1", the second in mid-name, and the earlier
        // registration wins. "Unrelated" matches neither, so BindAll must leave its binding as it
        // was.
        var (effects, other) = (Track("Effect Collection_P_1"), Track("Unrelated"));
        using var stage = new TrackStage(effects, other);
        var (earlier, later, kept) = (new object(), new object(), new object());
        stage.Bind(other, kept);

        new TimelineBinder(stage.Director)
            .RegisterBindingUsingPattern("Effect Collection", earlier)
            .RegisterBindingUsingPattern("Collection", later)
            .BindAll();

        Assert.Same(earlier, stage.Director.BindingOf(effects));
        Assert.Same(kept, stage.Director.BindingOf(other));
    }

    [Fact]
    public void A_binder_is_empty_after_binding_and_a_name_twice_is_refused()
    {
        var track = Track("Notification");
        using var stage = new TrackStage(track);
        var binder = new TimelineBinder(stage.Director).RegisterBindingUsingStreamName("Notification", 1);
        Assert.Throws<ArgumentException>(() => binder.RegisterBindingUsingStreamName("Notification", 2));

        // The first BindAll uses up the registration. Were it kept, the second call would put 1
        // back over "later".
        binder.BindAll();
        stage.Bind(track, "later");
        binder.BindAll();

        Assert.Equal("later", stage.Director.BindingOf(track));
    }

    [Theory]
    [InlineData("Effect[")]
    [InlineData("(Camera")]
    [InlineData("Wire_*?+")]
    public void A_pattern_that_is_no_regular_expression_is_refused_when_registered(string pattern)
    {
        using var stage = new TrackStage();
        var binder = new TimelineBinder(stage.Director);

        // The pattern is parsed at registration, so a bad one fails where it is written and not
        // later in BindAll.
        Assert.Throws<RegexParseException>(() => binder.RegisterBindingUsingPattern(pattern, new object()));
    }

    [Fact]
    public void Unbind_clears_the_first_track_of_the_name_and_leaves_others()
    {
        var (shake, blur) = (Track("CameraShake"), Track("Blur"));
        using var stage = new TrackStage(shake, blur);
        stage.Bind(shake, "shake");
        stage.Bind(blur, "blur");
        var binder = new TimelineBinder(stage.Director);

        // Unbinding a name that no track has does nothing and throws nothing.
        binder.Unbind("Nothing");
        binder.Unbind("CameraShake");

        Assert.Null(stage.Director.BindingOf(shake));
        Assert.Equal("blur", stage.Director.BindingOf(blur));
    }

    [Fact]
    public async Task Waiting_for_a_finish_sees_only_the_next_one()
    {
        using var game = new TestGame();
        var receiver = game.Spawn(new TimelineSignalReceiver());
        // This finish comes before anyone waits and must not be remembered, or the wait below
        // would be complete at once.
        receiver.OnTimelineFinished();

        var waiting = receiver.WaitForNextDirectorFinish();
        Assert.False(waiting.IsCompleted);
        // The signal is matched by the name of the receiver's method, so it counts as the finish
        // that the wait is for.
        receiver.OnNotify(null!, new Signal(0, nameof(TimelineSignalReceiver.OnTimelineFinished)));

        await waiting;
    }

    /// <summary>
    /// A sequence waiting on a timeline's finish or notification when the battle's view goes, as when the battle is left
    /// during a skill, ends cancelled and not in a fault, which would reach the log as an error.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wait_on_a_timeline_whose_view_goes_ends_cancelled(bool forFinish)
    {
        using var game = new TestGame();
        Component receiver = forFinish ? new TimelineSignalReceiver() : new NotificationReceiver();
        game.Spawn(receiver);
        var waiting = receiver switch
        {
            TimelineSignalReceiver signals => signals.WaitForNextDirectorFinish(),
            _ => ((NotificationReceiver)receiver).WaitFor(NotificationType.HitDamage),
        };

        receiver.Node.Destroy();
        // The wait is given two steps after the destruction to end as cancelled.
        game.Step(2);

        Assert.True(waiting.IsCanceled, $"{waiting.Status}: {waiting.Exception?.InnerException?.Message}");
    }
}
