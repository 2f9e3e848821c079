using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Velmar.LocalServer;

/// <summary>How many connections the server holds, and for how long one may wait to be used.</summary>
/// <param name="Total">Connections held at once. Each costs a socket and some memory, and a process has few of either.</param>
/// <param name="PerAddress">Connections held at once from one address. A game opens a handful.</param>
/// <param name="FirstRequest">How long a new connection may stay silent before it is closed.</param>
sealed record ConnectionLimits(int Total, int PerAddress, TimeSpan FirstRequest)
{
    public static ConnectionLimits Default { get; } = new(1024, 64, TimeSpan.FromSeconds(10));
}

/// <summary>
/// Admits connections up to their limits. A connection past its address's share is closed at once. With the server
/// full, a new connection takes the place of one with no request under way: the one that has waited longest of those
/// that never sent one, or else the one idle longest between two. Those that hold the server without using it are
/// let go first, so that a flood of silent connections neither fills the server nor keeps out a game that comes to
/// play, nor takes the connections that games keep open between their requests.
/// </summary>
sealed class ConnectionGate(ConnectionLimits limits)
{
    /// <summary>Where a connection's place is found from its requests.</summary>
    public const string ItemKey = "velmar.connection";

    readonly Lock turn = new();
    readonly Dictionary<IPAddress, int> byAddress = [];
    readonly HashSet<Place> places = [];

    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            var (place, evicted) = Take(connection, address);
            evicted?.Evict();
            if (place is null)
            {
                connection.Abort(new ConnectionAbortedException("Too many connections."));
                return;
            }
            try
            {
                connection.Items[ItemKey] = place;
                if (await FirstBytes(connection, place))
                    await next(connection);
            }
            finally
            {
                Give(place);
            }
        };

    /// <summary>Whether the connection sent something in time; what it sent is left for the request to read.</summary>
    async Task<bool> FirstBytes(ConnectionContext connection, Place place)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(place.Evicted.Token);
        deadline.CancelAfter(limits.FirstRequest);
        try
        {
            var input = connection.Transport.Input;
            var read = await input.ReadAsync(deadline.Token);
            input.AdvanceTo(read.Buffer.Start);
            return !read.Buffer.IsEmpty;
        }
        catch (OperationCanceledException)
        {
            connection.Abort(new ConnectionAbortedException("The connection sent no request."));
            return false;
        }
    }

    /// <summary>A place for the connection, if it may have one, and the place that it takes over, to be let go.</summary>
    (Place? Taken, Place? Evicted) Take(ConnectionContext connection, IPAddress address)
    {
        lock (turn)
        {
            var held = byAddress.GetValueOrDefault(address);
            if (held >= limits.PerAddress)
                return (null, null);
            Place? evicted = null;
            if (places.Count >= limits.Total)
            {
                evicted = places.Where(place => place.Busy == 0).MinBy(place => (place.IsUsed, place.IdleSince));
                if (evicted is null)
                    return (null, null);
                Release(evicted);
            }
            byAddress[address] = held + 1;
            var taken = new Place(connection, address, Stopwatch.GetTimestamp());
            places.Add(taken);
            return (taken, evicted);
        }
    }

    void Give(Place place)
    {
        lock (turn)
            Release(place);
    }

    /// <summary>Counts the place as free; called once for each, however it ends.</summary>
    void Release(Place place)
    {
        if (!places.Remove(place))
            return;
        if (--byAddress[place.Address] == 0)
            byAddress.Remove(place.Address);
    }

    /// <summary>Marks the start of a request on the connection that it came by.</summary>
    public void Begin(Place place)
    {
        lock (turn)
            (place.Busy, place.IsUsed) = (place.Busy + 1, true);
    }

    /// <summary>Marks the end of a request, from which the connection is idle again.</summary>
    public void End(Place place)
    {
        lock (turn)
            (place.Busy, place.IdleSince) = (place.Busy - 1, Stopwatch.GetTimestamp());
    }

    /// <summary>One connection held.</summary>
    public sealed class Place(ConnectionContext connection, IPAddress address, long since)
    {
        public IPAddress Address => address;

        /// <summary>Requests under way.</summary>
        public int Busy { get; set; }

        /// <summary>Whether a request has come by it.</summary>
        public bool IsUsed { get; set; }

        public long IdleSince { get; set; } = since;

        public CancellationTokenSource Evicted { get; } = new();

        public void Evict()
        {
            Evicted.Cancel();
            connection.Abort(new ConnectionAbortedException("The server is full and the connection was idle."));
        }
    }
}
