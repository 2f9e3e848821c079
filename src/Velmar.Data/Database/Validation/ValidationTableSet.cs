namespace Velmar.Database;

/// <summary>The rows of every table, as the rules of one validation pass see them.</summary>
public sealed class ValidationTableSet(IEnumerable<ITable> tables)
{
    readonly Dictionary<Type, ITable> byRecordType = tables.ToDictionary(table => table.Schema.RecordType);
    readonly Dictionary<Type, HashSet<object?>> firstKeys = [];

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
}
