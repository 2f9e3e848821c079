/*
 * Checks how a GaugeModel moves between values on a scale cut into segments, and how a view shows
 * it. Initialize sets the scale and the value, SetValue starts an animation in the model's
 * Performer, and stepping the game moves it along while it reports each end of a segment and
 * finally its own end. The tests collect those events in a list and compare their order, the time
 * taken and the value or ratio shown.
 */
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class GaugeTests : IDisposable
{
    readonly TestGame game = new();
    readonly GaugeModel gauge = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A whole segment takes 0.5 seconds. From 5 to 35 that is half a segment, two whole ones and
    /// another half, so 1.5 seconds and three tops. Without repeating, only the first and last
    /// halves are played, which takes 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(5, 35, true, "max max max end", 1.5f)]
    [InlineData(5, 35, false, "max end", 0.5f)]
    [InlineData(35, 5, true, "min min min end", 1.5f)]
    [InlineData(40, 35, true, "end", 0.25f)]
    [InlineData(35, 99, true, "max end", 0.25f)]
    [InlineData(5, 5, true, "end", 0)]
    public void It_reports_each_segment_that_it_crosses(
        int from,
        int to,
        bool repeatsAll,
        string expected,
        float seconds
    )
    {
        List<string> heard = [];
        // The bounds are given out of order on purpose: the gauge must work with them as 0, 10,
        // 20, 30, 40. Subscribing comes afterwards, since a first initialisation announces an end
        // of its own.
        gauge.Initialize(from, [40, 0, 10, 20, 30]);
        gauge.Performer.SetIsRepeatAll(repeatsAll);
        gauge.Performer.OnGaugeMax.Subscribe(_ => heard.Add("max"));
        gauge.Performer.OnGaugeMin.Subscribe(_ => heard.Add("min"));
        gauge.Performer.OnEndGaugeAnimation.Subscribe(_ => heard.Add("end"));

        gauge.SetValue(to);
        game.StepUntil(() => !gauge.Performer.IsPerformance.CurrentValue);

        Assert.Equal(expected, string.Join(' ', heard));
        // Game time starts at 0 with each row's new game, so the clock reads the length of the
        // animation.
        Assert.Equal(seconds, Time.Now, 0.04);
        // A target above the scale stops at its top, so 99 ends at 40.
        Assert.Equal(Math.Min(to, 40), gauge.Performer.ViewValue.CurrentValue);
    }

    /// <summary>The value that a ratio stands for is reckoned in the ratio's own precision, and so gives back the value.</summary>
    [Theory]
    [InlineData(7, 10)]
    [InlineData(9, 10)]
    [InlineData(1, 100)]
    [InlineData(250, 300)]
    public void A_value_is_read_back_from_its_own_ratio(int value, int max)
    {
        gauge.Initialize(value, 0, max);

        Assert.Equal(value, gauge.GetValueByGaugeRatio(gauge.GaugeRatio));
    }

    [Fact]
    public void The_first_initialisation_only_announces_the_end()
    {
        List<string> heard = [];
        gauge.Performer.OnGaugeMax.Subscribe(_ => heard.Add("max"));
        gauge.Performer.OnEndGaugeAnimation.Subscribe(_ => heard.Add("end"));
        gauge.Initialize(25, [0, 10, 20, 30]);
        // A view ratio counts segments: 25 is past two whole ones and halfway through the third,
        // hence 2.5.
        Assert.Equal(
            ("end", 2.5f, false),
            (
                string.Join(' ', heard),
                gauge.Performer.ViewRatio.CurrentValue,
                gauge.Performer.IsPerformance.CurrentValue
            )
        );
    }

    [Fact]
    /// <summary>
    /// Initialising a shown gauge again animates from where it stands to the new value and completes that at once: the
    /// running animation gives way, and the events heard are those of the new one, here its top reached.
    /// </summary>
    public void Initialising_again_completes_an_animation_to_the_new_value_at_once()
    {
        List<string> heard = [];
        gauge.Initialize(5, [0, 10, 20, 30, 40]);
        gauge.Performer.OnGaugeMax.Subscribe(_ => heard.Add("max"));
        gauge.Performer.OnEndGaugeAnimation.Subscribe(_ => heard.Add("end"));
        gauge.SetValue(35);
        // The first top, at 10, is 0.25 seconds away, so the running animation has reported
        // nothing yet.
        game.StepSeconds(0.1f);

        gauge.Initialize(10, 0, 10);

        Assert.Equal("max end", string.Join(' ', heard));
        Assert.Equal(
            (10, 1f, false),
            (
                gauge.Performer.ViewValue.CurrentValue,
                gauge.Performer.ViewRatio.CurrentValue,
                gauge.Performer.IsPerformance.CurrentValue
            )
        );
    }

    [Fact]
    public void The_view_shows_the_segment_and_is_full_at_the_top()
    {
        game.Show(GaugeRow("", out var view, Color.White));
        view.PercentText = new();
        gauge.Initialize(50, [0, 100, 3000]);
        view.Initialize(gauge);
        // The maximum shown is the top of the current segment, 100, not that of the whole scale.
        Assert.Equal(("50", "100", "50.0%", 0.5f), Shown());

        // Adding this to 50 is more than an int can hold; the value must stop at 3,000 and not
        // wrap round to a negative one.
        gauge.AddValue(int.MaxValue);
        gauge.Performer.GaugeAnimationSkip();
        Assert.Equal(("3,000", "3,000", "100.0%", 1), Shown());

        // A scale with no length would mean dividing 0 by 0; it counts as full.
        gauge.Initialize(0, 0, 0);
        Assert.Equal(("0", "0", "100.0%", 1), Shown());

        // Just below the top the text rounds to the whole, while the fill is still the share.
        gauge.Initialize(99_999, 0, 100_000);
        Assert.Equal(("99,999", "100,000", "100.0%", 0.99999f), Shown());

        (string, string, string, float) Shown() =>
            (view.ValueText!.Text, view.GaugeMaxValue!.Text, view.PercentText.Text, view.GaugeImage!.FillAmount);
    }
}
