using MessagePack;

namespace Velmar.Database;

/// <summary>
/// The client's way to the master data: a generated property a table, read from the current database. Before the first
/// load there is no database, and a table asked for then is a null reference.
/// </summary>
public sealed partial class DatabaseManager
{
    public static readonly DatabaseManager Instance = new();

    MemoryDatabase? database;

    DatabaseManager() { }

    /// <summary>An entry for the application's error log, from <see cref="Validate"/>.</summary>
    public event Action<string>? ErrorReported;

    /// <summary>Makes a master file the current database. If it is damaged, the previous one stays.</summary>
    public void Preload(byte[] masterData, IFormatterResolver resolver) =>
        database = new MemoryDatabase(masterData, internString: true, resolver);

    /// <summary>Loads a master file and checks it. It stays current even when it fails the check.</summary>
    public bool Validate(byte[] masterData, IFormatterResolver resolver)
    {
        Preload(masterData, resolver);
        var result = database!.Validate();
        if (!result.HasFailures)
            return true;
        ErrorReported?.Invoke("The master data is inconsistent. Check the error one below.");
        ErrorReported?.Invoke(result.FormatFailures());
        foreach (var failures in result.Failures.GroupBy(failure => failure.RecordType))
        {
            var lines = failures.Select(failure => $"[{failure.Record}] : {failure.Message}\n");
            ErrorReported?.Invoke($"type: {failures.Key.FullName}]\n{string.Concat(lines)}");
        }
        return false;
    }
}
