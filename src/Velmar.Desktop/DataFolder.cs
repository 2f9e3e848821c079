using System.CommandLine;

namespace Velmar.Desktop;

/// <summary>Where one player's things are kept: <c>client/</c>, <c>server/</c> and <c>logs/</c>.</summary>
sealed class DataFolder : IDisposable
{
    readonly LogFile log;

    /// <summary>Makes the folder, gives the engine its part, and starts this start's log beside the last ones.</summary>
    /// <exception cref="PlatformException">The folder cannot be written to, or its disk is full.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Path.GetFullPath(path);
            AppPaths.Persistent = Directory.CreateDirectory(Path.Combine(Root, "client")).FullName;
            log = new LogFile(Path.Combine(Root, "logs"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PlatformException(
                LogFile.IsFull(error) ? DiskFull(path) : $"The data folder '{path}' cannot be written to."
            );
        }
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += ReportCrash;
        // The first line tells whether the disk has room, before the game puts anything on it.
        Log.Info($"The data folder is {Root}.");
        if (log.IsDiskFull)
        {
            Dispose();
            throw new PlatformException(DiskFull(path));
        }
    }

    /// <summary>What the player is told when the disk that holds the folder has no room left.</summary>
    public static string DiskFull(string path) =>
        $"The disk that holds the data folder '{path}' is full. Free some space on it, then start the game again.";

    public static Option<string> Option { get; } = new("--data") { Description = "The data folder", HelpName = "DIR" };

    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Game.Title
        );

    public string Root { get; }

    public static string ServerPart(string root) => Path.Combine(root, "server");

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= ReportCrash;
        Log.Written -= Write;
        log.Dispose();
    }

    /// <summary>Details go in only while the developer tools are on, or a first start's log is all load times.</summary>
    void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Debug || Settings.Current.Debug)
            log.Write($"{Time.DeviceNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry}");
    }

    /// <summary>The runtime still tells the terminal; the report stays in <c>logs/</c> for whoever looks later.</summary>
    void ReportCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        if (
            log.ReportCrash(
                crash.ExceptionObject as Exception ?? new(crash.ExceptionObject.ToString()),
                Time.DeviceNow
            ) is
            { } report
        )
            Console.Error.WriteLine($"The game crashed; what happened is kept in {report}.");
    }
}
