namespace Velmar.Database;

/// <summary>The rows of every table, as the rules of one validation pass see them.</summary>
public sealed class ValidationTableSet(IEnumerable<ITable> tables)
{
    readonly Dictionary<Type, ITable> byRecordType = tables.ToDictionary(table => table.Schema.RecordType);
    readonly Dictionary<Type, HashSet<object?>> firstKeys = [];
    readonly Dictionary<(Type, int), HashSet<string>> keyPrefixes = [];

    public IReadOnlyList<T> Rows<T>() =>
        byRecordType.TryGetValue(typeof(T), out var table)
            ? (IReadOnlyList<T>)table.Rows
            : throw new InvalidOperationException($"Can not create validator in {typeof(T).FullName}");

    /// <summary>The values that the first member of a table's primary key takes.</summary>
    internal HashSet<object?> FirstKeys<T>()
        where T : class
    {
        if (!firstKeys.TryGetValue(typeof(T), out var keys))
            firstKeys[typeof(T)] = keys = [.. Rows<T>().Select(row => RecordSchema.Of(typeof(T))!.ValuesOf(row)[0])];
        return keys;
    }

    /// <summary>The leading members of a table's primary key, in the form of <see cref="KeyText"/>.</summary>
    internal HashSet<string> KeyPrefixes<T>(int count)
        where T : class
    {
        if (!keyPrefixes.TryGetValue((typeof(T), count), out var keys))
        {
            var schema = RecordSchema.Of(typeof(T))!;
            keyPrefixes[(typeof(T), count)] = keys = [
                .. Rows<T>().Select(row => KeyText(schema.ValuesOf(row).Take(count))),
            ];
        }
        return keys;
    }

    internal static string KeyText(IEnumerable<object?> values) => string.Join("\u001f", values);
}
