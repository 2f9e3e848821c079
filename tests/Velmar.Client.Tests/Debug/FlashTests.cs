/*
 * Checks the detection of a flashing screen, from colour averages to the windows that count bad
 * frames. FlashMeter measures the colours of a frame and classes the change as None, Warning or
 * Alert; SceneRendererParam counts such frames in timed windows and reports a failure through a
 * delegate. The window tests skip the measuring and feed in one state per game frame, because the
 * windows run on game time. The last class covers the persistent singleton and the child camera.
 */
using FPA;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Debug;

public sealed class FlashWindowTests : IDisposable
{
    readonly TestGame game = new();
    readonly SceneRendererParam param = new();
    readonly List<SceneRendererRecord> failures = [];
    readonly List<string> logged = [];

    public FlashWindowTests()
    {
        // Subscribed before CreateImplementation, whose log line one of the tests counts.
        Log.Written += Heard;
        param.OnFaillDelegate += failures.Add;
        param.CreateImplementation(new());
    }

    public void Dispose()
    {
        Log.Written -= Heard;
        game.Dispose();
    }

    void Heard(LogEntry entry) => logged.Add(entry.Message);

    /// <summary>
    /// Feeds one state and then steps the game, so that each state falls into a frame of its own
    /// and the windows see time pass.
    /// </summary>
    void Frames(AlertState state, int count)
    {
        for (var i = 0; i < count; i++)
        {
            param.StartMeasurement(state);
            game.Step();
        }
    }

    [Fact]
    public void Five_alert_frames_in_a_second_fail_once_and_for_good()
    {
        Frames(AlertState.None, 3);
        Assert.Equal((0, 0), (param.LuminanceCountWarm, param.LuminanceCountAlert));

        // The first alert opens the window and is not counted, so six frames give five counts. The
        // failure must be reported once, and alerts must leave the warning count alone.
        Frames(AlertState.Alert, 6);

        var failure = Assert.Single(failures);
        Assert.Equal(AlertState.Alert, failure.alert);
        Assert.Equal(0, param.LuminanceCountWarm);
    }

    [Fact]
    public void A_window_that_closes_without_failing_starts_its_count_again()
    {
        Frames(AlertState.Alert, 3);
        // Three alerts are one to open the window and two counted. After 1.1 seconds the short
        // window has run out and the count is back at 0.
        Assert.Equal(2, param.LuminanceCountAlert);
        game.StepSeconds(1.1f);
        Assert.Equal(0, param.LuminanceCountAlert);
        // The window has closed: the next alert frame opens another and is not counted.
        Frames(AlertState.Alert, 1);
        Assert.Equal(0, param.LuminanceCountAlert);
    }

    [Fact]
    public void Warnings_in_windows_far_apart_do_not_add_up()
    {
        // Four warnings count as three. The pause of 2.5 seconds closes the window, so the twelve
        // frames never add up to a failure and the last group again shows 3.
        Frames(AlertState.Warning, 4);
        game.StepSeconds(2.5f);
        Frames(AlertState.Warning, 4);
        game.StepSeconds(2.5f);
        Frames(AlertState.Warning, 4);

        Assert.Empty(failures);
        Assert.Equal(3, param.LuminanceCountWarm);
    }

    [Fact]
    public void Seven_warnings_within_the_long_window_fail_it()
    {
        Frames(AlertState.Warning, 7);
        Assert.Equal(AlertState.Warning, Assert.Single(failures).alert);
    }

    [Fact]
    public void The_windows_are_made_once()
    {
        // The constructor has already made the windows, so this second call must not log another
        // success.
        param.CreateImplementation(new());
        Assert.Single(logged, line => line.Contains("CreateInstance Success"));
    }

    /// <summary>
    /// A fall from 50 to 30 counts as 0. The limit of 100 applies to the difference, not to the
    /// reading: 250 - 10 = 240 is cut to 100, where cutting the reading first would give 90.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0)]
    [InlineData(90, 10, 80)]
    [InlineData(250, 10, 100)]
    public void The_change_of_luminance_counts_only_a_rise(float now, float before, float change)
    {
        param.SetLuminance(now);
        param.SetPrevLuminance(before);
        Assert.Equal(change, param.LuminanceChange);
    }

    [Fact]
    public void A_failure_reads_as_a_line_of_the_log() =>
        Assert.Equal("Fail Alert, Time : 1.5 \n", new SceneRendererRecord(1.5f, AlertState.Alert).GetLog());
}

public sealed class ScreenColourTests
{
    /// <summary>
    /// Each threshold belongs to the higher class: exactly 10 is a Warning and exactly 20 an Alert.
    /// </summary>
    [Theory]
    [InlineData(9.99f, AlertState.None)]
    [InlineData(10, AlertState.Warning)]
    [InlineData(19.99f, AlertState.Warning)]
    [InlineData(20, AlertState.Alert)]
    public void A_value_is_classed_by_two_thresholds(float value, AlertState state) =>
        Assert.Equal(state, SceneRendererUtil.GetAlertState(value, 10, 20));

