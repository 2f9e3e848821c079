using System.Security.Cryptography;
using System.Text;

namespace Velmar.LocalServer;

/// <summary>One request's view of the world: a fixed moment, one release, and the state that it has touched.</summary>
sealed class Call
{
    readonly World world;
    readonly Dictionary<int, Player> players = [];

    public Call(World world, Store store, string rootUrl, string client)
    {
        (this.world, Store, RootUrl, Client) = (world, store, rootUrl, client);
        (Now, Release) = (world.Now, world.Pack.Current);
        Shared = new(store, owner: 0);
        Tickets = new(store, Now);
    }

    public World World => world;

    public Store Store { get; }

    /// <summary>The server's address as the caller knows it, with no closing slash.</summary>
    public string RootUrl { get; }

    /// <summary>The caller's network address, which bounds what one caller may make the server keep.</summary>
    public string Client { get; }

    /// <summary>The real time. Rules about a player go by <see cref="Player.Now"/>.</summary>
    public DateTime Now { get; }

    public Release Release { get; }

    public MemoryDatabase Master => Release.Master;

    /// <summary>The tables that the client never sees.</summary>
    public ServerDatabase ServerTables => Release.ServerTables;

    public Settings Settings => world.Options.Settings;

    public Conditions Conditions => world.Conditions;

    public PackLayout Pack => world.Options.Pack;

    /// <summary>State that belongs to no player, such as a ranking.</summary>
    public Ledger Shared { get; }

    public Tickets Tickets { get; }

    /// <summary>Follows from the seed and from how many calls have drawn before, so a restart repeats nothing.</summary>
    public Random Random =>
        field ??= new(
            BitConverter.ToInt32(
                SHA256.HashData(Encoding.ASCII.GetBytes($"{world.Seed}/{Shared.State<Draws>().Count++}"))
            )
        );

    /// <summary>Makes the error part of an answer that otherwise succeeds. To fail a request, throw a <see cref="Refusal"/>.</summary>
    public ErrorCode? SoftError { get; set; }

    /// <summary>The players that this call has touched.</summary>
    public IEnumerable<int> PlayerIds => players.Keys;

    public Player PlayerOf(int id) => players.TryGetValue(id, out var player) ? player : players[id] = new(this, id);

    public Player? FindByUuid(string? uuid) => Find("uuid_digest", Secrets.Digest(uuid));

    public Player? FindByFriendCode(string? friendCode) => Find("friend_code", friendCode ?? "");

    public string PageUrl(string path) => $"{RootUrl}{FileServer.PageRoot}/{path}";

    public void Save()
    {
        foreach (var player in players.Values)
            player.Save(player.Now);
        Shared.Save(Now);
    }

    Player? Find(string column, string value) =>
        Store.Scalar($"SELECT id FROM accounts WHERE {column} = $1", value) is long id ? PlayerOf((int)id) : null;

    sealed class Draws
    {
        public long Count { get; set; }
    }
}
