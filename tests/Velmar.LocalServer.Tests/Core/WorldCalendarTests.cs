namespace Velmar.LocalServer.Tests;

public sealed class WorldCalendarTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-calendar-");

    public void Dispose() => folder.Delete(recursive: true);

    static DateTime Now(TimeProvider calendar) => calendar.GetUtcNow().UtcDateTime;

    [Fact]
    public void A_first_play_begins_on_the_worlds_first_day_and_the_next_goes_on_from_it()
    {
        var first = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(first - WorldCalendar.FirstDay, TimeSpan.Zero, TimeSpan.FromMinutes(1));

        // The real moment the world began is what is kept: a later play finds the days that went by meanwhile.
        var begun = DateTimeOffset.UtcNow.AddDays(-3);
        File.WriteAllText(Path.Combine(folder.FullName, "calendar.txt"), begun.ToString("O"));
        var later = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(later - WorldCalendar.FirstDay.AddDays(3), TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void A_calendar_file_that_cannot_be_read_is_begun_again(string kept)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "calendar.txt"), kept);
        var now = Now(WorldCalendar.KeptIn(folder.FullName));
        Assert.InRange(now - WorldCalendar.FirstDay, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.True(DateTimeOffset.TryParse(File.ReadAllText(Path.Combine(folder.FullName, "calendar.txt")), out _));
    }

    [Fact]
    public void A_damaged_calendar_goes_on_from_its_copy_which_a_folder_kept_before_copies_were_is_given()
    {
        var file = Path.Combine(folder.FullName, "calendar.txt");
        var begun = DateTimeOffset.UtcNow.AddDays(-3);
        File.WriteAllText(file, begun.ToString("O"));
        WorldCalendar.KeptIn(folder.FullName);

        File.WriteAllBytes(file, new byte[40]);
        var now = Now(WorldCalendar.KeptIn(folder.FullName));

        Assert.InRange(now - WorldCalendar.FirstDay.AddDays(3), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(begun, DateTimeOffset.Parse(File.ReadAllText(file)));
    }
}
