namespace Velmar.Database;

/// <summary>Every master table, in the order in which they are loaded and validated.</summary>
public static partial class MasterCatalog
{
    public static IReadOnlyList<TableSchema> Tables { get; } = Describe();

    static readonly Dictionary<Type, TableSchema> ByRecordType = Tables.ToDictionary(table => table.RecordType);

    public static TableSchema Find(Type recordType) =>
        ByRecordType.GetValueOrDefault(recordType)
        ?? throw new ArgumentException($"{recordType.FullName} is not a master record.", nameof(recordType));

    private static partial TableSchema[] Describe();
}
