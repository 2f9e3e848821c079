using CsvHelper;
using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>
/// The rows of all CSV files, and the line that each came from. A file belongs to the table that it, or its folder, is
/// named after. Its header lists wire keys; a column that is left out, like an empty cell, gives 0, false or "".
/// </summary>
sealed class TableRows
{
    static readonly CsvReaderOptions dialect = new()
    {
        Separator = ',',
        CommentPrefix = '#',
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    readonly Dictionary<string, TableSchema> schemas = MasterCatalog
        .Tables.Concat(MasterCatalog.ServerTables)
        .ToDictionary(table => table.Name);
    readonly Dictionary<string, string> locations = [];
    readonly List<object> rows = [];
    readonly List<ContentFault> faults = [];

    /// <exception cref="ContentException">A file, column or cell fits no table, or two rows share a key.</exception>
    public TableRows(IEnumerable<SourceFile> files)
    {
        foreach (var file in files)
        {
            if (file.Extension == ".csv" && (Find(file.Path.Split('/')[^2]) ?? Find(file.Name)) is { } table)
                Read(file, table);
            else
                faults.Add(
                    new(file.Location, "This is no CSV file that is named, or whose folder is named, after a table.")
                );
        }
        ContentException.ThrowIfAny(faults);
    }

    public IReadOnlyList<object> Rows => rows;

    /// <summary>The file and line of the row that has this row's key.</summary>
    public string LocationOf(object row) => locations.GetValueOrDefault(KeyOf(row), row.GetType().Name);

    TableSchema? Find(string name) => schemas.GetValueOrDefault(name) ?? schemas.GetValueOrDefault(name + "Master");

    static string KeyOf(object row) => $"{row.GetType().Name} {MasterCatalog.Find(row.GetType()).KeyText(row)}";

    void Read(SourceFile file, TableSchema table)
    {
        using var reader = CsvReader.Create(file.Bytes, dialect);
        try
        {
            string[] header = [.. reader.Headers];
            string[] columns = [.. table.Members.Select(member => member.WireKey)];
            if (header.FirstOrDefault(column => !columns.Contains(column) || header.Count(column) > 1) is { } stray)
                faults.Add(
                    new(
                        file.Location,
                        $"The column '{stray}' is unknown or repeated. {table.Name} has: {string.Join(", ", columns)}."
                    )
                );
            else
                foreach (var record in reader)
                    Add(table, header, record.ToArray(), $"{file.Location}:{reader.LineNumber}");
        }
        catch (CsvFormatException error)
        {
            faults.Add(
                new(
                    $"{file.Location}:{error.LineNumber}",
                    "A quotation mark is out of place. Quote the whole cell, and double those inside it."
                )
            );
        }
    }

    void Add(TableSchema table, string[] header, string[] cells, string location)
    {
        if (cells.Length != header.Length)
        {
            faults.Add(new(location, $"The row has {cells.Length} cells, and the header {header.Length}."));
            return;
        }
        try
        {
            var row = table.ParseRow(member =>
                cells.ElementAtOrDefault(Array.IndexOf(header, member.WireKey))?.Replace("\\n", "\n") ?? ""
            );
            var key = KeyOf(row);
            if (locations.TryAdd(key, location) || table.KeysRepeat)
                rows.Add(row);
            else
                faults.Add(new(location, $"{key} is already at {locations[key]}."));
        }
        catch (FormatException error)
        {
            faults.Add(new(location, error.Message));
        }
    }
}
