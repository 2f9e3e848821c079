using System.CommandLine;

namespace Velmar.Desktop;

/// <summary>Where one player's things are kept: <c>client/</c>, <c>server/</c> and <c>logs/</c>.</summary>
sealed class DataFolder : IDisposable
{
    readonly TextWriter log;

    /// <summary>Makes the folder, gives the engine its part, and starts the log file.</summary>
    /// <exception cref="PlatformException">The folder cannot be written to.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Path.GetFullPath(path);
            AppPaths.Persistent = Directory.CreateDirectory(Path.Combine(Root, "client")).FullName;
            var logs = Directory.CreateDirectory(Path.Combine(Root, "logs")).FullName;
            log = TextWriter.Synchronized(new StreamWriter(Path.Combine(logs, "client.log")) { AutoFlush = true });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PlatformException($"The data folder '{path}' cannot be written to.");
        }
        Log.Written += Write;
    }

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
        Log.Written -= Write;
        log.Dispose();
    }

    /// <summary>Details go in only while the developer tools are on, or a first start's log is all load times.</summary>
    void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Debug || Settings.Current.Debug)
            log.WriteLine($"{Time.DeviceNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry}");
    }
}
