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

    /// <summary>
    /// A second copy of the moment, which a damaged file is put back from: begun again, the world would go back to its
    /// first day under players who are further on, and their seasons and days would close, and pay, once more.
    /// </summary>
    const string CopyName = "calendar.copy.txt";

    readonly TimeSpan ahead;

    WorldCalendar(DateTimeOffset begun) => ahead = new DateTimeOffset(FirstDay.Ticks, TimeSpan.Zero) - begun;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + ahead;

    /// <summary>
    /// The calendar kept in this server folder: the real moment its first day began is written there on the first
    /// play, twice. A file that cannot be read is put back from the other, and only with both unreadable is the calendar
    /// begun again.
    /// </summary>
    public static WorldCalendar KeptIn(string serverFolder)
    {
        var folder = Directory.CreateDirectory(serverFolder).FullName;
        string[] files = [Path.Combine(folder, FileName), Path.Combine(folder, CopyName)];
        var begun = files.Select(Read).FirstOrDefault(kept => kept is not null) ?? System.GetUtcNow();
        foreach (var file in files.Where(file => Read(file) != begun))
            Write(file, begun.ToString("O", CultureInfo.InvariantCulture));
        return new(begun);
    }

    static DateTimeOffset? Read(string file) =>
        File.Exists(file)
        && DateTimeOffset.TryParse(
            File.ReadAllText(file).Trim(),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var begun
        )
            ? begun
            : null;

    /// <summary>Whole or not at all, so that a crash leaves no empty file under the name.</summary>
    static void Write(string file, string text)
    {
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, file, overwrite: true);
    }
}
