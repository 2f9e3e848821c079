using System.Diagnostics;
using Velmar.LocalServer;

namespace Velmar.Benchmarks;

/// <summary>
/// The local server in a process of its own, as <c>serve</c> runs it, for a game measured without the server inside it:
/// the game is given its address as <c>play --server</c> is. The account that the walk plays is made on the server's
/// side, settled as the embedded server makes one, and the features that the walk opens are opened there on request.
/// </summary>
/// <remarks>
/// The two speak over the child's standard streams: its first line is the server's address and the account's identity,
/// and each later line it reads is an order, answered by a line once it is carried out.
/// </remarks>
sealed class ServerApart : IDisposable
{
    /// <summary>The argument that makes this program serve, followed by the data folder.</summary>
    public const string Serve = "--serve";

    readonly Process process;

    ServerApart(Process process, string url, string uuid, string friendCode) =>
        (this.process, Url, Uuid, FriendCode) = (process, url, uuid, friendCode);

    public string Url { get; }

    /// <summary>The account's secret: it stays between the two processes.</summary>
    public string Uuid { get; }

    public string FriendCode { get; }

    /// <summary>Whether the game is to be measured with its server apart: VELMAR_BENCH_SERVER=apart.</summary>
    public static bool IsAsked => Environment.GetEnvironmentVariable("VELMAR_BENCH_SERVER") == "apart";

    /// <summary>Starts the server on the data folder's server part and waits until it answers.</summary>
    public static ServerApart Start(string data)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerApart).Assembly.Location, Serve, data])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        if (process.StandardOutput.ReadLine()?.Split(' ') is not [var url, var uuid, var friendCode])
        {
            process.WaitForExit();
            process.Dispose();
            throw new InvalidOperationException("The server apart did not start.");
        }
        return new(process, url, uuid, friendCode);
    }

    /// <summary>Opens a feature to the account whatever its conditions, as <c>server unlock</c> does.</summary>
    public void Unlock(int unlockId)
    {
        process.StandardInput.WriteLine($"unlock {unlockId}");
        if (process.StandardOutput.ReadLine() != "done")
            throw new InvalidOperationException($"The server apart did not open {unlockId}.");
    }

    public void Dispose()
    {
        // The end of its input ends it.
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill();
        process.Dispose();
    }

    /// <summary>The child's side: serves until its input ends, with the same options as <c>serve</c>.</summary>
    public static void Run(string data)
    {
        using var cost = ServerCost.StartIfAsked();
        var folder = Path.Combine(data, "server");
        using var server = GameServer.Start(
            new(folder, PackStamp.WorkingCopyPack)
            {
                Seed = 1,
                Clock = WorldCalendar.KeptIn(folder),
                ReportFault = Console.Error.WriteLine,
            }
        );
        var account = server.CreateSettledAccount();
        Console.WriteLine($"{server.Url} {account.Uuid} {account.FriendCode}");
        while (Console.ReadLine() is { } order)
        {
            if (order.Split(' ') is ["unlock", var text] && int.TryParse(text, out var unlockId))
                server.Unlock(account.FriendCode, unlockId);
            else
                throw new InvalidOperationException($"'{order}' is no order.");
            Console.WriteLine("done");
        }
        cost?.Report(Console.Error);
    }
}
