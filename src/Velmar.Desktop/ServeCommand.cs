/*
 * Declares the serve command and runs a GameServer under it until the process is interrupted.
 * Create ties the options to Run, which checks the port, settles the clock, starts the server and
 * then waits on the interrupt token. A bad port or a full disk leaves as ServerStartException,
 * which the program's entry prints as a plain message with exit code 1.
 */
using System.CommandLine;
using System.Net;
using Velmar.LocalServer;

namespace Velmar.Desktop;

/// <summary><c>serve</c>: the local server alone, until it is interrupted.</summary>
static class ServeCommand
{
    static readonly Option<int> port = new("--port")
    {
        Description = "The port to listen on; 0 takes any free one",
        HelpName = "N",
        DefaultValueFactory = _ => 7350,
    };

    static readonly Option<int?> seed = new("--seed")
    {
        Description =
            "The seed of the server's chance, so that the same requests get the same answers; none by default",
        HelpName = "N",
    };

    static readonly Option<DateTime?> now = new("--now")
    {
        Description =
            "The date and time, in UTC, that the server's clock starts at and runs on from; by default the sample world's calendar, kept in the data folder",
        HelpName = "TIME",
    };

    public static Command Create()
    {
        Command command = new("serve", "Run the local server alone")
        {
            DataFolder.Option,
            port,
            seed,
            now,
            DebugSwitch.Option,
        };
        command.SetAction(Run);
        return command;
    }

    static async Task Run(ParseResult arguments, CancellationToken interrupted)
    {
        DebugSwitch.Apply(arguments);
        // Without --port the value is 7350, so only a typed one can fail: -1 and 65536 are
        // refused, while 0 passes.
        if (arguments.GetValue(port) is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new ServerStartException($"A port is a number from 0 to {IPEndPoint.MaxPort}.");
        var folder = DataFolder.ServerPart(arguments.GetValue(DataFolder.Option) ?? DataFolder.Default);
        TimeProvider clock;
        try
        {
            clock = arguments.GetValue(now) is { } start ? new SetClock(start) : WorldCalendar.KeptIn(folder);
        }
        catch (IOException error) when (LogFile.IsFull(error))
        {
            throw ServerStartException.DiskFull(folder, error);
        }
        using var server = GameServer.Start(
            new(folder, ContentCommand.Prepare())
            {
                Port = arguments.GetValue(port),
                Seed = arguments.GetValue(seed),
                Clock = clock,
                Log = Console.WriteLine,
                ReportFault = Console.Error.WriteLine,
            }
        );
        Console.WriteLine($"listening on {server.Url}");
        // Cancelling the token ends the endless delay. Suppressing the throw lets Run return
        // normally, and the using declaration then disposes the server.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>A clock set to a date, in UTC, which runs on in real time from there.</summary>
    sealed class SetClock(DateTime start) : TimeProvider
    {
        readonly long setAt = System.GetTimestamp();

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Only the date's ticks are taken, so its Kind causes no zone shift. Elapsed time comes
        /// from timestamps, not from the device's date: set to 12:00:00, the clock reads 12:01:30
        /// after 90 seconds.
        /// </summary>
        public override DateTimeOffset GetUtcNow() =>
            new DateTimeOffset(start.Ticks, TimeSpan.Zero) + System.GetElapsedTime(setAt);
    }
}
