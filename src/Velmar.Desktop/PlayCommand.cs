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
        using var data = OpenData(arguments);
        Log.Written += ReportError;
        // With the pack built, the embedded server starts while the window opens, which takes about as long.
        var serving = PackStamp.IsWorkingCopyBuilt()
            ? Task.Run(() => ServerLink.Open(arguments, data, ContentCommand.Prepare(), keepsCalendar: true))
            : null;
        GameWindow window;
        try
        {
            window = GameWindows.Open(arguments.GetValue(fillsScreen));
        }
        catch (PlatformException)
        {
            Close(serving);
            throw;
        }
        using var shown = window;
        GameServer? server;
        RestOfBuild? rest = null;
        try
        {
            if (serving is not null)
                server = serving.GetAwaiter().GetResult();
            else if (ContentCommand.PrepareShowing(window, out rest) is { } pack)
                server = ServerLink.Open(arguments, data, pack, keepsCalendar: true);
            else
                return;
        }
        catch (ServerStartException failure)
        {
            rest?.Dispose();
            StartFailure.Show(failure);
            RunUntilClosed(window);
            throw;
        }
        using (rest)
        using (server)
        {
            if (scene is null)
                Game.Start();
            else
                Log.Guard(() => Scope.App.Start(() => Debugging.TestScenes.Boot(scene)));
            RunUntilClosed(window, rest);
        }
    }

    /// <summary>The data folder; one that cannot be used is told in the window too, where the player looks.</summary>
    static DataFolder OpenData(ParseResult arguments)
    {
        try
        {
            return new DataFolder(arguments.GetValue(DataFolder.Option) ?? DataFolder.Default);
        }
        catch (PlatformException failure)
        {
            GameWindow window;
            try
            {
                window = GameWindows.Open(arguments.GetValue(fillsScreen));
            }
            catch (PlatformException)
            {
                throw failure;
            }
            using (window)
            {
                StartFailure.Show(failure.Message);
                RunUntilClosed(window);
            }
            throw;
        }
    }

    /// <summary>Closes the server that started beside a window that could not open, which is the failure to tell.</summary>
    static void Close(Task<GameServer?>? serving)
    {
        try
        {
            serving?.GetAwaiter().GetResult()?.Dispose();
        }
        catch (Exception error) when (error is ServerStartException or ContentBuilder.ContentException) { }
    }

    /// <param name="rest">The build of the pack that goes on behind the game, whose faults end it.</param>
    static void RunUntilClosed(GameWindow window, RestOfBuild? rest = null)
    {
        while (!Application.IsQuitting)
        {
            window.RunFrame();
            rest?.ThrowIfFailed();
        }
    }

    static void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}
