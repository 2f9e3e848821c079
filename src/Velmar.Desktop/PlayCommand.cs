using System.CommandLine;

namespace Velmar.Desktop;

/// <summary><c>play</c>: the game in a window.</summary>
static class PlayCommand
{
    public static Command Create()
    {
        Command command = new("play", "Play the game in a window") { DataFolder.Option };
        command.SetAction(arguments => Run(arguments.GetValue(DataFolder.Option) ?? DataFolder.Default));
        return command;
    }

    static void Run(string dataPath)
    {
        GameLoop.Reset();
        using var window = new GameWindow(Game.Title);
        using var data = new DataFolder(dataPath);
        Log.Written += ReportError;
        if (ContentCommand.PrepareShowing(window) is null)
            return;
        Game.Start();
        while (!Application.IsQuitting)
            window.RunFrame();
    }

    static void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}
