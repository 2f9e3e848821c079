using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Velmar.LocalServer;

/// <summary>The stand-in game server: the API at its root, with the assets and the web pages beside it.</summary>
public sealed class GameServer : IDisposable
{
    readonly World world;
    KestrelServer? listener;
    int port;

    GameServer(ServerOptions options) => (world, port) = (new(options), options.Port);

    /// <summary>The address to give the game. It stays the same when the server is stopped and listens again.</summary>
    public string Url { get; private set; } = "";

    public Conditions Conditions => world.Conditions;

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="ServerStartException">The port, the data folder or the pack cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            server.Listen();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Comes back after <see cref="Stop"/>.</summary>
    public void Listen() => listener ??= OffThread(OpenListener);

    /// <summary>Goes away without a word: open connections are cut and new ones refused.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref listener, null) is { } stopping)
            OffThread(async () =>
            {
                await stopping.StopAsync(new CancellationToken(canceled: true));
                stopping.Dispose();
                return stopping;
            });
    }

    /// <summary>Makes an account that is past the tutorial, every help page, the privacy choice and today's visit home.</summary>
    public UserCreateData CreateSettledAccount() =>
        world.Transact(call =>
        {
            var (player, credentials) = Registration.CreateAccount(call);
            Tutorials.SkipAll(player);
            player.State<PrivacyChoice>().IsMade = true;
            // It has been home today, on the first day of each login bonus.
            LoginBonuses.Settle(player);
            return credentials;
        });

    /// <summary>Bars a player from now on, and shows the notice at each login.</summary>
    public void Ban(string friendCode, string notice, TimeSpan length) =>
        Edit(friendCode, player => player.Account.Sanction = new(BanState.Banned, notice, player.Call.Now + length));

    /// <summary>Shows a player the notice at the next login, without barring them.</summary>
    public void Warn(string friendCode, string notice) =>
        Edit(friendCode, player => player.Account.Sanction = new(BanState.Warned, notice, DateTime.MaxValue));

    public void Pardon(string friendCode) => Edit(friendCode, player => player.Account.Sanction = null);

    /// <summary>Moves a player's clock on, as the developer tools can: the next day comes without waiting for it.</summary>
    public void ShiftClock(string friendCode, TimeSpan by) =>
        Edit(friendCode, player => player.Account.ClockShift += by);

    /// <summary>Leaves a player this much stamina from now on, as if the rest had been spent on another device.</summary>
    public void SetStamina(string friendCode, int stamina) =>
        Edit(
            friendCode,
            player => (player.Shard.Stamina, player.Shard.StaminaLastUpdatedAt) = (stamina, player.Now.ToTimestamp())
        );

    /// <summary>Leaves a player this many free stones and no paid ones, as if the rest had been spent elsewhere.</summary>
    public void SetStones(string friendCode, int stones) =>
        Edit(friendCode, player => (player.Stones.Free, player.Stones.Product) = (stones, 0));

    /// <summary>Leaves a player this many PvP battle points for today, as if the rest had been spent on matches.</summary>
    public void SetBattlePoints(string friendCode, int points) =>
        Edit(friendCode, player => PvpSeason.Standing(player).BattlePoints = points);

    /// <summary>Gives a player this high score in the running PvP season, as if matches had scored it.</summary>
    public void SetPvpHighScore(string friendCode, int score) =>
        Edit(friendCode, player => PvpSeason.Standing(player).HighScore = score);

    /// <summary>Gives a player a scene card of this kind, as a pull would, which the game sees at its next login.</summary>
    public void GiveScenecard(string friendCode, int scenecardId) =>
        Edit(friendCode, player => NewUnits.AddScenecard(player, scenecardId));

    /// <summary>Gives a player the collection of one who is past the first episode, seen at the next login.</summary>
    public void GiveCollection(string friendCode) =>
        Edit(
            friendCode,
            player =>
                player.Grant([
                    .. player.ServerTables.SampleCollectionMasterTable.All.Select(row => new Content(
                        row.ContentCategory,
                        row.ContentId,
                        row.ContentQuantity
                    )),
                ])
        );

    /// <summary>Gives a player one more Arv of a kind, such as a copy to break its limit with.</summary>
    public void GiveArv(string friendCode, int arvId) => Edit(friendCode, player => NewUnits.AddArv(player, arvId));

    /// <summary>Gives a player so many more Arvs, of every kind in turn: a collection larger than play gathers.</summary>
    public void GiveArvs(string friendCode, int count) =>
        Edit(
            friendCode,
            player =>
            {
                var kinds = player.Master.ArvParamMasterTable.All;
                for (var index = 0; index < count; index++)
                    NewUnits.AddArv(player, kinds[index % kinds.Count].ArvId);
            }
        );

    /// <summary>Gives a player items, as a reward would, which the game sees at its next login.</summary>
    public void GiveItem(string friendCode, int itemId, int quantity) =>
        Edit(friendCode, player => player.Grant(ContentCategory.Item, itemId, quantity));

    /// <summary>Gives a player event points, as wins of the event's quests would, which its top reads when it opens.</summary>
    public void GiveEventPoints(string friendCode, int eventId, int points) =>
        Edit(friendCode, player => player.Grant(ContentCategory.EventPoint, eventId, points));

    /// <summary>Fills the player's PvP parties with their first deck's units and marks the arena's help as read.</summary>
    public void SetUpArena(string friendCode, int pvpClass = 1) =>
        Edit(friendCode, player => PvpDecks.SetUpForPlays(player, pvpClass));

    /// <summary>
    /// Clears the main quest's stages up to this one, as wins with no missions would, or with every mission of each
    /// achieved, seen at the next login.
    /// </summary>
    public void ClearMainQuestsTo(string friendCode, int questId, bool withMissions = false) =>
        Edit(
            friendCode,
            player =>
            {
                var master = player.Master;
                foreach (var quest in master.MainQuestQuestMasterTable.All.Where(row => row.QuestId <= questId))
                    player.RecordWin(
                        quest.QuestId,
                        withMissions
                            ? master
                                .QuestMissionMasterTable.FindByMissionGroupId(quest.MissionGroupId)
                                .Select(mission => mission.MissionId)
                            : []
                    );
            }
        );

    /// <summary>Opens a feature to a player whatever its conditions, which the game sees at its next login.</summary>
    public void Unlock(string friendCode, int unlockId) => Edit(friendCode, player => player.UnlockIds.Add(unlockId));

    /// <summary>Every account there is, whether or not a game still knows it.</summary>
    internal long AccountCount() => world.Transact(call => (long)call.Store.Scalar("SELECT count(*) FROM accounts")!);

    /// <summary>A player's stored records as they are filed, in a fixed order, for comparing accounts.</summary>
    internal List<StoredRecord> StateOf(string friendCode) =>
        Read(
            friendCode,
            player =>
                player.Call.Store.Query(
                    "SELECT kind, key, json FROM state WHERE owner = $1 ORDER BY kind, key",
                    row => new StoredRecord(row.GetString(0), row.GetString(1), row.GetString(2)),
                    player.Id
                )
        );

    public void Dispose()
    {
        Stop();
        world.Dispose();
    }

    /// <summary>Changes a player behind the game's back, which sees it at its next login.</summary>
    internal void Edit(string friendCode, Action<Player> change) =>
        Read(
            friendCode,
            player =>
            {
                change(player);
                return player;
            }
        );

    internal T Read<T>(string friendCode, Func<Player, T> read) =>
        world.Transact(call =>
            read(
                call.FindByFriendCode(friendCode) ?? throw new ArgumentException($"No player has the ID {friendCode}.")
            )
        );

    /// <summary>The game's thread would otherwise be asked to run what it is waiting for.</summary>
    static T OffThread<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    async Task<KestrelServer> OpenListener()
    {
        var gate = new ConnectionGate(world.Options.Connections);
        var options = new KestrelServerOptions { AddServerHeader = false };
        // A connection that is slow to send its request, or its body, or to take its answer, is closed; one left
        // idle between requests outlasts the game's own wait before it lets one go, so the two never cross.
        var limits = options.Limits;
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        limits.KeepAliveTimeout = TimeSpan.FromMinutes(2);
        limits.MinRequestBodyDataRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        limits.MinResponseDataRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
        // Past the gate's own count, for connections that it has let go and that are still closing.
        limits.MaxConcurrentConnections = world.Options.Connections.Total * 2;
        limits.MaxConcurrentUpgradedConnections = 0;
        options.Listen(
            world.Options.Address,
            port,
            listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                listen.Use(gate.Admit);
            }
        );
        var server = new KestrelServer(
            Options.Create(options),
            new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance),
            NullLoggerFactory.Instance
        );
        try
        {
            await server.StartAsync(
                new Routes(new FileServer(world), new ApiServer(world), gate),
                CancellationToken.None
            );
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            server.Dispose();
            throw new ServerStartException($"Port {port} is in use, or may not be used; choose another.", error);
        }
        Url = server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        port = new Uri(Url).Port;
        return server;
    }
}

/// <summary>One record as it is filed: its type, its key, and its JSON.</summary>
sealed record StoredRecord(string Kind, string Key, string Json);
