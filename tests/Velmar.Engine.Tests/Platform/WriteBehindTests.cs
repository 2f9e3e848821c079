/*
 * Pins when a write made through WriteBehind can be read and when it reaches the disk. Within a
 * stretch opened by Begin, writes are queued; outside one, Write finishes before it returns,
 * unless earlier writes are still queued or the disk is full. Tests compare Read, which sees
 * pending content, with File.ReadAllText, which sees only the disk, and call Flush before checking
 * what was queued. Each test has its own TestGame, disposed after it.
 */
using System.Text;

namespace Velmar.Engine.Tests;

public sealed class WriteBehindTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    static string FileAt(string name) => Path.Combine(AppPaths.Persistent, name);

    /// <summary>
    /// Pending bytes come first, since the disk may still hold older content: with "new" waiting
    /// over "old", this gives "new".
    /// </summary>
    static string Read(string file) =>
        WriteBehind.TryPending(file, out var waiting) ? Encoding.UTF8.GetString(waiting) : File.ReadAllText(file);

    [Fact]
    public void A_write_within_a_stretch_is_read_at_once_and_reaches_the_disk_whole()
    {
        var file = FileAt("record");
        using (WriteBehind.Begin())
        {
            WriteBehind.Write(file, "first"u8);
            WriteBehind.Write(file, "second"u8);
            Assert.True(WriteBehind.Exists(file));
            Assert.Equal("second", Read(file));
        }
        WriteBehind.Flush();

        Assert.False(WriteBehind.TryPending(file, out _));
        Assert.Equal("second", File.ReadAllText(file));
        // No temporary copy may be left beside the finished file.
        Assert.Equal([file], Directory.GetFiles(AppPaths.Persistent));
    }

    [Fact]
    public void A_write_after_the_stretch_waits_behind_those_still_queued()
    {
        var file = FileAt("record");
        using (WriteBehind.Begin())
            for (var count = 0; count < 40; count++)
                WriteBehind.Write(file, Encoding.UTF8.GetBytes($"queued {count}"));
        // Written straight to the disk, this could be overwritten by one of the forty still
        // queued, so it has to go behind them.
        WriteBehind.Write(file, "last"u8);

        Assert.Equal("last", Read(file));
        WriteBehind.Flush();
        Assert.Equal("last", File.ReadAllText(file));
    }

    [Fact]
    public void Outside_any_stretch_a_write_is_on_the_disk_when_it_returns()
    {
        var file = FileAt("record");
        WriteBehind.Write(file, "now"u8);
        Assert.False(WriteBehind.TryPending(file, out _));
        Assert.Equal("now", File.ReadAllText(file));
    }

    [Fact]
    public void A_write_that_meets_a_full_disk_is_held_read_as_written_and_written_once_there_is_room()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        var (file, other) = (FileAt("record"), FileAt("other"));
        List<LogEntry> warnings = [];
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry);
        }
        // The event is static, so the handler is taken off again below, before the later steps
        // that also fill the disk.
        Log.Written += Collect;
        WriteBehind.Write(file, "old"u8);
        // The half-written copy goes where the device that is always full stands; a failed write removes it.
        void FillDisk() => File.CreateSymbolicLink(file + ".tmp", "/dev/full");
        FillDisk();
        WriteBehind.Write(file, "new"u8);
        // The failed write removed the link, so it is laid again to make the retry in Flush fail
        // too.
        FillDisk();
        WriteBehind.Flush();

        Assert.Equal("old", File.ReadAllText(file));
        Assert.Equal("new", Read(file));
        Assert.True(WriteBehind.IsHolding);
        Log.Written -= Collect;
        // Two attempts failed, yet only one warning was logged.
        Assert.Contains("The disk is full", Assert.Single(warnings).Message);

        // Room again: the next write of any file writes what was held first.
        WriteBehind.Write(other, "else"u8);

        Assert.Equal("new", File.ReadAllText(file));
        Assert.False(WriteBehind.IsHolding);
        Assert.False(WriteBehind.TryPending(file, out _));
        Assert.Equal([other, file], Directory.GetFiles(AppPaths.Persistent).Order());

        // Written behind, it is held as well, and the flush that waits for it tries it again.
        FillDisk();
        // The first attempt fails on the link and removes it, so the next attempt finds room and
        // Flush leaves nothing held.
        using (WriteBehind.Begin())
            WriteBehind.Write(file, "newer"u8);
        WriteBehind.Flush();
        Assert.Equal("newer", File.ReadAllText(file));
        Assert.False(WriteBehind.IsHolding);

        // A file deleted while its write waits for room is not put back once there is some.
        FillDisk();
        WriteBehind.Write(file, "gone"u8);
        WriteBehind.Delete(file);
        // This write would bring out anything still held, so the file's absence afterwards shows
        // that Delete dropped the waiting content as well.
        WriteBehind.Write(other, "again"u8);
        Assert.False(WriteBehind.Exists(file));
    }

    [Fact]
    public void Content_that_the_file_holds_already_is_written_again()
    {
        var file = FileAt("record");
        WriteBehind.Write(file, "kept"u8);
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Setting the time far back makes a rewrite visible even though the content stays the
        // same.
        File.SetLastWriteTimeUtc(file, longAgo);

        WriteBehind.Write(file, "kept"u8);

        Assert.Equal("kept", File.ReadAllText(file));
        Assert.NotEqual(longAgo, File.GetLastWriteTimeUtc(file));
    }

    /// <summary>A write made at once lets its caller know that it failed; the writer, which nobody waits for, logs it.</summary>
    [Fact]
    public void A_write_made_at_once_that_fails_reaches_its_caller()
    {
        var blocked = FileAt("blocked");
        // A plain file stands where a folder would be needed, so any path beneath it fails to be
        // written.
        File.WriteAllText(blocked, "");

        Assert.ThrowsAny<IOException>(() => WriteBehind.Write(Path.Combine(blocked, "inside"), "lost"u8));
        Assert.False(WriteBehind.Exists(Path.Combine(blocked, "inside")));
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_those_behind_it_still_go()
    {
        var (blocked, file) = (FileAt("blocked"), FileAt("record"));
        File.WriteAllText(blocked, "");
        using (WriteBehind.Begin())
        {
            // Queued, so the failure does not surface here but in the log, where the error must
            // name the path.
            WriteBehind.Write(Path.Combine(blocked, "inside"), "lost"u8);
            WriteBehind.Write(file, "kept"u8);
        }
        WriteBehind.Flush();

        Assert.Equal("kept", File.ReadAllText(file));
        Assert.Contains("inside", Assert.Single(game.TakeErrors()).Message);
    }
}
