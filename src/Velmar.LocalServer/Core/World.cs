using Microsoft.Data.Sqlite;

namespace Velmar.LocalServer;

/// <summary>All that outlives a request. Work on it runs one transaction at a time.</summary>
sealed class World : IDisposable
{
    readonly Lock turn = new();
    readonly Store store;

    public World(ServerOptions options)
    {
        Options = options;
        Seed = options.Seed ?? Random.Shared.Next();
        Pack = new(options.Pack);
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            store = new(Path.Combine(options.DataFolder, "players.db"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new ServerStartException($"The server cannot keep its data in {options.DataFolder}.", error);
        }
    }

    public ServerOptions Options { get; }

    public int Seed { get; }

    public LivePack Pack { get; }

    public Conditions Conditions { get; } = new();

    /// <summary>In whole seconds, which is all that a timestamp keeps.</summary>
    public DateTime Now => new(Options.Clock.GetLocalNow().Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);

    /// <summary>Everything that the work changes is kept, or, when it throws, nothing.</summary>
    /// <param name="client">The caller's network address, empty for the server's own work.</param>
    public T Transact<T>(Func<Call, T> work, string rootUrl = "", string client = "")
    {
        lock (turn)
        {
            using var transaction = store.Begin();
            var call = new Call(this, store, rootUrl, client);
            var result = work(call);
            call.Save();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            store.Dispose();
    }
}
