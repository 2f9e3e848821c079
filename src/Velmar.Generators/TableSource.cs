/*
 * Writes the C# text of the master tables: a class for a master record, and one file that ties the
 * tables into databases. Table chooses lookups by key type and index kind, and most of what it
 * writes hands the search to Primary or to an index field. Database works from TableModels and
 * splits them into ordinary and server-only tables. The two halves meet only in names: the class
 * and namespace that Table writes must match TableModel.Full, or the generated database does not
 * compile.
 */
using static Velmar.Generators.Source;

namespace Velmar.Generators;

/// <summary>
/// An entry of the master catalogue, with its primary key as messages name it (<c>Id</c> or <c>(GroupId, SubId)</c>)
/// and the members whose declaration says what row they name, or that they name none.
/// </summary>
sealed record TableModel(TypeName Record, int KeyCount, string KeyLabel, ValueList<string> Declared)
{
    public bool KeysRepeat { get; init; }

    /// <summary>
    /// Decides which database class and which schema list the table goes to. A server-only table is
    /// also left out of IMasterTables and DatabaseManager.
    /// </summary>
    public bool IsServerOnly { get; init; }

    /// <summary>
    /// Must stay in step with the class name in TableSource.Table: ItemMaster gives ItemMasterTable
    /// in both.
    /// </summary>
    public string Name => Record.Name + "Table";
    public string Full => "global::Velmar.Database.Tables." + Name;
}

/// <summary>Writes the table of a master record, and the database that holds all tables.</summary>
static class TableSource
{
    public static string Table(RecordModel record)
    {
        var (row, keys) = (record.Type.Full, record.Keys);
        // One key gives its plain type, such as int; several give a named tuple, such as (int
        // GroupId, int SubId). This text serves as the table's type argument and as the parameter
        // type of the lookups.
        var keyType = keys.Length == 1 ? keys[0].BareType : $"({List(keys, k => $"{k.BareType} {k.Property}")})";
        var indexes = record.Members.Where(member => member.Index != IndexKind.None).ToArray();
        // The selector's parentheses serve both cases: (row.Id) is just the value, while
        // (row.GroupId, row.SubId) makes a tuple. A single integer key gets its own lookups; a
        // string or compound key gets the general ones on Primary, with the key names joined, as
        // in FindByGroupIdAndSubId.
        string[] body =
        [
            $"static global::System.Func<{row}, {keyType}>? keySelector;",
            $"protected override global::System.Func<{row}, {keyType}> KeySelector => keySelector ??= static row => ({List(keys, k => "row." + k.Property)});",
            .. (
                keys.Length == 1 && keyType == "int"
                    ? IntegerKeyLookups(row, keys[0].Property)
                    : UniqueLookups(row, string.Join("And", keys.Select(k => k.Property)), keyType, "Primary")
            ),
            .. indexes.SelectMany(member => Index(row, member)),
        ];
        // The rows must arrive in ascending key order, since the integer lookup halves SortedData
        // by comparing keys. With no rows its upper bound starts at -1, the loop does not run and
        // the result is null. The indexes are built in the constructor's body, after the base
        // class has received the rows.
        return $$"""
            namespace Velmar.Database.Tables
            {
                public sealed class {{record.Type.Name}}Table : Table<{{row}}, {{keyType}}>
                {
                    public {{record.Type.Name}}Table({{row}}[] sortedData) : base(sortedData)
                    {
                        {{Lines(3, indexes, BuildIndex)}}
                    }

                    {{Lines(2, body, line => line)}}
                }
            }

            """;
    }

    public static string Database(IEnumerable<TableModel> unordered)
    {
        // Sorts by rank and then by ordinal name, so the output does not depend on the order in
        // which the records arrive, or on the culture.
        var ordered = unordered
            .OrderBy(table => TableOrder.Of(table.Record.Name))
            .ThenBy(table => table.Record.Name, StringComparer.Ordinal)
            .ToArray();
        // Both lists keep the sorted order, so a database's Tables and its schemas from Describe
        // or DescribeServer list the same tables in the same sequence.
        var tables = ordered.Where(table => !table.IsServerOnly).ToArray();
        var serverTables = ordered.Where(table => table.IsServerOnly).ToArray();
        // The factory text is put before the bracketed row array in Init. MemoryDatabase therefore
        // calls DatabaseManager's Create methods, while ServerDatabase uses a bare new whose type
        // comes from the property. DatabaseManager's properties read through its database field,
        // which must be set before a table is asked for.
        return File(
            $$"""
            namespace Velmar.Database;

            {{Holder("MemoryDatabase", tables, t => $"DatabaseManager.Create{t.Name}")}}

            {{Holder("ServerDatabase", serverTables, _ => "new")}}

            /// <summary>The master tables by name, as a database holds them and as the access point hands them out.</summary>
            public interface IMasterTables
            {
                {{Lines(1, tables, t => $"{t.Full} {t.Name} {{ get; }}")}}
            }

            partial class MemoryDatabase : IMasterTables { }

            partial class DatabaseManager : IMasterTables
            {
                {{Lines(1, tables, t => $"public {t.Full} {t.Name} => database!.{t.Name};")}}

                {{Lines(
                1,
                tables,
                t => $"internal static {t.Full} Create{t.Name}({t.Record.Full}[] sortedData) => new(sortedData);"
            )}}
            }

            partial class MasterCatalog
            {
                private static partial TableSchema[] Describe() =>
                [
                    {{Lines(2, tables, Describe)}}
                ];

                private static partial TableSchema[] DescribeServer() =>
                [
                    {{Lines(2, serverTables, Describe)}}
                ];
            }

            """
        );
    }

