using System.Globalization;

namespace Velmar.Ui;

/// <summary>
/// How the game writes its figures, one style everywhere: counts with separators, levels as counted, rates to the
/// places they have, and dates as a player reads them.
/// </summary>
public static class Formats
{
    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    /// <summary>A count, an amount or a stat: "8,898".</summary>
    public static string Count(long value) => value.ToString("#,0", invariant);

    /// <summary>A figure that is worked out in fractions and shown whole: "8,898".</summary>
    public static string Count(double value) => value.ToString("#,0", invariant);

    /// <summary>A figure without grouping, where a screen says it is written plain: "1200".</summary>
    public static string Plain(long value) => value.ToString(invariant);

    /// <summary>A level on a growth panel, with two digits at least: "05".</summary>
    public static string TwoDigits(long level) => level.ToString("D2", invariant);

    /// <summary>A level, written one way on every card, icon, row and result: "Lv.12".</summary>
    public static string Level(long level) => "Lv." + Count(level);

    /// <summary>A pilot's level on the battle's result panels, which are lettered "Lv12" without the stop or grouping.</summary>
    public static string ResultLevel(long level) => string.Format(invariant, "Lv{0}", level);

    /// <summary>A count of another, as held of needed or used of held, spaced as a level of its cap: "1,200 / 24".</summary>
    public static string OutOf(long part, long whole) => $"{Count(part)} / {Count(whole)}";

    /// <summary>A gain or a loss, with its sign: "+1,234", "-50", "0".</summary>
    public static string Signed(long value) => value.ToString("+#,0;-#,0;0", invariant);

    /// <summary>A rate in per cent, to the places it has and <paramref name="places"/> at most: "14%", "0.429%".</summary>
    public static string Percent(double percent, int places = 3) =>
        Math.Round(percent, places, MidpointRounding.AwayFromZero).ToString("#,0." + new string('#', places), invariant)
        + "%";

    /// <summary>
    /// A rate in per cent written to exactly <paramref name="places"/> places, for the stat rows that keep one precision
    /// whatever the figure: "12.50%", "0.05%", "0.00%".
    /// </summary>
    public static string FixedPercent(double percent, int places) =>
        Math.Round(percent, places, MidpointRounding.AwayFromZero)
            .ToString(places == 0 ? "#,0" : "#,0." + new string('0', places), invariant) + "%";

    /// <summary>
    /// The rates of one list, each written with as many places as the finest of them needs and
    /// <paramref name="places"/> at most, so that a column of rates lines up: "3.000%", "0.429%".
    /// </summary>
    public static string[] Rates(IReadOnlyList<double> percents, int places = 3)
    {
        var rounded = percents.Select(percent => Math.Round(percent, places, MidpointRounding.AwayFromZero)).ToArray();
        var needed = rounded.Select(PlacesOf).DefaultIfEmpty(0).Max();
        var format = needed == 0 ? "#,0" : "#,0." + new string('0', needed);
        return [.. rounded.Select(rate => rate.ToString(format, invariant) + "%")];

        int PlacesOf(double rate) =>
            Enumerable
                .Range(0, places)
                .FirstOrDefault(place => Math.Abs(Math.Round(rate, place) - rate) < 1e-9, places);
    }

    /// <summary>A multiplier, to the hundredth that bonuses are set in: "×1.05", "×1.00".</summary>
    public static string Factor(double factor) => "×" + factor.ToString("0.00", invariant);

    /// <summary>How many of a thing, after its name or picture: "×1,200".</summary>
    public static string Times(long quantity) => "×" + Count(quantity);

    /// <summary>A thing and how many of it: "Recruit Ticket ×3", one style for every list of contents.</summary>
    public static string Named(string name, long quantity) => $"{name} {Times(quantity)}";

    /// <summary>"1 line", "3 lines": a count and a noun that takes an s, in the singular for one.</summary>
    public static string Counted(long count, string noun) => $"{Count(count)} {(count == 1 ? noun : noun + "s")}";

    /// <summary>Points earned: "420pt".</summary>
    public static string Points(long points) => Count(points) + "pt";

    /// <summary>A day: "2030/04/08".</summary>
    public static string Date(DateTime time) => time.ToString("yyyy/MM/dd", invariant);

    /// <summary>A moment: "2030/04/08 12:00".</summary>
    public static string DateAndTime(DateTime time) => time.ToString("yyyy/MM/dd HH:mm", invariant);

    /// <summary>A moment to the second, where a thing ends on it: "2030/04/08 12:00:05".</summary>
    public static string DateAndSecond(DateTime time) => time.ToString("yyyy/MM/dd HH:mm:ss", invariant);

    /// <summary>A moment within a season, which needs no year: "04/08 12:00".</summary>
    public static string MonthDayAndTime(DateTime time) => time.ToString("MM/dd HH:mm", invariant);

    /// <summary>A time of day: "05:00".</summary>
    public static string TimeOfDay(DateTime time) => time.ToString("HH:mm", invariant);
}
