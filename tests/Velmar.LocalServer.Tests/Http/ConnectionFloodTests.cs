using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmar.Apis.App.Info;

namespace Velmar.LocalServer.Tests;

/// <summary>Connections that are opened and never used, from many addresses of the machine's own.</summary>
public sealed class ConnectionFloodTests
{
    static readonly ConnectionLimits small = new(Total: 100, PerAddress: 40, FirstRequest: TimeSpan.FromSeconds(2));

    [Theory]
    // From one address: all but its share are closed at once.
    [InlineData(1, 300)]
    // From more addresses than the server has room for: the newest take the place of the longest silent.
    [InlineData(50, 400)]
    public void A_flood_of_silent_connections_is_turned_away_while_players_old_and_new_are_answered(
        int addresses,
        int connections
    )
    {
        using var rig = new ServerRig(SmallWorld.Rows(), adjust: options => options with { Connections = small });
        var player = rig.NewPlayer();
        using var flood = Flood(rig, addresses, connections);

        Assert.Equal(HttpStatusCode.OK, player.Post<ResponseBase>(AppInfoRequest.ApiPath, "").Status);
        Assert.StartsWith("HTTP/1.1 404", AskOnNewConnection(rig));
        // None is held past the server's share for it, and the rest are let go once silent too long.
        Assert.InRange(
            flood.Count(IsClosed),
            connections - Math.Min(small.Total, addresses * small.PerAddress),
            connections
        );
        Thread.Sleep(small.FirstRequest + TimeSpan.FromSeconds(1));
        Assert.All(flood, socket => Assert.True(IsClosed(socket)));

        Assert.Equal(HttpStatusCode.OK, rig.NewDevice().Post<ResponseBase>(AppInfoRequest.ApiPath, "").Status);
        Assert.StartsWith("HTTP/1.1 404", AskOnNewConnection(rig));
    }

    [Fact]
    public void A_connection_that_is_used_is_not_let_go_for_a_silent_one()
    {
        using var rig = new ServerRig(
            SmallWorld.Rows(),
            adjust: options => options with { Connections = small with { Total = 2 } }
        );
        using var used = Connect(rig, IPAddress.Loopback);
        using var silent = Connect(rig, IPAddress.Parse("127.0.1.1"));
        Assert.StartsWith("HTTP/1.1 404", Ask(used));
        using var newer = Connect(rig, IPAddress.Parse("127.0.1.2"));

        // The server meets the newer connection on its own threads, later on a busy machine.
        Assert.True(SpinWait.SpinUntil(() => IsClosed(silent), TimeSpan.FromSeconds(10)));
        Assert.StartsWith("HTTP/1.1 404", Ask(used));
    }

    /// <summary>Connections opened side by side, from 127.0.1.1 and on; the machine routes all of 127/8 to itself.</summary>
    static Sockets Flood(ServerRig rig, int addresses, int count)
    {
        var sockets = new Sockets();
        for (var index = 0; index < count; index++)
        {
            var address = index % addresses;
            sockets.Add(Connect(rig, new IPAddress([127, 0, (byte)(1 + address / 250), (byte)(1 + address % 250)])));
        }
        // The server meets them on its own threads.
        Thread.Sleep(300);
        return sockets;
    }

    static Socket Connect(ServerRig rig, IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, new Uri(rig.Server.Url).Port);
        return socket;
    }

    static string AskOnNewConnection(ServerRig rig)
    {
        using var socket = Connect(rig, IPAddress.Loopback);
        return Ask(socket);
    }

    /// <summary>The first line of the answer to a request for an asset that is not there.</summary>
    static string Ask(Socket socket)
    {
        socket.Send("GET /assets/none HTTP/1.1\r\nHost: localhost\r\n\r\n"u8);
        socket.ReceiveTimeout = 5000;
        var answer = new byte[4096];
        var length = socket.Receive(answer);
        return Encoding.ASCII.GetString(answer, 0, length).Split("\r\n")[0];
    }

    /// <summary>Whether the server has closed it: it reads as ended, or as cut.</summary>
    static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(TimeSpan.FromMilliseconds(1), SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    sealed class Sockets : List<Socket>, IDisposable
    {
        public void Dispose()
        {
            foreach (var socket in this)
                socket.Dispose();
        }
    }
}
