/*
 * Builds C# source from raw string templates, in which single braces are literal and double braces
 * insert a value. Write turns one key file into the classes of its tables, followed by loaders for
 * those tables that have one. Registry emits the partial method that creates the loaders; their
 * names resolve because Loader nests each class in the same ExternalTextLoader.
 */
using static Velmar.Generators.Source;

namespace Velmar.Generators;

/// <summary>Writes the record, formatter, table and loader of each text table, and the list of all loaders.</summary>
static class TextSource
{
    public static string Write(TextKeyFile file) =>
        File([.. file.Tables.Select(Table), .. file.Tables.Where(table => table.HasLoader).Select(Loader)]);

    /// <summary>
    /// Ordinal sorting keeps the output the same whatever order the names arrive in and whatever
    /// the machine's culture.
    /// </summary>
    public static string Registry(IEnumerable<string> loaders) =>
        File(
            $$"""
            namespace Velmar.Defines;

            partial class ExternalTextLoader
            {
                private static partial IExternalTextLoader[] CreateLoaders() =>
                [
                    {{Lines(2, loaders.OrderBy(name => name, StringComparer.Ordinal), name => $"new {name}(),")}}
                ];
            }

            """
        );

    static string Table(TextTableModel table)
    {
        var record = table.Record;
        // The generated table hands its rows to the base class as given, without sorting them. Its
        // key selector is created on first use and kept in a static field that all instances
        // share.
        return $$"""
            namespace {{record.Namespace}}
            {
                {{FormatterMark(record)}}
                public sealed class {{record.Name}} : global::Velmar.Database.ITextRecord
                {
                    public string Key { get; init; } = null!;
                    public string Value { get; init; } = null!;
                }
            }

            namespace {{record.FormatterNamespace}}
            {
                public sealed class {{record.Name}}Formatter : TextFormatter<{{record.Full}}>;
            }

            namespace Velmar.Database.Tables
            {
                public sealed class {{record.Name}}Table({{record.Full}}[] sortedData) : Table<{{record.Full}}, string>(sortedData)
                {
                    static global::System.Func<{{record.Full}}, string>? keySelector;

                    protected override global::System.Func<{{record.Full}}, string> KeySelector => keySelector ??= static row => row.Key;

                    public {{record.Full}} FindByKey(string key) => Primary.Find(key);

                    public bool TryFindByKey(string key, [global::System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out {{record.Full}}? result) => Primary.TryFind(key, out result);

                    public {{record.Full}}? FindClosestByKey(string key, bool selectLower = true) => Primary.FindClosest(key, selectLower);

                    public RangeView<{{record.Full}}> FindRangeByKey(string min, string max, bool ascendant = true) => Primary.FindRange(min, max, ascendant);
                }
            }

            """;
    }

    static string Loader(TextTableModel table) =>
        $$"""
            namespace Velmar.Defines
            {
                partial class ExternalTextLoader
                {
                    public sealed class {{table.Loader}} : IExternalTextLoader
                    {
                        {{Lines(3, table.Keys, key => KeyField(table, key))}}

                        public string? GetText(string? key) => TextLookup.Find(DatabaseManager.Instance.{{table.Record.Name}}Table, key);
                    }
                }
            }

            """;

    static string KeyField(TextTableModel table, string key) =>
        $"public {(table.ReadOnlyKeys ? "static readonly" : "const")} string @{key} = \"{key}\";";
}