    /// <summary>A database class: a property for each table, the list of them, and their reading from a master file.</summary>
    /// <param name="factory">What makes a table of its row array.</param>
    static string Holder(string name, TableModel[] tables, Func<TableModel, string> factory) =>
        $$"""
            partial class {{name}}
            {
                {{Lines(1, tables, t => $"public {t.Full} {t.Name} {{ get; private set; }}")}}

                public partial global::System.Collections.Generic.IReadOnlyList<ITable> Tables =>
                [
                    {{Lines(2, tables, t => t.Name + ",")}}
                ];

                protected override partial void Init(
                    global::System.Collections.Generic.IReadOnlyDictionary<string, (int Offset, int Count)> header,
                    global::System.ReadOnlyMemory<byte> databaseBinary,
                    global::MessagePack.MessagePackSerializerOptions options
                )
                {
                    {{Lines(
                2,
                tables,
                t => $"{t.Name} = {factory(t)}(ReadRows<{t.Record.Full}>(header, databaseBinary, options));"
            )}}
                }
            }
            """;

    /// <summary>
    /// Gives, for instance, new(typeof(...), 2, "(GroupId, SubId)", ["Kind"], keysRepeat: true),
    /// with a comma at the end, as it is an element of a list. The two flags are written only when
    /// set, so the constructor's defaults must stand for false.
    /// </summary>
    static string Describe(TableModel table) =>
        $"new(typeof({table.Record.Full}), {table.KeyCount}, \"{table.KeyLabel}\", [{List(table.Declared, name => $"\"{name}\"")}]{(table.KeysRepeat ? ", keysRepeat: true" : "")}{(table.IsServerOnly ? ", serverOnly: true" : "")}),";

    /// <summary>
    /// Writes the constructor's assignment to the field that Index declares, so both must form its
    /// name as "by" and the property. Both kinds sort the rows by the member; a unique index is
    /// also passed through Unique with the member's name.
    /// </summary>
    static string BuildIndex(MemberModel member)
    {
        var (name, order) = (member.Property, $"SortBy(row => row.{member.Property})");
        return member.Index == IndexKind.Unique ? $"by{name} = Unique(\"{name}\", {order});" : $"by{name} = {order};";
    }

    /// <summary>
    /// The field is readonly, so only the constructor's lines from BuildIndex can fill it. For a
    /// member Kind this gives the field byKind, the property SortByKind over all rows in index
    /// order, and the lookups of its kind.
    /// </summary>
    static IEnumerable<string> Index(string row, MemberModel member)
    {
        var (name, key, index) = (member.Property, member.BareType, "by" + member.Property);
        var lookups =
            member.Index == IndexKind.Unique
                ? UniqueLookups(row, name, key, index)
                : GroupLookups(row, name, key, index);
        return
        [
            $"readonly TableIndex<{row}, {key}> {index};",
            $"public RangeView<{row}> SortBy{name} => {index}.All;",
            .. lookups,
        ];
    }

    /// <summary>
    /// Serves unique indexes and non-integer primary keys alike: index is simply the expression to
    /// search, either Primary or a field such as byCode. The lookups return one row, which holds
    /// only where no two rows share a key.
    /// </summary>
    static string[] UniqueLookups(string row, string name, string key, string index) =>
        [
            $"public {row} FindBy{name}({key} key) => {index}.Find(key);",
            $"public bool TryFindBy{name}({key} key, [global::System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out {row}? result) => {index}.TryFind(key, out result);",
            $"public {row}? FindClosestBy{name}({key} key, bool selectLower = true) => {index}.FindClosest(key, selectLower);",
            RangeLookup(row, name, key, index),
        ];

    /// <summary>The exact searches on one integer key compare the key member itself, with no key selector.</summary>
    static string[] IntegerKeyLookups(string row, string name) =>
        [
            $"public {row} FindBy{name}(int key) => TryFindBy{name}(key, out var result) ? result : throw new global::System.Collections.Generic.KeyNotFoundException($\"DataType: {{typeof({row}).FullName}}, Key: {{key}}\");",
            $"public bool TryFindBy{name}(int key, [global::System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out {row}? result) {{ var rows = SortedData; var (low, high) = (0, rows.Length - 1); while (low <= high) {{ var middle = low + (high - low) / 2; var found = rows[middle].{name}; if (found == key) {{ result = rows[middle]; return true; }} if (found < key) low = middle + 1; else high = middle - 1; }} result = null; return false; }}",
            $"public {row}? FindClosestBy{name}(int key, bool selectLower = true) => Primary.FindClosest(key, selectLower);",
            RangeLookup(row, name, "int", "Primary"),
        ];

    /// <summary>
    /// Several rows may share the value, so each lookup returns a view of rows and there is no Try
    /// form. The exact search is a range whose two ends are the same key.
    /// </summary>
    static string[] GroupLookups(string row, string name, string key, string index) =>
        [
            $"public RangeView<{row}> FindBy{name}({key} key) => {index}.FindRange(key, key);",
            $"public RangeView<{row}> FindClosestBy{name}({key} key, bool selectLower = true) => {index}.FindClosestGroup(key, selectLower);",
            RangeLookup(row, name, key, index),
        ];

    /// <summary>
    /// Shared by the three sets of lookups, so a range search has the same signature on a primary
    /// key, a unique index and a group index.
    /// </summary>
    static string RangeLookup(string row, string name, string key, string index) =>
        $"public RangeView<{row}> FindRangeBy{name}({key} min, {key} max, bool ascendant = true) => {index}.FindRange(min, max, ascendant);";
}
