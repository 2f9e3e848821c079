namespace Velmar.Rules;

/// <summary>
/// The dungeon's day, which begins at its reset time. Each kind of reset may be made once a day: again once the latest
/// beginning of a day at or before now is at or after the last reset of that kind. Game and server ask this one rule.
/// </summary>
public static class DungeonDay
{
    /// <param name="lastReset">The server's stamp of the last reset of the kind; empty or none for none yet.</param>
    public static bool IsPossibleToReset(DateTime now, string? lastReset, TimeSpan resetTime) =>
        string.IsNullOrEmpty(lastReset) || Timestamps.Parse(lastReset) <= Begun(now, resetTime);

    /// <summary>The latest beginning of a dungeon day that is not later than now.</summary>
    public static DateTime Begun(DateTime now, TimeSpan resetTime)
    {
        var today = now.Date + resetTime;
        return today <= now ? today : today.AddDays(-1);
    }
}
