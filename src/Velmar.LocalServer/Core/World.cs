using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Velmar.LocalServer;

/// <summary>All that outlives a request. Work on it runs one transaction at a time.</summary>
sealed class World : IDisposable
{
    readonly Lock turn = new();
    readonly Store store;
    readonly HashSet<string> damageTold = [];

    public World(ServerOptions options)
    {
        Options = options;
        Seed = options.Seed ?? Random.Shared.Next();
        Pack = new(options.Pack);
        StoreFile = Path.GetFullPath(Path.Combine(options.DataFolder, "players.db"));
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            store = new(StoreFile);
            if (store.FindDamage() is { } damage)
                throw new SqliteException(damage, Store.Corrupt);
        }
        catch (EmptyStoreException error)
        {
            throw new ServerStartException(
                $"The server's file of players, {StoreFile}, is empty: the players it held are lost. {Recovery}",
                error
            );
        }
        catch (MissingStoreException error)
        {
            throw new ServerStartException(
                $"The server's file of players, {StoreFile}, is missing, but {error.Left}, which a server leaves "
                    + "beside it, is there: the players it held are lost. Move that elsewhere to start again with no "
                    + "players, or put back a copy of the file.",
                error
            );
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Store.Corrupt or Store.NotADatabase)
        {
            store?.Dispose();
            // SQLite's report names trees, pages and cells; it goes to the log, with the exception.
            throw new ServerStartException(
                $"The server's file of players, {StoreFile}, is damaged, and the players it holds cannot be read. "
                    + Recovery,
                error
            );
        }
        catch (Exception error) when (IsDiskFull(error))
        {
            store?.Dispose();
            throw ServerStartException.DiskFull(options.DataFolder, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            store?.Dispose();
            throw new ServerStartException(
                $"The server cannot keep its data in {options.DataFolder} ({Reason(error)}).",
                error
            );
        }
        if (store.IsLogLost)
            options.ReportFault?.Invoke(
                new DamagedDataException(
                    $"log {StoreFile}-wal",
                    new IOException(
                        "It was lost while the server had it open: what players did since it was last folded into the "
                            + "file is gone."
                    )
                )
            );
        // Each player's requests would fail on these; the rest of the file is sound.
        foreach (var place in store.FindGarbledRows())
            if (IsNewDamage(place))
                options.ReportFault?.Invoke(new DamagedDataException(place, new FormatException("It is not JSON.")));
    }

    const string Recovery = "Move it elsewhere to start again with no players, or put back a copy of it.";

    /// <summary>The SQLite file, in full.</summary>
    public string StoreFile { get; }

    public ServerOptions Options { get; }

    public int Seed { get; }

    public LivePack Pack { get; }

    public Conditions Conditions { get; } = new();

    /// <summary>Each player's total combat power as last measured, by player id.</summary>
    public ConcurrentDictionary<int, MeasuredTotal> MeasuredTotals { get; } = [];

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
            try
            {
                var result = work(call);
                call.Save();
                store.Committing();
                transaction.Commit();
                store.Committed();
                return result;
            }
            catch
            {
                store.RolledBack();
                // A total measured from what is now rolled back would outlive it.
                foreach (var id in call.PlayerIds)
                    MeasuredTotals.TryRemove(id, out _);
                throw;
            }
        }
    }

    /// <summary>The bytes free on the disk of the data folder; all there may be when the system does not say.</summary>
    public long FreeSpace()
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(Options.DataFolder)).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>Whether this damage is heard of for the first time.</summary>
    public bool IsNewDamage(string place)
    {
        lock (damageTold)
            return damageTold.Add(place);
    }

    /// <summary>SQLite's own words, without its code.</summary>
    /// <summary>
    /// Whether the error is a disk with no room left: SQLite's own code for it, the system's, or a failed read or write
    /// of SQLite's files on a disk with no byte free, as SQLite reports what fails to make its index of the log.
    /// </summary>
    bool IsDiskFull(Exception error) =>
        error switch
        {
            SqliteException { SqliteErrorCode: Store.Full } => true,
            SqliteException { SqliteErrorCode: Store.InOut } => FreeSpace() == 0,
            IOException { HResult: var code } => (code & 0xFFFF)
                is NoSpaceErrno
                    or NoSpaceWindows
                    or HandleDiskFullWindows,
            _ => false,
        };

    const int NoSpaceErrno = 28,
        NoSpaceWindows = 0x70,
        HandleDiskFullWindows = 0x27;

    static string Reason(Exception error) =>
        error is SqliteException sqlite
            ? sqlite.Message[(sqlite.Message.IndexOf('\'') + 1)..].TrimEnd('.', '\'')
            : error.Message;

    public void Dispose()
    {
        lock (turn)
            store.Dispose();
    }
}
