/*
 * Tests how time left is put into words, how countdowns run against the server's clock, how a
 * daily window treats the time of day, and how repeated calls are paced. Spans and windows are
 * worked out from fixed times, while countdowns and repetitions need the game to be stepped. A
 * countdown made without a time of its own reads the server's, so that is set first.
 */
using Velmar.Common;
using Velmar.Defines;
using static Velmar.Common.RemainingTime;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class TimeTests : IDisposable
{
    static readonly DateTime noon = new(2030, 4, 1, 12, 0, 0);

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Normal rounds a part of a minute up, so 30 seconds read as 1m, and it drops the hours beside
    /// days. A span already past is shown as 0s and not as a negative. Login words the span as time
    /// gone by and rounds down, so 4:10 becomes 4h.
    /// </summary>
    [Theory]
    [InlineData(RemainingTimeType.Normal, "2.05:00:00", "2d left")]
    [InlineData(RemainingTimeType.Normal, "00:00:30", "1m left")]
    [InlineData(RemainingTimeType.HourDetail, "03:20:00", "3h20m left")]
    [InlineData(RemainingTimeType.MinuteDetail, "00:05:07", "5m7s left")]
    [InlineData(RemainingTimeType.MinuteDetail, "-00:05:07", "0s left")]
    [InlineData(RemainingTimeType.Login, "400.00:00:00", "1 year or more")]
    [InlineData(RemainingTimeType.Login, "04:10:00", "4h ago")]
    [InlineData(RemainingTimeType.Login, "00:00:30", "Just now")]
    [InlineData(RemainingTimeType.HourMinuteSecond, "03:02:01", "03:02:01 left")]
    public void Spans_are_put_in_words(RemainingTimeType type, string span, string expected) =>
        Assert.Equal(
            expected,
            new RemainingTime(noon + TimeSpan.Parse(span), noon, type).RemainingTimeText.CurrentValue
        );

    [Fact]
    public void A_countdown_follows_the_server_and_ends_once()
    {
        ServerInfo.Instance.SetServerTime(noon);
        var (countdown, ends) = (
            new RemainingTime(noon.AddSeconds(3), RemainingTimeType.MinuteDetail, Color.Red, 24, "{0}"),
            0
        );
        countdown.OnTimeUp.Subscribe(_ => ends++);
        // Size and colour wrap the number only; the unit stays outside them. The plain "{0}"
        // format leaves out the word that otherwise follows.
        Assert.Equal("<size=24><color=#FF0000FF>3</color></size>s", countdown.RemainingTimeText.CurrentValue);
        // Five seconds longer than the countdown needs, so that a second report of its end would
        // be counted.
        game.StepSeconds(8);
        Assert.Equal(("0s", 1), (Markup.Strip(countdown.RemainingTimeText.CurrentValue), ends));
    }

    [Fact]
    public void Time_is_up_before_the_last_text_and_may_dispose_of_the_countdown()
    {
        ServerInfo.Instance.SetServerTime(noon);
        var countdown = new RemainingTime(noon.AddSeconds(30), RemainingTimeType.MinuteDetail, atFormat: "{0}");
        var heard = "";
        countdown.OnTimeUp.Subscribe(_ =>
        {
            heard = countdown.RemainingTimeText.CurrentValue;
            countdown.Dispose();
        });
        // The clock is set forward, past the close, as after a return from the background.
        ServerInfo.Instance.SetServerTime(noon.AddMinutes(5));
        game.StepSeconds(2);
        // The handler still reads the text from before the end, so the event comes ahead of the
        // change to 0s. Disposing inside the handler must not upset the rest of that update.
        Assert.Equal("30s", heard);
    }

    [Fact]
    public void A_countdown_keeps_the_words_it_was_made_with()
    {
        ServerInfo.Instance.SetServerTime(noon);
        using var countdown = new RemainingTime(noon.AddSeconds(307), RemainingTimeType.MinuteDetail, atFormat: "{0}");
        // The texts are reset after the countdown was made, so the m and s in its later text must
        // be the ones it took at the start.
        ExternalTextLoader.Reset();
        game.StepSeconds(1.5f);
        Assert.Matches(@"^5m\ds$", countdown.RemainingTimeText.CurrentValue);
    }

    /// <summary>
    /// The end counts through its whole last second: 11:45:59.5 is inside and 11:46 is not. A start
    /// later than the end means that the window runs over midnight, so 01:00 is inside 22:00 to
    /// 04:59:59 and noon is not.
    /// </summary>
    [Theory]
    [InlineData("06:30", "11:45:59", "07:15", true)]
    [InlineData("06:30", "11:45:59", "11:45:59.5", true)]
    [InlineData("06:30", "11:45:59", "11:46", false)]
    [InlineData("22:00", "04:59:59", "01:00", true)]
    [InlineData("22:00", "04:59:59", "12:00", false)]
    public void A_daily_window_compares_the_time_of_day(string start, string end, string time, bool expected) =>
        Assert.Equal(
            expected,
            new DateTimeRange(noon.Date + TimeSpan.Parse(start), noon.Date + TimeSpan.Parse(end)).InTime(
                noon.Date.AddDays(9) + TimeSpan.Parse(time),
                ignoreDate: true
            )
        );

    [Fact]
    public void A_restart_leaves_the_repetition_running_until_the_first_stage_starts()
    {
        var count = 0;
        var repeat = IntervalUtility.Create([new(0.5f, 0.2f)], () => count++)!;
        repeat.StartExecute();
        game.StepSeconds(1.5f);
        count = 0;
        repeat.StartExecute();
        game.StepSeconds(0.45f);
        // The new start is still waiting for its first stage at 0.5 seconds, so these calls come
        // from the earlier run, about two in 0.45 seconds at one per 0.2. If the restart had
        // stopped that run, the count would be 0.
        Assert.InRange(count, 1, 3);
    }

    [Fact]
    public void A_held_button_repeats_faster_until_it_stops()
    {
        var count = 0;
        var repeat = CommonIntervalExecutor.Create(() => count++);
        repeat.Execute();
        Assert.Equal(1, CountOver(1.9f));
        repeat.Execute();
        Assert.InRange(CountOver(2), 3, 4);
        Assert.InRange(CountOver(1.1f), 55, 62);
        repeat.Stop();
        Assert.Equal(0, CountOver(2));
        Assert.Null(IntervalUtility.Create([new(0, 1), new(2, 1), new(1, 1)], null));

        int CountOver(float seconds)
        {
            // Cleared first, so each figure covers only its own span and leaves out any call made
            // by Execute itself.
            count = 0;
            game.StepSeconds(seconds);
            return count;
        }
    }
}
