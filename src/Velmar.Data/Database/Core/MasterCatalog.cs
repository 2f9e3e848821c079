namespace Velmar.Database;

/// <summary>Every master table, in the order in which they are loaded and validated.</summary>
public static partial class MasterCatalog
{
    /// <summary>The tables of the client's database.</summary>
    public static IReadOnlyList<TableSchema> Tables { get; } = Describe();

    /// <summary>The tables that only the game server reads (<see cref="ServerDatabase"/>).</summary>
    public static IReadOnlyList<TableSchema> ServerTables { get; } = DescribeServer();

    static readonly Dictionary<Type, TableSchema> ByRecordType = Tables
        .Concat(ServerTables)
        .ToDictionary(table => table.RecordType);

    public static TableSchema Find(Type recordType) =>
        ByRecordType.GetValueOrDefault(recordType)
        ?? throw new ArgumentException($"{recordType.FullName} is not a master record.", nameof(recordType));

    private static partial TableSchema[] Describe();

    private static partial TableSchema[] DescribeServer();
}