    [Fact]
    public void The_averages_of_a_frame_are_cut_to_whole_numbers()
    {
        // None selects the second value, the one for alerts, and not the one for warnings.
        Assert.Equal("alert", SceneRendererUtil.Select(AlertState.None, "warm", "alert"));
        Assert.Equal(
            new Color32(127, 127, 127, 255),
            SceneRendererUtil.GetAverageColor32([new(0, 0, 0, 255), new(255, 255, 255, 255)])
        );
        // Luminance is the largest channel in percent: 200 / 255 is 78.4, cut to 78.
        Assert.Equal(78, SceneRendererUtil.GetLuminance([new(10, 200, 30, 255)]));
        Assert.Equal(100, SceneRendererUtil.GetBrightnessR([new(255, 0, 0, 255)]));
        // The red value is the share of red in the sum of the channels: 200 of 400 is 50 percent.
        // Black has a sum of zero, so the division gives NaN, which callers have to expect.
        Assert.Equal(50, SceneRendererUtil.GetBrightnessR([new(200, 100, 100, 255)]));
        Assert.True(float.IsNaN(SceneRendererUtil.GetBrightnessR([new(0, 0, 0, 255)])));
        // The weighted sum of the channels ends one float step below 1 for white, so a comparison
        // with exactly 1 would fail.
        Assert.Equal(0.99999994f, SceneRendererUtil.ToYuv(Color.White));
        Assert.True(float.IsNaN(SceneRendererUtil.GetLightValue(ReadOnlySpan<Color>.Empty)));
    }
}

public sealed class FlashMeterTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_screen_that_flashes_red_fails_the_alert_window()
    {
        // Not running, so that only the explicit Measure calls feed the meter and no drawn frame
        // comes between them.
        var meter = game.Spawn(new FlashMeter { IsRunning = false });
        Color32[] dark = [new(10, 10, 10, 255)];
        Color32[] red = [new(250, 20, 20, 255)];
        Color32[] grey = [new(120, 120, 120, 255)];

        Assert.Equal(AlertState.None, meter.Measure(dark));
        Assert.Equal(AlertState.Alert, meter.Measure(red));
        // Going back from red to dark is an Alert too, just like the change to red.
        Assert.Equal(AlertState.Alert, meter.Measure(dark));
        // A small step from 10 to 40 of 255 only warns.
        Assert.Equal(AlertState.Warning, meter.Measure([new(40, 40, 40, 255)]));
        for (var i = 0; i < 4; i++)
        {
            meter.Measure(i % 2 == 0 ? grey : dark);
            game.Step();
        }

        Assert.Contains(meter.Records, record => record.alert == AlertState.Alert);
    }

    [Fact]
    public void It_measures_the_frames_that_are_drawn()
    {
        var meter = game.Spawn(new FlashMeter());
        game.Step(2);
        Assert.Equal(0, meter.Param.Luminance);
        // A white shape over the whole screen lifts the reading from 0 to 100, so the meter reads
        // what is drawn and not a fixed value.
        game.Add(Box().Fill().With(new Shape(new(Contour.Rectangle, Color.White))).With(new Canvas()));
        game.Step(2);
        Assert.Equal(100, meter.Param.Luminance);
    }
}

public sealed class SingletonProbe : PersistentSingletonComponent<SingletonProbe>;

public sealed class SingletonTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_is_made_once_and_again_after_it_has_gone()
    {
        List<string> logged = [];
        void Heard(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            var first = SingletonProbe.Instance;
            Assert.Same(first, SingletonProbe.Instance);
            // Two reads of Instance leave one log line: the first made the component, the second
            // found it.
            Assert.Single(logged);
            Assert.Equal("SingletonProbe", first.Node.Name);

            first.Node.Destroy();
            // The node is gone after this frame, so the next read of Instance has to build a new
            // component and log again.
            game.Step();
            Assert.NotSame(first, SingletonProbe.Instance);
            Assert.Equal(2, logged.Count);
        }
        finally
        {
            Log.Written -= Heard;
        }
    }

    [Fact]
    public void A_copy_placed_in_the_scene_beforehand_is_reported_and_removed()
    {
        var stray = game.Spawn(new SingletonProbe());

        // Instance does not adopt the component already in the scene. It makes its own, reports
        // the other as an error and destroys it.
        var made = SingletonProbe.Instance;
        game.Step();

        Assert.NotSame(stray, made);
        Assert.True(stray.Node.IsDestroyed);
        Assert.Equal(
            ["You cannot have SingletonProbe preloaded in the scene!"],
            game.TakeErrors().Select(entry => entry.Message)
        );
    }

    [Fact]
    public void A_child_camera_takes_every_setting_of_its_parent_and_draws_after_it_onto_the_screen()
    {
        var parent = game.Spawn(new Camera());
        (parent.LensShift, parent.FieldOfView, parent.Depth, parent.FixedAspect) = (new(0.1f, 0.2f), 33, 3, 1.5f);
        // The parent gets a target of its own, so that the null checked below proves the child
        // does not take it over.
        parent.Target = new RenderTexture(8, 8, "Parent");

        var child = SceneRendererUtil.CreateChildCamera(parent);

        // The depth is the parent's 3 plus 1, which makes the child draw after it.
        Assert.Equal(
            (new Vector2(0.1f, 0.2f), 33f, 4f, (float?)1.5f, "ChildCamera"),
            (child.LensShift, child.FieldOfView, child.Depth, child.FixedAspect, child.Node.Name)
        );
        Assert.Null(child.Target);
        Assert.Same(parent.Node, child.Node.Parent);
    }
}
