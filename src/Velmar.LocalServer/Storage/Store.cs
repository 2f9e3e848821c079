using Microsoft.Data.Sqlite;

namespace Velmar.LocalServer;

/// <summary>A file of players that is there but empty.</summary>
sealed class EmptyStoreException() : IOException("The file is empty.");

/// <summary>
/// A file of players that is gone while what it leaves beside it is there: the file was deleted, not moved away whole.
/// </summary>
sealed class MissingStoreException(string left)
    : IOException("The file is missing and what it leaves beside it is there.")
{
    /// <summary>The write-ahead log, or the mark of a server that had written to the file.</summary>
    public string Left => left;
}

/// <summary>The SQLite file. Statements name their values <c>$1</c>, <c>$2</c> and so on, and are prepared once.</summary>
sealed class Store : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, uuid_digest TEXT NOT NULL UNIQUE, friend_code TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS state (
            owner INTEGER NOT NULL, kind TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, UNIQUE (owner, kind, key));
        CREATE TABLE IF NOT EXISTS tickets (
            digest TEXT PRIMARY KEY, purpose TEXT NOT NULL, player INTEGER NOT NULL, note TEXT NOT NULL, expires TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS answers (
            id INTEGER PRIMARY KEY, owner INTEGER NOT NULL, fingerprint BLOB NOT NULL, answer BLOB NOT NULL,
            kept TEXT NOT NULL DEFAULT '', size INTEGER NOT NULL DEFAULT 0, UNIQUE (owner, fingerprint));
        CREATE INDEX IF NOT EXISTS answers_by_fingerprint ON answers (fingerprint);
        CREATE TABLE IF NOT EXISTS commits (count INTEGER NOT NULL);
        INSERT INTO commits (count) SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM commits);
        """;

    /// <summary>Columns that files made before them lack.</summary>
    static readonly (string Table, string Column, string Declaration)[] added =
    [
        ("answers", "kept", "TEXT NOT NULL DEFAULT ''"),
        ("answers", "size", "INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>
    /// Brings what older files hold up to what the server now keeps; each statement may run again and then changes
    /// nothing. Sales were once told apart within each account alone, and are now known to the whole server.
    /// </summary>
    static readonly (string Sql, object[] Values)[] brought =
    [
        (
            """
            INSERT OR IGNORE INTO state (owner, kind, key, json)
            SELECT 0, $1, key, json_object('StoreTransactionId', key, 'PlayerId', owner)
            FROM state WHERE kind = $2 ORDER BY rowid
            """,
            [typeof(Purchases.Sale).FullName!, typeof(Purchases.PurchaseRecord).FullName!]
        ),
    ];

    /// <summary>
    /// SQLite's codes for a read or write that failed, for a file that is damaged, for a disk with no room left, and for
    /// a file that is no database at all.
    /// </summary>
    public const int InOut = 10,
        Corrupt = 11,
        Full = 13,
        NotADatabase = 26;

    readonly SqliteConnection connection;
    readonly string path;
    readonly Dictionary<string, SqliteCommand> prepared = [];
    readonly Dictionary<(int Owner, string Kind), long> writes = [];
    readonly Dictionary<(int Owner, string Kind), (long Writes, object Kept)> kept = [];
    readonly HashSet<(int Owner, string Kind)> writtenInTransaction = [];
    SqliteTransaction? transaction;

    /// <exception cref="EmptyStoreException">The file is there and holds nothing, not even a header.</exception>
    /// <exception cref="MissingStoreException">
    /// The file is not there, and its write-ahead log is, or the mark of a server that wrote to it and did not close.
    /// </exception>
    public Store(string path)
    {
        // SQLite takes an empty file for a new database. A new one is therefore made beside it and moved in whole,
        // so that an empty file can only be what a crash or a full disk left of one that held players. A server that
        // closes folds its log into the file and deletes it; a log without its file is what is left of a file deleted
        // from under a server that did not close, and its players may be in neither.
        this.path = path;
        if (!File.Exists(path) && File.Exists(path + "-wal"))
            throw new MissingStoreException(path + "-wal");
        if (!File.Exists(path) && IsMarkedWrittenBefore)
            throw new MissingStoreException(MarkPath);
        if (!File.Exists(path))
            Create(path);
        else if (new FileInfo(path).Length == 0)
            throw new EmptyStoreException();
        var marked = MarkedCommits();
        connection = Open(path);
        Execute(Schema);
        commits = (long)Scalar("SELECT count FROM commits")!;
        // A mark of an older server says only that it wrote; the count says how far, so that a log that was emptied,
        // cut short or damaged, whose commits SQLite then passes over, is known as well as one that was deleted.
        IsLogLost = marked is not null && (!HasLog || commits < marked);
        foreach (var (table, column, declaration) in added)
            if (Scalar("SELECT count(*) FROM pragma_table_info($1) WHERE name = $2", table, column) is 0L)
                Execute($"ALTER TABLE {table} ADD COLUMN {column} {declaration}");
        foreach (var (sql, values) in brought)
            Execute(sql, values);
    }

    static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    static void Create(string path)
    {
        // The index of shared memory is only ever made from the log, which is not there.
        File.Delete(path + "-shm");
        var draft = path + ".new";
        foreach (var leftover in new[] { draft, draft + "-wal", draft + "-shm" })
            File.Delete(leftover);
        using (var fresh = Open(draft))
        using (var schema = new SqliteCommand(Schema, fresh))
            schema.ExecuteNonQuery();
        // Closing the last connection folds the write-ahead log into the file, so the file alone holds the schema.
        File.Move(draft, path);
    }

    /// <summary>
    /// Stands beside the file while a server has it open, and says so once the server has written to it. A server that
    /// closes folds its log into the file, deletes the log and then this; one that is killed leaves both. A mark that
    /// says written with no log beside it is what is left when the log was lost. An empty log tells nothing: SQLite
    /// itself leaves one whenever everything in it has been folded into the file.
    /// </summary>
    string MarkPath => path + ".open";

    const string Written = "written";

    /// <summary>Commits that wrote to the file, counted in the file itself and in the mark after each of them.</summary>
    long commits;

    long markedCommits = -1;

    long changesAtBegin;

    bool IsMarkedWrittenBefore => MarkedCommits() is not null;

    /// <summary>
    /// The commits that the mark says were made, 0 for a mark that says only that the file was written to, and null
    /// for no mark or one of a server that did not write.
    /// </summary>
    long? MarkedCommits()
    {
        if (!File.Exists(MarkPath))
            return null;
        var text = File.ReadAllText(MarkPath);
        if (text == Written)
            return 0;
        return
            text.StartsWith(Written + " ", StringComparison.Ordinal)
            && long.TryParse(text.AsSpan(Written.Length + 1), out var count)
            ? count
            : null;
    }

    bool HasLog => File.Exists(path + "-wal");

    /// <summary>
    /// The write-ahead log was lost while the file was open: what was written since the log was last folded into the
    /// file is gone.
    /// </summary>
    public bool IsLogLost { get; }

    /// <summary>Before the commit: a transaction that wrote counts one commit more, in the file.</summary>
    public void Committing()
    {
        if ((long)Scalar("SELECT total_changes()")! != changesAtBegin)
            Execute("UPDATE commits SET count = $1", ++commits);
    }

    /// <summary>
    /// After each commit: the mark says how many commits were made, so that a log that loses them is known. It is not
    /// forced to the disk: one that falls behind after a power cut only says less than was made, and the log that was
    /// forced holds the rest.
    /// </summary>
    public void Committed()
    {
        if (markedCommits == commits)
            return;
        try
        {
            File.WriteAllText(MarkPath, $"{Written} {commits}");
            markedCommits = commits;
        }
        // What was committed stays so; the mark is tried again after the next commit.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>What is wrong with the file, in SQLite's words; null when nothing is.</summary>
    public string? FindDamage()
    {
        var problems = Query("PRAGMA quick_check", row => row.GetString(0));
        return problems is ["ok"] ? null : string.Join("; ", problems.Take(3));
    }

    /// <summary>Rows of state whose text is no JSON at all, by their key.</summary>
    public List<string> FindGarbledRows() =>
        Query(
            "SELECT owner, kind, key FROM state WHERE NOT json_valid(json)",
            row => $"row of state with owner {row.GetInt32(0)}, kind {row.GetString(1)} and key '{row.GetString(2)}'"
        );

    /// <summary>
    /// How many times rows of one owner's kind have been written or removed since the file was opened. What is worked
    /// out from those rows holds for as long as this stays, and for as long as nothing that wrote them is rolled back.
    /// </summary>
    public long WritesOf(int owner, string kind) => writes.GetValueOrDefault((owner, kind));

    public void CountWrite(int owner, string kind)
    {
        writes[(owner, kind)] = WritesOf(owner, kind) + 1;
        kept.Remove((owner, kind));
        writtenInTransaction.Add((owner, kind));
    }

    /// <summary>
    /// Keeps what was worked out from the rows of one owner's kind as they are now, for <see cref="Recall"/> to give
    /// back until they are next written.
    /// </summary>
    public void Keep(int owner, string kind, object worked) => kept[(owner, kind)] = (WritesOf(owner, kind), worked);

    /// <summary>What <see cref="Keep"/> was given, while the rows that it was worked out from stay as they were.</summary>
    public object? Recall(int owner, string kind) =>
        kept.TryGetValue((owner, kind), out var entry) && entry.Writes == WritesOf(owner, kind) ? entry.Kept : null;

    public SqliteTransaction Begin()
    {
        writtenInTransaction.Clear();
        transaction = connection.BeginTransaction();
        changesAtBegin = (long)Scalar("SELECT total_changes()")!;
        return transaction;
    }

    /// <summary>
    /// After the transaction is rolled back: the rows that it wrote hold what they held before, which is another state
    /// again, so each of their kinds counts a write more, and nothing worked out in between is taken for what they hold.
    /// </summary>
    public void RolledBack()
    {
        foreach (var (owner, kind) in writtenInTransaction.ToList())
            CountWrite(owner, kind);
        writtenInTransaction.Clear();
    }

    public void Execute(string sql, params ReadOnlySpan<object> values) => Bind(sql, values).ExecuteNonQuery();

    /// <summary>The first value of the first row; null when there is no row.</summary>
    public object? Scalar(string sql, params ReadOnlySpan<object> values) => Bind(sql, values).ExecuteScalar();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        connection.Dispose();
        // A log that closing could not fold in is still there for the next server, which finds it with the mark.
        if (!File.Exists(path + "-wal"))
            File.Delete(MarkPath);
    }

    SqliteCommand Bind(string sql, ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new(sql, connection);
        command.Transaction = transaction;
        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        return command;
    }
}
