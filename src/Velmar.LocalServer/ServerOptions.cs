using System.Net;

namespace Velmar.LocalServer;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
/// <param name="DataFolder">Where the players are kept; made when it is missing.</param>
public sealed record ServerOptions(string DataFolder, PackLayout Pack)
{
    public Settings Settings { get; init; } = Settings.Current;

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Its local time is the game's time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes every draw, but no secret. Null draws differently on every run.</summary>
    public int? Seed { get; init; }

    /// <summary>How many connections are held, and how long a silent one is waited for.</summary>
    internal ConnectionLimits Connections { get; init; } = ConnectionLimits.Default;

    /// <summary>Room on the data folder's disk that no new account is made into.</summary>
    internal long RoomKeptFree { get; init; } = Registration.RoomKeptFree;

    /// <summary>Hears a line about each refused request, on any thread.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Hears of faults in the server itself, on any thread.</summary>
    public Action<Exception>? ReportFault { get; init; }
}

/// <summary>The server cannot start. The message is one sentence, meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The disk that holds the server's data folder has no room left.</summary>
    public static ServerStartException DiskFull(string folder, Exception cause) =>
        new(
            $"The disk that holds the server's data folder {Path.GetFullPath(folder)} is full. Free some space on it, "
                + "then start again.",
            cause
        );
}
