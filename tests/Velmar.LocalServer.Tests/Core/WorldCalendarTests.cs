namespace Velmar.LocalServer.Tests;

public sealed class WorldCalendarTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-calendar-");

    public void Dispose() => folder.Delete(recursive: true);

    string PathOf(string name) => Path.Combine(folder.FullName, name);

    static DateTime Now(TimeProvider calendar) => calendar.GetUtcNow().UtcDateTime;

    /// <summary>The moment on a file's first line.</summary>
    DateTimeOffset MomentIn(string name) => DateTimeOffset.Parse(File.ReadAllLines(PathOf(name))[0]);

    [Fact]
    public void A_first_play_begins_on_the_worlds_first_day_and_the_next_goes_on_from_it()
    {
        var first = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(first - WorldCalendar.FirstDay, TimeSpan.Zero, TimeSpan.FromMinutes(1));

        // The real moment the world began is what is kept: a later play finds the days that went by meanwhile. Copies
        // written before they had digests are taken as they are when they agree.
        var begun = DateTimeOffset.UtcNow.AddDays(-3);
        foreach (var name in new[] { "calendar.txt", "calendar.copy.txt" })
            File.WriteAllText(PathOf(name), begun.ToString("O"));
        var later = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(later - WorldCalendar.FirstDay.AddDays(3), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(File.ReadAllText(PathOf("calendar.txt")), File.ReadAllText(PathOf("calendar.copy.txt")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void A_calendar_file_that_cannot_be_read_is_begun_again(string kept)
    {
        File.WriteAllText(PathOf("calendar.txt"), kept);
        var now = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(now - WorldCalendar.FirstDay, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.InRange(DateTimeOffset.UtcNow - MomentIn("calendar.txt"), TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_damaged_calendar_goes_on_from_its_copy_which_a_folder_kept_before_copies_were_is_given()
    {
        var begun = DateTimeOffset.UtcNow.AddDays(-3);
        File.WriteAllText(PathOf("calendar.txt"), begun.ToString("O"));
        WorldCalendar.KeptIn(folder.FullName);

        File.WriteAllBytes(PathOf("calendar.txt"), new byte[40]);
        var now = Now(WorldCalendar.KeptIn(folder.FullName));

        Assert.InRange(now - WorldCalendar.FirstDay.AddDays(3), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(begun, MomentIn("calendar.txt"));
    }

    /// <summary>One digit of the year changed, in either copy, either way: the other copy holds and is kept as it is.</summary>
    [Theory]
    [InlineData("calendar.txt", "2017")]
    [InlineData("calendar.txt", "2037")]
    [InlineData("calendar.copy.txt", "2017")]
    [InlineData("calendar.copy.txt", "2037")]
    public void A_changed_digit_in_one_copy_is_put_right_from_the_other(string damaged, string year)
    {
        var begun = new DateTimeOffset(2027, 1, 2, 3, 4, 5, TimeSpan.Zero);
        File.WriteAllText(PathOf("calendar.txt"), begun.ToString("O"));
        WorldCalendar.KeptIn(folder.FullName);
        var other = damaged == "calendar.txt" ? "calendar.copy.txt" : "calendar.txt";
        var good = File.ReadAllBytes(PathOf(other));
        File.WriteAllText(PathOf(damaged), File.ReadAllText(PathOf(damaged)).Replace("2027", year));
        var written = File.GetLastWriteTimeUtc(PathOf(other));

        var now = Now(WorldCalendar.KeptIn(folder.FullName));

        Assert.InRange(
            now - (WorldCalendar.FirstDay + (DateTimeOffset.UtcNow - begun)),
            TimeSpan.FromSeconds(-5),
            TimeSpan.FromSeconds(5)
        );
        Assert.Equal(begun, MomentIn(damaged));
        Assert.Equal(good, File.ReadAllBytes(PathOf(other)));
        Assert.Equal(written, File.GetLastWriteTimeUtc(PathOf(other)));
    }

    [Fact]
    public void Copies_without_digests_that_disagree_are_both_left_as_they_are()
    {
        File.WriteAllText(PathOf("calendar.txt"), "2027-01-02T03:04:05.0000000+00:00");
        File.WriteAllText(PathOf("calendar.copy.txt"), "2017-01-02T03:04:05.0000000+00:00");

        WorldCalendar.KeptIn(folder.FullName);

        Assert.Equal("2027-01-02T03:04:05.0000000+00:00", File.ReadAllText(PathOf("calendar.txt")));
        Assert.Equal("2017-01-02T03:04:05.0000000+00:00", File.ReadAllText(PathOf("calendar.copy.txt")));
    }
}
