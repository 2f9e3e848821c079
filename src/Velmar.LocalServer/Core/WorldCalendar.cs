using System.Globalization;

namespace Velmar.LocalServer;

/// <summary>
/// The sample world's calendar. Its draws, arena seasons, bonuses and sales are dated from <see cref="FirstDay"/>, so a
/// data folder's first play begins on that day, and from there the calendar keeps pace with the real clock, between
/// plays too: stamina fills and days turn while the game is closed.
/// </summary>
public sealed class WorldCalendar : TimeProvider
{
    /// <summary>The day the sample world opens, in its own time, which is UTC.</summary>
    public static readonly DateTime FirstDay = new(2030, 4, 1, 12, 0, 0);

    const string FileName = "calendar.txt";

    readonly TimeSpan ahead;

    WorldCalendar(DateTimeOffset begun) => ahead = new DateTimeOffset(FirstDay.Ticks, TimeSpan.Zero) - begun;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + ahead;

    /// <summary>
    /// The calendar kept in this server folder: the real moment its first day began is written there on the first
    /// play, and a file that cannot be read is begun again.
    /// </summary>
    public static WorldCalendar KeptIn(string serverFolder)
    {
        var file = Path.Combine(Directory.CreateDirectory(serverFolder).FullName, FileName);
        if (
            File.Exists(file)
            && DateTimeOffset.TryParse(
                File.ReadAllText(file).Trim(),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out var begun
            )
        )
            return new(begun);
        var now = System.GetUtcNow();
        File.WriteAllText(file, now.ToString("O", CultureInfo.InvariantCulture));
        return new(now);
    }
}
