using MessagePack;

namespace Velmar.Database;

/// <summary>All master tables of one master file, as a generated property each. It never changes.</summary>
public sealed partial class MemoryDatabase : TableStore
{
    /// <param name="internString">Whether equal texts share one string, across tables and databases.</param>
    /// <exception cref="MessagePackSerializationException">The file is damaged.</exception>
#pragma warning disable CS8618 // Init sets every table.
    public MemoryDatabase(byte[] databaseBinary, bool internString = true, IFormatterResolver? formatterResolver = null)
#pragma warning restore CS8618
        : base(databaseBinary, internString, formatterResolver) { }

    /// <summary>The tables in catalogue order.</summary>
    public partial IReadOnlyList<ITable> Tables { get; }

    /// <summary>Checks every table's keys, and every row's references and rules. Bad data is reported, never thrown.</summary>
    public MasterValidationResult Validate() => ValidateRows(Tables, Tables);

    /// <summary>
    /// The checks that the sample world keeps beyond the records' rules: the rows that the other marked members name,
    /// and the records' own advice. Nothing here makes a file fail <see cref="Validate"/>.
    /// </summary>
    public MasterValidationResult Advise() => AdviseRows(Tables, Tables);

    /// <summary>Validates the rows of some tables, whose references may name rows of all of them.</summary>
    internal static MasterValidationResult ValidateRows(IEnumerable<ITable> checkedTables, IEnumerable<ITable> all)
    {
        var result = new MasterValidationResult();
        var tableSet = new ValidationTableSet(all);
        foreach (var table in checkedTables)
        {
            table.CheckUniqueKeys(result);
            ValidateTableRows(table, tableSet, table.Schema.KeyLabel, table.PrimaryKeyReader, result);
        }
        return result;
    }

    internal static MasterValidationResult AdviseRows(IEnumerable<ITable> checkedTables, IEnumerable<ITable> all)
    {
        var result = new MasterValidationResult();
        var tableSet = new ValidationTableSet(all);
        foreach (var table in checkedTables)
            table.AdviseRows(tableSet, result);
        return result;
    }

    /// <summary>Runs the rules of each row of the table, in primary-key order, each with a validator of its own.</summary>
    static void ValidateTableRows(
        ITable table,
        ValidationTableSet tableSet,
        string primaryKeyLabel,
        Func<object, object?> primaryKeyReader,
        MasterValidationResult result
    ) => table.ValidateRows(tableSet, primaryKeyLabel, primaryKeyReader, result);

    protected override partial void Init(
        IReadOnlyDictionary<string, (int Offset, int Count)> header,
        ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options
    );
}
