using System.Globalization;

namespace Velmar;

/// <summary>The game's day, which turns over at the user define's time of day rather than at midnight.</summary>
public static class GameDay
{
    /// <param name="turnover">The time of day, such as "04:00:00", at which a new day begins.</param>
    public static DateOnly Of(DateTime now, string turnover) =>
        DateOnly.FromDateTime(now - TimeSpan.Parse(turnover, CultureInfo.InvariantCulture));
}
