using System.Globalization;
using System.Security.Cryptography;
using System.Text;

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
    /// play, twice, each copy with a digest of the moment. A copy whose digest matches holds, and is never written
    /// over; one that is missing, unreadable or does not match is put back from it. Copies from before the digests are
    /// given theirs when they agree. Only with neither readable is the calendar begun again; two that can be read but
    /// disagree, with no digest to tell them apart, are both left as they are, for someone to tell which is right, and
    /// the first is gone on from.
    /// </summary>
    public static WorldCalendar KeptIn(string serverFolder)
    {
        var folder = Directory.CreateDirectory(serverFolder).FullName;
        string[] files = [Path.Combine(folder, FileName), Path.Combine(folder, CopyName)];
        var kept = files.Select(Read).ToArray();
        var readable = kept.Where(copy => copy.Moment is not null).Select(copy => copy.Moment).ToList();
        var agreed =
            kept.FirstOrDefault(copy => copy.Holds).Moment ?? (readable.Distinct().Count() == 1 ? readable[0] : null);
        var begun = agreed ?? readable.FirstOrDefault() ?? System.GetUtcNow();
        for (var index = 0; index < files.Length; index++)
            if (!kept[index].Holds && (agreed is not null || kept[index].Moment is null))
                Write(files[index], Text(begun));
        return new(begun);
    }

    /// <summary>The moment, and on the next line the first bytes of its digest in hexadecimal.</summary>
    static string Text(DateTimeOffset begun)
    {
        var moment = begun.ToString("O", CultureInfo.InvariantCulture);
        return $"{moment}\n{Digest(moment)}\n";
    }

    static string Digest(string moment) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(moment))[..8]);

    /// <summary>The moment, if it can be read, and whether its digest is there and matches it.</summary>
    static (DateTimeOffset? Moment, bool Holds) Read(string file)
    {
        if (!File.Exists(file))
            return (null, false);
        var lines = File.ReadAllText(file)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (
            lines.Length is not (1 or 2)
            || !DateTimeOffset.TryParse(
                lines[0],
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out var begun
            )
        )
            return (null, false);
        return (begun, lines is [_, var digest] && digest == Digest(lines[0]));
    }

    /// <summary>Whole or not at all, so that a crash leaves no empty file under the name.</summary>
    static void Write(string file, string text)
    {
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, file, overwrite: true);
    }
}
