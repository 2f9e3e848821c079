using System.CommandLine;
using Velmar.LocalServer;

namespace Velmar.Desktop;

/// <summary><c>play</c>: the game in a window.</summary>
static class PlayCommand
{
    static readonly Option<bool> fillsScreen = new("--full-screen")
    {
        Description = "Cover the whole screen, in place of a window",
    };

    public static Command Create()
    {
        Command command = new("play", "Play the game in a window")
        {
            fillsScreen,
            DataFolder.Option,
            ServerLink.Option,
            DebugSwitch.Option,
            DebugSwitch.Scene,
        };
        command.SetAction(Run);
        return command;
    }

    static void Run(ParseResult arguments)
    {
        DebugSwitch.Apply(arguments);
        var scene = arguments.GetValue(DebugSwitch.Scene);
        if (scene is not null && !Settings.Current.Debug)
            throw new PlatformException("A test scene opens only with the developer tools on: add --debug.");
        GameLoop.Reset();
        using var window = new GameWindow(Game.Title, arguments.GetValue(fillsScreen));
        using var data = new DataFolder(arguments.GetValue(DataFolder.Option) ?? DataFolder.Default);
        Log.Written += ReportError;
        if (ContentCommand.PrepareShowing(window) is not { } pack)
            return;
        GameServer? server;
        try
        {
            server = ServerLink.Open(arguments, data, pack, keepsCalendar: true);
        }
        catch (ServerStartException failure)
        {
            StartFailure.Show(failure.Message);
            RunUntilClosed(window);
            throw;
        }
        using (server)
        {
            if (scene is null)
                Game.Start();
            else
                Log.Guard(() => Debugging.TestScenes.Boot(scene).Forget());
            RunUntilClosed(window);
        }
    }

    static void RunUntilClosed(GameWindow window)
    {
        while (!Application.IsQuitting)
            window.RunFrame();
    }

    static void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}
