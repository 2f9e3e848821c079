using System.Globalization;

namespace Velmar;

/// <summary>Times as they travel and as the tables hold them: wall-clock texts with no zone.</summary>
public static class Timestamps
{
    /// <summary>
    /// The first time that the game goes by. Its rules reckon back from a time (the game day's turnover, the week, the
    /// month, an age), which near the first of all dates has no earlier time to reach.
    /// </summary>
    public static readonly DateTime StartPeriod = new(2000, 1, 1);

    /// <summary>An end at or after this date stands for no end.</summary>
    public static readonly DateTime EndPeriod = new(2040, 1, 1);

    public static string ToTimestamp(this DateTime time) =>
        time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Whether a time lies in a window that includes its start but not its end. An empty bound is open.</summary>
    public static bool IsWithin(this DateTime time, string? from, string? to) =>
        (string.IsNullOrEmpty(from) || Parse(from) <= time) && (string.IsNullOrEmpty(to) || time < Parse(to));
}
