/*
 * Runs LogFile in a temporary folder that each test gets anew and Dispose deletes. One test opens
 * and closes the log five times and checks which logs and crash reports remain; the other sends
 * the output to a device that is always full and checks that the failure is recorded rather than
 * thrown.
 */
namespace Velmar.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-logs-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Each_start_keeps_the_logs_of_the_two_before_it_and_the_newest_crash_reports()
    {
        // Each pass is one start, its log closed before the next opens. The crash times differ by
        // a second, which gives each report its own file name.
        for (var start = 1; start <= 5; start++)
        {
            using var log = new LogFile(folder.FullName);
            log.Write($"start {start}");
            log.ReportCrash(new InvalidOperationException($"crash {start}"), new(2030, 4, 1, 12, 0, start));
        }

        Assert.Equal(
            ["crash-20300401-120003-000.log", "crash-20300401-120004-000.log", "crash-20300401-120005-000.log"],
            Names("crash-*")
        );
        Assert.Equal(["client.1.log", "client.2.log", "client.log"], Names("client*"));
        // Zero starts ago is client.log with start 5, then client.1.log with start 4 and
        // client.2.log with start 3.
        string[] logs = [.. Enumerable.Range(0, LogFile.KeptStarts).Select(ago => Read($"client{Suffix(ago)}.log"))];
        Assert.All(logs.Zip([5, 4, 3]), pair => Assert.StartsWith($"start {pair.Second}\n", pair.First));
        Assert.Contains("crash-20300401-120005-000.log.\nSystem.InvalidOperationException: crash 5", logs[0]);
        Assert.Contains("System.InvalidOperationException: crash 4", Read("crash-20300401-120004-000.log"));

        static string Suffix(int ago) => ago == 0 ? "" : $".{ago}";
    }

    [Fact]
    public void A_full_disk_makes_no_write_throw_and_says_so()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        // The delegate ignores the path it is given, so opening succeeds and it is the writing
        // that fails.
        using var log = new LogFile(
            folder.FullName,
            _ => File.OpenHandle("/dev/full", FileMode.Open, FileAccess.Write)
        );

        for (var line = 0; line < 20_000; line++)
            log.Write($"line {line} of a log that has no room");
        var crash = log.ReportCrash(new InvalidOperationException("crash"), new(2030, 4, 1));

        Assert.True(log.IsDiskFull, log.Fault?.ToString());
        Assert.IsType<IOException>(log.Fault);
        Assert.NotNull(crash);
    }

    string[] Names(string pattern) => [.. folder.GetFiles(pattern).Select(file => file.Name).Order()];

    string Read(string name) => File.ReadAllText(Path.Combine(folder.FullName, name));
}
